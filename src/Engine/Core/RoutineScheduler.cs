using System.Collections;
using System.Reflection;
using Engine.Logging;

namespace Engine.Core;

/// <summary>
/// Resumes routines and fires delayed calls. Routines resume after the frame's updates, except those
/// waiting for the end of the frame. A routine takes at most one step per frame phase, so a routine
/// started during the phase waits for the next frame.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>Slack for float accumulation of frame times, in seconds.</summary>
    const float TimeEpsilon = 1e-5f;

    readonly Runtime runtime;
    readonly List<Routine> running = new();
    readonly List<DelayedCall> calls = new();
    int endOfFrameStamp = -1;

    public RoutineScheduler(Runtime runtime) { this.runtime = runtime; }

    public int RunningCount => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body) => Launch(new Routine(owner, body), owner, body);

    /// <summary>Starts <paramref name="body"/> on a finished routine of <paramref name="owner"/> that no list holds any more, or on a new one.</summary>
    public Routine Restart(Behaviour owner, Routine finished, IEnumerator body)
    {
        if (finished is null || !finished.IsDone || !ReferenceEquals(finished.Owner, owner) || running.Contains(finished)
            || (owner.routines?.Contains(finished) ?? false))
            return Start(owner, body);
        finished.Reuse(body);
        return Launch(finished, owner, body);
    }

    Routine Launch(Routine r, Behaviour owner, IEnumerator body)
    {
        if (body is null) { r.IsDone = true; return r; }
        if (owner is null || owner.destroyed || !owner.owner.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner?.owner?.Name}' is inactive or destroyed");
            r.IsDone = true;
            return r;
        }
        (owner.routines ??= new()).Add(r);
        running.Add(r);
        r.lastStepFrame = runtime.TimeState.FrameCount;
        Advance(r);
        return r;
    }

    void Advance(Routine r)
    {
        while (!r.IsDone && r.Top is { } top)
        {
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of {r.Owner.GetType().Name} on '{r.Owner.owner?.Name}' failed: {e}");
                r.Stop();
                break;
            }
            if (r.IsDone) break;
            if (!more) { r.Pop(); continue; }
            var current = top.Current;
            if (current is IEnumerator nested) { r.Push(nested); continue; }
            r.wait = current;
            var t = runtime.TimeState;
            if (current is WaitForSeconds ws) r.resumeAt = t.Time + ws.Seconds;
            else if (current is WaitForSecondsRealtime wr) r.resumeAt = t.UnscaledTime + wr.Seconds;
            return;
        }
        if (!r.IsDone) r.Stop();
        r.Owner.routines?.Remove(r);
    }

    bool Ready(Routine r)
    {
        var t = runtime.TimeState;
        return r.wait switch
        {
            null => true,
            WaitForSeconds => t.Time + TimeEpsilon >= r.resumeAt,
            WaitForSecondsRealtime => t.UnscaledTime + TimeEpsilon >= r.resumeAt,
            WaitUntil wu => Check(r, wu.Condition, true),
            WaitWhile ww => Check(r, ww.Condition, false),
            WaitForEndOfFrame => false,
            IPendingOperation op => op.IsDone,
            _ => true,
        };
    }

    static bool Check(Routine r, Func<bool> condition, bool wanted)
    {
        try { return condition() == wanted; }
        catch (Exception e) { Log.Error($"Routine wait condition failed: {e}"); r.Stop(); return false; }
    }

    /// <summary>The after-update phase: resume routines whose wait is over, then fire due delayed calls.</summary>
    public void Step()
    {
        int frame = runtime.TimeState.FrameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || r.lastStepFrame == frame || r.wait is WaitForEndOfFrame) continue;
            if (!Alive(r)) { r.Stop(); continue; }
            if (!Ready(r)) continue;
            r.lastStepFrame = frame;
            Advance(r);
        }
        running.RemoveAll(static r => r.IsDone);
        FireDueCalls();
    }

    /// <summary>The end-of-frame phase, for routines that waited for it.</summary>
    public void EndOfFrame()
    {
        int frame = runtime.TimeState.FrameCount;
        if (endOfFrameStamp == frame) return;
        endOfFrameStamp = frame;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || r.wait is not WaitForEndOfFrame) continue;
            if (!Alive(r)) { r.Stop(); continue; }
            r.wait = null;
            r.lastStepFrame = frame;
            Advance(r);
            // A routine that waits for the end of the frame again resumes at the next frame's end.
        }
        running.RemoveAll(static r => r.IsDone);
    }

    static bool Alive(Routine r) => !r.Owner.destroyed && r.Owner.owner.ActiveInHierarchy;

    public void StopOwnedBy(Behaviour b, bool includeDelayed)
    {
        if (b.routines is not null)
        {
            foreach (var r in b.routines) r.Stop();
            b.routines.Clear();
        }
        if (includeDelayed && b.delayedCalls is not null)
        {
            foreach (var c in b.delayedCalls) c.Cancelled = true;
            b.delayedCalls.Clear();
        }
    }

    public void Invoke(Behaviour owner, string methodName, float delaySeconds)
    {
        if (owner is null || owner.destroyed) return;
        var method = owner.GetType().GetMethod(methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy, Type.EmptyTypes);
        if (method is null) { Log.Error($"Invoke: {owner.GetType().Name} has no method '{methodName}'"); return; }
        var call = new DelayedCall { Owner = owner, MethodName = methodName, Method = method, FireAt = runtime.TimeState.Time + delaySeconds };
        (owner.delayedCalls ??= new()).Add(call);
        calls.Add(call);
    }

    void FireDueCalls()
    {
        if (calls.Count > 0) FireDueCallsNow();
    }

    // Apart from the empty check: its closure would otherwise be allocated every frame.
    void FireDueCallsNow()
    {
        float now = runtime.TimeState.Time + TimeEpsilon;
        var due = calls.FindAll(c => !c.Cancelled && c.FireAt <= now);
        calls.RemoveAll(c => c.Cancelled || c.FireAt <= now);
        foreach (var c in due)
        {
            c.Owner.delayedCalls?.Remove(c);
            if (c.Cancelled || c.Owner.destroyed) continue;
            try { c.Method.Invoke(c.Owner, null); }
            catch (TargetInvocationException e) { Log.Error($"Invoke of {c.MethodName} failed: {e.InnerException}"); }
        }
    }
}
