using Engine.Core;
using Engine.Logging;

namespace Engine.Tweening;

/// <summary>
/// Plays tweens and callbacks on one timeline, in seconds from the sequence's start (after its delay).
/// A tween added here belongs to the sequence: it leaves the runner's top level, and its start value
/// is read when the sequence's playhead reaches it. Callbacks fire as the playhead reaches or passes
/// their time, in time order and, at equal times, in the order they were added; tweens are shown at a
/// callback's time before it fires. One loop lasts until the latest child ends. Loops: Restart puts
/// every child back to its start; Yoyo plays the timeline backwards on odd loops, with callbacks
/// silent; Incremental behaves as Restart. The sequence itself runs at constant speed (no ease).
/// Build it before its first step: children added after it has started are refused.
/// </summary>
public sealed class Sequence : Tween
{
    struct Cue
    {
        public double At;
        public Action Action;
    }

    // A loop so short that one frame spans more loops than this skips the extra ones instead of
    // replaying each (and firing their callbacks) in a single frame.
    const int MaxLoopsPerStep = 1000;

    readonly List<Tween> children = new();
    readonly List<Cue> cues = new();
    double marksEnd;
    double lastStart;
    int leg;
    double head = -1;
    int nextCue;

    internal Sequence(TweenRunner runner, EngineObject owner) : base(runner, owner, owner) { }

    /// <summary>Seconds of one loop: the latest end among children, intervals and callbacks.</summary>
    public override float Duration => started ? duration : (float)Length();

    /// <summary>Adds a tween that starts when everything added so far has ended.</summary>
    public Sequence Append(Tween tween) => Place(Length(), tween);

    /// <summary>Adds a tween that starts together with the tween most recently added by Append, Join or Insert.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    /// <summary>Adds a tween that starts <paramref name="atSeconds"/> into the sequence.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(Time(atSeconds), tween);

    /// <summary>Adds a pause of <paramref name="seconds"/> after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanBuild()) return this;
        marksEnd = Length() + Time(seconds);
        return this;
    }

    /// <summary>Moves everything added so far <paramref name="seconds"/> later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanBuild()) return this;
        double d = Time(seconds);
        foreach (var c in children) c.sequenceStart += d;
        for (int i = 0; i < cues.Count; i++) cues[i] = new Cue { At = cues[i].At + d, Action = cues[i].Action };
        marksEnd += d;
        lastStart += d;
        return this;
    }

    /// <summary>Adds a callback at the time everything added so far has ended.</summary>
    public Sequence AppendCallback(Action callback) => AddCue(Length(), callback);

    /// <summary>Adds a callback <paramref name="atSeconds"/> into the sequence.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback) => AddCue(Time(atSeconds), callback);

    Sequence Place(double at, Tween tween)
    {
        if (!CanBuild() || !CanAdopt(tween)) return this;
        if (tween.loops < 0)
        {
            Log.Warning("an endless tween cannot end inside a sequence; it plays one loop there");
            tween.loops = 1;
        }
        tween.parent = this;
        tween.sequenceStart = at;
        tween.fresh = false;
        children.Add(tween);
        lastStart = at;
        return this;
    }

    Sequence AddCue(double at, Action callback)
    {
        if (!CanBuild()) return this;
        if (callback is null) { Log.Warning("a null callback was not added to the sequence"); return this; }
        int i = cues.Count;
        while (i > 0 && cues[i - 1].At > at) i--;
        cues.Insert(i, new Cue { At = at, Action = callback });
        if (at > marksEnd) marksEnd = at;
        return this;
    }

    bool CanBuild()
    {
        if (killed) return false;
        if (!started) return true;
        Log.Warning("a sequence cannot change once it has started; the addition is ignored");
        return false;
    }

    bool CanAdopt(Tween tween)
    {
        string problem = null;
        if (tween is null) problem = "a null tween";
        else if (tween.killed) problem = "a tween that is no longer active";
        else if (tween.parent is not null) problem = "a tween that is already in a sequence";
        else if (tween.started) problem = "a tween that has already started";
        else if (!ReferenceEquals(tween.runner, runner)) problem = "a tween of another runtime";
        else
        {
            for (Tween s = this; s is not null; s = s.parent)
                if (ReferenceEquals(s, tween)) { problem = "a sequence into itself"; break; }
        }
        if (problem is null) return true;
        Log.Warning($"cannot add {problem}; it is left as it was");
        return false;
    }

    static double Time(float seconds) => float.IsFinite(seconds) && seconds > 0 ? seconds : 0;

    double Length()
    {
        double end = marksEnd;
        foreach (var c in children)
        {
            double e = c.sequenceStart + c.delay + (double)c.Duration * c.loops;
            if (e > end) end = e;
        }
        return end;
    }

    internal override void Begin()
    {
        duration = (float)Length();
        leg = 0;
        head = -1;
        nextCue = 0;
    }

    internal override void Render(int newLeg, float fraction, bool done)
    {
        if (newLeg < leg) leg = newLeg;
        if (newLeg - leg > MaxLoopsPerStep) leg = newLeg - 1;
        while (leg < newLeg)
        {
            MoveHead(Forward(leg) ? duration : 0);
            if (killed) return;
            leg++;
            if (!Forward(leg)) continue;
            // A forward loop replays everything: children go back to their starts (latest first, so
            // the earliest child's start wins on a shared target) and every callback fires again.
            if (loopType != LoopType.Yoyo) MoveHead(0);
            head = -1;
            nextCue = 0;
        }
        MoveHead(Forward(leg) ? fraction * (double)duration : (1 - fraction) * (double)duration);
    }

    internal override void Rewind()
    {
        MoveHead(0);
        leg = 0;
        head = -1;
        nextCue = 0;
    }

    bool Forward(int loop) => loopType != LoopType.Yoyo || (loop & 1) == 0;

    void MoveHead(double to)
    {
        if (to >= head)
        {
            while (nextCue < cues.Count && cues[nextCue].At <= to)
            {
                var cue = cues[nextCue++];
                ShowChildren(cue.At, backward: false);
                head = cue.At;
                if (killed) return;
                cue.Action();
                if (killed) return;
            }
            ShowChildren(to, backward: false);
        }
        else
        {
            ShowChildren(to, backward: true);
            while (nextCue > 0 && cues[nextCue - 1].At > to) nextCue--;
        }
        head = to;
    }

    void ShowChildren(double at, bool backward)
    {
        if (backward)
        {
            for (int i = children.Count - 1; i >= 0 && !killed; i--) Show(children[i], at, true);
        }
        else
        {
            for (int i = 0; i < children.Count && !killed; i++) Show(children[i], at, false);
        }
    }

    static void Show(Tween child, double at, bool backward)
    {
        if (child.killed) return;
        if (child.IsOrphaned) { child.killed = true; return; }
        double t = at - child.sequenceStart;
        if (t < 0)
        {
            // Not reached yet on the way forward: its start value must not be read early.
            if (!backward || !child.reached) return;
            t = 0;
        }
        double total = child.TotalTime;
        if (t > total) t = total;
        if (child.reached && t == child.position) return;
        child.reached = true;
        child.Goto(t);
    }
}
