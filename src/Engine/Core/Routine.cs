using System.Collections;

namespace Engine.Core;

/// <summary>
/// A running resumable routine, owned by one behaviour. It can be waited on by another routine
/// (yield it) and stopped; it dies with its owner's deactivation or destruction.
/// </summary>
public sealed class Routine : IPendingOperation
{
    // The running body and the bodies waiting under it (a yielded routine runs on top of the one that
    // yielded it). Most routines never nest, so the stack below is made only when one does.
    IEnumerator top;
    Stack<IEnumerator> below;
    internal object wait;
    internal float resumeAt;
    internal int lastStepFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body) { Owner = owner; top = body; }

    /// <summary>The body to resume, or null once every body has ended.</summary>
    internal IEnumerator Top => top;

    internal void Push(IEnumerator nested)
    {
        (below ??= new()).Push(top);
        top = nested;
    }

    /// <summary>Drops the ended top body; the one under it resumes.</summary>
    internal void Pop() => top = below is { Count: > 0 } ? below.Pop() : null;

    /// <summary>Makes an ended routine new again around <paramref name="body"/>, for the scheduler to start.</summary>
    internal void Reuse(IEnumerator body)
    {
        top = body;
        below?.Clear();
        wait = null;
        resumeAt = 0;
        lastStepFrame = -1;
        IsDone = false;
    }

    public Behaviour Owner { get; }
    /// <summary>True once the routine has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        top = null;
        below?.Clear();
        wait = null;
    }
}
