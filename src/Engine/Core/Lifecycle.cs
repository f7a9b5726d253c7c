using Engine.Logging;

namespace Engine.Core;

/// <summary>
/// The calls of <see cref="Behaviour"/> hooks on activation and deactivation. A hook that throws is
/// logged and the engine goes on; an object destroyed inside its own set-up gets no further hooks.
/// </summary>
internal static class Lifecycle
{
    public static void Call(Behaviour b, Action<Behaviour> hook, string name)
    {
        try { hook(b); }
        catch (Exception e) { Log.Error($"{b.GetType().Name}.{name} on '{b.owner?.Name}' failed: {e}"); }
    }

    public static void AwakenScene(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) if (!root.destroyed && root.ActiveInHierarchy) AwakenTree(root);
    }

    /// <summary>Set-up and enable for an object that just became active in a live scene, then its children.</summary>
    public static void AwakenTree(SceneObject obj)
    {
        if (obj.destroyed || !obj.ActiveInHierarchy) return;
        foreach (var c in obj.components.ToArray())
        {
            if (obj.destroyed || !obj.ActiveInHierarchy) return;
            if (c is Behaviour b) Activate(b);
        }
        foreach (var child in obj.transform.children.ToArray()) AwakenTree(child.owner);
    }

    /// <summary>Awake (first time) and OnEnable for one behaviour on an active object.</summary>
    public static void Activate(Behaviour b)
    {
        if (b.destroyed) return;
        if (!b.awoken)
        {
            b.awoken = true;
            Call(b, static x => x.RunAwake(), "Awake");
            if (b.destroyed) return;
        }
        if (!b.Enabled || b.enabledCalled || !b.owner.ActiveInHierarchy) return;
        b.enabledCalled = true;
        Call(b, static x => x.RunOnEnable(), "OnEnable");
        if (b.destroyed || !b.enabledCalled) return;
        Runtime.Current.Behaviours.Register(b);
    }

    public static void Deactivate(Behaviour b, bool stopRoutines)
    {
        if (stopRoutines) Runtime.Current.Routines.StopOwnedBy(b, includeDelayed: false);
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        Runtime.Current.Behaviours.Unregister(b);
        Call(b, static x => x.RunOnDisable(), "OnDisable");
    }

    public static void HierarchyActivityChanged(SceneObject obj, bool nowActive)
    {
        if (nowActive) AwakenTree(obj);
        else DeactivateTree(obj);
    }

    static void DeactivateTree(SceneObject obj)
    {
        foreach (var c in obj.components.ToArray()) if (c is Behaviour b) Deactivate(b, stopRoutines: true);
        foreach (var child in obj.transform.children.ToArray())
            if (child.owner.activeSelf) DeactivateTree(child.owner);
    }

    public static void RefreshEnabled(Behaviour b)
    {
        var obj = b.owner;
        if (obj is null || b.destroyed || obj.scene is not { IsLive: true } || !obj.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else Deactivate(b, stopRoutines: false);
    }
}
