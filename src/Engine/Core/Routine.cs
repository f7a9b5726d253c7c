using System.Collections;

namespace Engine.Core;

/// <summary>
/// A running resumable routine, owned by one behaviour. It can be waited on by another routine
/// (yield it) and stopped; it dies with its owner's deactivation or destruction.
/// </summary>
public sealed class Routine : IPendingOperation
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object wait;
    internal float resumeAt;
    internal int lastStepFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body) { Owner = owner; stack.Push(body); }

    public Behaviour Owner { get; }
    /// <summary>True once the routine has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        stack.Clear();
        wait = null;
    }
}
