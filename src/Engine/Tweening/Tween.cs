using Engine.Core;
using Engine.Logging;

namespace Engine.Tweening;

/// <summary>
/// Something a <see cref="TweenRunner"/> plays over time: a value tween (<see cref="Tweener{T}"/>) or a
/// <see cref="Sequence"/>. Settings are chained through <see cref="TweenSettingsExtensions"/>.
/// Progress is computed from time, in seconds: the playhead accumulates each frame's scaled (or real)
/// delta, and the state shown is the one at the playhead. A tween made during a frame shows its start
/// at that frame's tween step and moves from the next frame on. It starts (reads its start value,
/// fires OnStart) once the playhead reaches its delay, and at the end it lands exactly on the end and
/// fires OnComplete once, in the same step. A tween whose target or link is destroyed is dropped
/// without further calls; one whose callback or setter throws is logged and stopped.
/// </summary>
public abstract class Tween
{
    // Float deltas summed over a second can fall a few microseconds short of the end, which would
    // cost a whole extra frame; this much shortfall still counts as having arrived.
    internal const double EndSlack = 1e-5;

    internal TweenRunner runner;
    internal Sequence parent;
    internal object target;
    internal EngineObject link;
    internal object id;
    internal Ease ease;
    internal bool ignoreTimeScale;
    internal bool relative;
    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Action onStart, onUpdate, onComplete;

    /// <summary>Seconds since the tween began, delay and earlier loops included.</summary>
    internal double position;
    /// <summary>Seconds into the parent sequence's loop at which this tween begins.</summary>
    internal double sequenceStart;
    /// <summary>Added to the runner but not yet stepped: its first step holds it at the start.</summary>
    internal bool fresh;
    /// <summary>A parent sequence has moved its playhead into this tween at least once.</summary>
    internal bool reached;
    internal bool started, completed, killed, paused;
    bool busy, finishRequested, finishing;

    internal Tween(TweenRunner runner, object target, EngineObject link)
    {
        this.runner = runner;
        this.target = target;
        this.link = link;
        if (runner is null) { killed = true; return; }
        ease = runner.DefaultEase;
        ignoreTimeScale = runner.DefaultIgnoreTimeScale;
    }

    /// <summary>False once killed or completed (a finished tween is removed from its runner).</summary>
    public bool IsActive => !killed;

    /// <summary>Active and not paused; a tween inside a sequence plays while its sequence does.</summary>
    public bool IsPlaying => !killed && !paused && (parent is null || parent.IsPlaying);

    /// <summary>Seconds of one loop, without the delay.</summary>
    public virtual float Duration => duration;

    /// <summary>Seconds played so far, delay and earlier loops included.</summary>
    public float Elapsed => (float)position;

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay => delay;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => loops;

    /// <summary>The object this tween works on; <see cref="Tweens.Kill"/> matches it.</summary>
    public object Target => target;

    /// <summary>Optional key set with SetId; <see cref="Tweens.Kill"/> matches it too.</summary>
    public object Id => id;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        // Already running to its end (a callback of that run asked again): the run finishes it.
        if (complete && finishing) return;
        // A tween whose target is gone ends quietly even when asked to complete: no setter may touch it.
        if (complete && !IsOrphaned)
        {
            // Called from inside this tween's own callback: finish once the current step unwinds.
            if (busy) { finishRequested = true; return; }
            Finish();
        }
        killed = true;
    }

    /// <summary>Jumps to the end, fires OnComplete and stops. An endless tween ends with its current loop.</summary>
    public void Complete() => Kill(true);

    internal double TotalTime => loops < 0 ? double.PositiveInfinity : delay + (double)Duration * loops;

    /// <summary>The target or the link has been destroyed, so the tween must go without another call.</summary>
    internal bool IsOrphaned => (link is not null && !link.IsAlive) || (target is EngineObject o && !o.IsAlive);

    /// <summary>Reads start values; called once, when the playhead first reaches the delay.</summary>
    internal abstract void Begin();

    /// <summary>Shows the state of one loop ("leg") at a linear fraction of it; done means the last loop ended.</summary>
    internal abstract void Render(int leg, float fraction, bool done);

    /// <summary>Shows the start again after the playhead moved back before the delay.</summary>
    internal abstract void Rewind();

    /// <summary>Moves the playhead to <paramref name="t"/> seconds and shows the state there, firing callbacks on the way.</summary>
    internal void Goto(double t)
    {
        if (killed) return;
        if (!(t > 0)) t = 0;
        position = t;
        busy = true;
        try { Play(t); }
        finally { busy = false; }
        if (finishRequested)
        {
            finishRequested = false;
            Finish();
            killed = true;
        }
    }

    void Play(double t)
    {
        if (t < delay)
        {
            completed = false;
            if (started) Rewind();
            return;
        }
        if (!started)
        {
            started = true;
            Begin();
            onStart?.Invoke();
            if (killed) return;
        }
        double play = t - delay;
        bool done = loops >= 0 && play >= (double)duration * loops - EndSlack;
        int leg;
        double fraction;
        if (done) { leg = loops - 1; fraction = 1; }
        else if (duration <= 0) { leg = 0; fraction = 1; }
        else
        {
            double legs = play / duration;
            double whole = Math.Floor(legs);
            leg = whole >= int.MaxValue ? int.MaxValue - 1 : (int)whole;
            fraction = legs - whole;
        }
        Render(leg, (float)fraction, done);
        if (killed) return;
        onUpdate?.Invoke();
        if (killed) return;
        if (!done) { completed = false; return; }
        if (completed) return;
        completed = true;
        onComplete?.Invoke();
    }

    /// <summary>Runs to the end (an endless tween to the end of its current loop), reporting failures instead of throwing.</summary>
    internal void Finish()
    {
        finishing = true;
        try
        {
            if (loops < 0) loops = CurrentLoop() + 1;
            Goto(TotalTime);
        }
        catch (Exception e) { Fail(e); }
    }

    int CurrentLoop()
    {
        double play = position - delay;
        if (play <= 0 || duration <= 0) return 0;
        double legs = Math.Floor(play / duration);
        return legs >= int.MaxValue - 1 ? int.MaxValue - 2 : (int)legs;
    }

    /// <summary>Logs a failure thrown by game code (a callback, getter or setter) and stops the tween.</summary>
    internal void Fail(Exception e)
    {
        killed = true;
        Log.Error($"tween on '{target ?? "(no target)"}' stopped: its callback or setter threw {e}");
    }
}
