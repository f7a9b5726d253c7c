using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// The enabled behaviours that take frame steps, in the order they were enabled, and those waiting for
/// their start. Only types that override a step are listed for it, so passive components cost nothing per frame.
/// </summary>
internal sealed class BehaviourRegistry
{
    [Flags]
    enum Steps { None = 0, Update = 1, Late = 2, Fixed = 4 }

    static readonly ConcurrentDictionary<Type, Steps> stepsByType = new();

    readonly StepList update = new(), late = new(), fixedStep = new();
    readonly List<Behaviour> pendingStart = new();
    readonly List<Behaviour> startBatch = new();

    static Steps StepsOf(Type t) => stepsByType.GetOrAdd(t, static type =>
    {
        var s = Steps.None;
        if (Overrides(type, "Update")) s |= Steps.Update;
        if (Overrides(type, "LateUpdate")) s |= Steps.Late;
        if (Overrides(type, "FixedUpdate")) s |= Steps.Fixed;
        return s;
    });

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    public void Register(Behaviour b)
    {
        var s = StepsOf(b.GetType());
        if ((s & Steps.Update) != 0) update.Add(b, ref b.updateSlot);
        if ((s & Steps.Late) != 0) late.Add(b, ref b.lateSlot);
        if ((s & Steps.Fixed) != 0) fixedStep.Add(b, ref b.fixedSlot);
        if (!b.started) pendingStart.Add(b);
    }

    public void Unregister(Behaviour b)
    {
        update.Remove(ref b.updateSlot);
        late.Remove(ref b.lateSlot);
        fixedStep.Remove(ref b.fixedSlot);
    }

    /// <summary>Runs start for every enabled behaviour that has not started; those enabled meanwhile wait for the next frame.</summary>
    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var b in startBatch)
        {
            if (b.started || !b.IsActiveAndEnabled) continue;
            b.started = true;
            Lifecycle.Call(b, static x => x.RunStart(), "Start");
        }
        startBatch.Clear();
    }

    public void RunUpdate() => update.Run(static b => ref b.updateSlot, static b => b.RunUpdate(), "Update");
    public void RunLateUpdate() => late.Run(static b => ref b.lateSlot, static b => b.RunLateUpdate(), "LateUpdate");
    public void RunFixedUpdate() => fixedStep.Run(static b => ref b.fixedSlot, static b => b.RunFixedUpdate(), "FixedUpdate");

    delegate ref byte SlotOf(Behaviour b);

    /// <summary>
    /// A list walked by index. A slot byte per behaviour says 0 = not listed, 1 = listed, 2 = still in the
    /// list but removed; removals only set 2 and the list is compacted after a walk, so re-enabling before
    /// the compaction never lists a behaviour twice.
    /// </summary>
    sealed class StepList
    {
        readonly List<Behaviour> items = new();
        int removed;

        public void Add(Behaviour b, ref byte slot)
        {
            if (slot == 1) return;
            if (slot == 2) { slot = 1; removed--; return; }
            slot = 1;
            items.Add(b);
        }

        public void Remove(ref byte slot)
        {
            if (slot != 1) return;
            slot = 2;
            removed++;
        }

        public void Run(SlotOf slotOf, Action<Behaviour> step, string name)
        {
            int count = items.Count;
            for (int i = 0; i < count; i++)
            {
                var b = items[i];
                if (slotOf(b) != 1 || b.destroyed || !b.started) continue;
                try { step(b); }
                catch (Exception e) { Logging.Log.Error($"{b.GetType().Name}.{name} on '{b.owner?.Name}' failed: {e}"); }
            }
            if (removed > 0) Compact(slotOf);
        }

        // Kept apart from Run: a lambda capturing a parameter would allocate its closure on every walk.
        void Compact(SlotOf slotOf)
        {
            items.RemoveAll(b =>
            {
                ref byte slot = ref slotOf(b);
                if (slot != 2) return false;
                slot = 0;
                return true;
            });
            removed = 0;
        }
    }
}
