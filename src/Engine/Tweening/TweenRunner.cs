using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Plays the tweens of one runtime; the runtime steps it once per frame, after late update.
/// Scaled tweens advance by the frame's scaled delta (so time scale 0 freezes them), real-time ones
/// by the real delta, both in seconds. Stepping is linear in the number of tweens and allocates
/// nothing once the list has grown to its working size.
/// </summary>
public sealed class TweenRunner
{
    readonly Runtime runtime;
    // Top-level tweens in the order they were made. Finished, killed and adopted ones are dropped
    // in one compaction pass at the end of a step, so killing during a step is always safe.
    readonly List<Tween> tweens = new(64);

    public TweenRunner(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Ease given to new tweens of this runtime that do not choose one.</summary>
    public Ease DefaultEase { get; set; } = TweenDefaults.Ease;

    /// <summary>Whether new tweens of this runtime run on real seconds, ignoring the time scale.</summary>
    public bool DefaultIgnoreTimeScale { get; set; } = TweenDefaults.IgnoreTimeScale;

    /// <summary>Top-level tweens and sequences still alive (children of sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                var t = tweens[i];
                if (!t.killed && t.parent is null) n++;
            }
            return n;
        }
    }

    /// <summary>Advances every top-level tween by this frame's delta.</summary>
    public void Step()
    {
        var time = runtime?.TimeState;
        double scaled = time?.DeltaTime ?? 0;
        double real = time?.UnscaledDeltaTime ?? 0;
        // Tweens made during the step (in a callback) are appended and get their first step now.
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.parent is not null) continue;
            if (t.IsOrphaned) { t.killed = true; continue; }
            if (t.paused) continue;
            double dt = 0;
            if (t.fresh) t.fresh = false;
            else
            {
                dt = t.ignoreTimeScale ? real : scaled;
                if (!(dt > 0)) continue;
            }
            try
            {
                t.Goto(t.position + dt);
                if (t.completed) t.killed = true;
            }
            catch (Exception e) { t.Fail(e); }
        }
        Compact();
    }

    /// <summary>Stops the top-level tweens whose target or id is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (target is null) return 0;
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.parent is not null || !Matches(t, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Stops every top-level tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.parent is not null) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Whether a live top-level tween (paused or not) has <paramref name="target"/> as its target or id.</summary>
    public bool IsTweening(object target)
    {
        if (target is null) return false;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.killed && t.parent is null && !t.IsOrphaned && Matches(t, target)) return true;
        }
        return false;
    }

    internal void Add(Tween tween)
    {
        tween.fresh = true;
        tweens.Add(tween);
    }

    // Targets match by identity: a destroyed engine object "equals" null, which must not match.
    static bool Matches(Tween t, object key) =>
        ReferenceEquals(t.target, key) || ReferenceEquals(t.id, key)
        || (t.id is not null && t.id is not EngineObject && t.id.Equals(key));

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (!t.killed && t.parent is null) tweens[w++] = t;
        }
        if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
    }
}
