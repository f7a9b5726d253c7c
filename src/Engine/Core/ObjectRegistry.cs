/*
 * Keeps each object in a scene and carries it through creation, moves and destruction. A new
 * object goes to adoptTarget, which Build sets while a builder runs, or else to the active scene.
 * Destruction has two stages: RequestDestroy marks the target and stops its routines at once, and
 * ProcessDestroyQueue later runs the closing hooks and unlinks it. Root lists, parent links and
 * the scene stored on each object must agree, so a move updates them together before any hook
 * runs.
 */
using System.Numerics;
using Engine.Logging;

namespace Engine.Core;

/// <summary>
/// Where objects live: the active scene, the persistent holder and the dormant holders used while a
/// scene or template is built. Owns the destroy queue, which is emptied at the end of every frame.
/// </summary>
internal sealed class ObjectRegistry
{
    readonly Runtime runtime;
    readonly List<EngineObject> destroyQueue = new();
    readonly List<(EngineObject target, float at)> delayedDestroys = new();
    /// <summary>Where objects made right now go: the active scene, or a scene/template under construction.</summary>
    Scene adoptTarget;

    public readonly Scene Persistent = new("DontDestroyOnLoad", -1) { IsLive = true };
    public readonly Scene TemplateHolder = new("<templates>", -1);

    public ObjectRegistry(Runtime runtime) { this.runtime = runtime; }

    Scene Active => runtime.Scenes.ActiveScene;

    /// <summary>
    /// Expects an object that is in no root list yet, since it only appends.
    /// </summary>
    public void Adopt(SceneObject obj)
    {
        var target = adoptTarget ?? Active;
        obj.scene = target;
        target.roots.Add(obj);
    }

    /// <summary>Runs a builder with new objects going to a holder that is not live.</summary>
    public void Build(Scene holder, Action build)
    {
        // Restoring the previous target lets builds nest: an Instantiate inside a template builder
        // uses its own holder, then returns to the template's. A builder that throws is logged,
        // not rethrown, so callers must check what it produced.
        var previous = adoptTarget;
        adoptTarget = holder;
        try { build(); }
        catch (Exception e) { Log.Error($"building '{holder.Name}' failed: {e}"); }
        finally { adoptTarget = previous; }
    }

    public void Reparent(SceneObject obj, Transform newParent)
    {
        var t = obj.transform;
        // Read before the links change, to compare with the state after the move.
        bool wasLive = obj.scene is { IsLive: true };
        bool wasActive = wasLive && obj.ActiveInHierarchy;
        if (t.parent is not null) t.parent.children.Remove(t);
        else obj.scene?.roots.Remove(obj);
        t.parent = newParent;
        Scene newScene;
        // A detached object stays in its scene, so a child of a persistent object becomes a
        // persistent root.
        if (newParent is null) { newScene = obj.scene ?? adoptTarget ?? Active; newScene.roots.Add(obj); }
        else { newParent.children.Add(t); newScene = newParent.owner.scene; }
        if (!ReferenceEquals(newScene, obj.scene)) SetScene(obj, newScene);
        bool isLive = newScene is { IsLive: true };
        bool isActive = isLive && obj.ActiveInHierarchy;
        // An active object entering a live scene from a dormant one gets its set-up. Between live
        // places, hooks run only if activity flips: moving an active object under an inactive
        // parent deactivates its tree, while active to active runs nothing.
        if (isLive && !wasLive) { if (isActive) Lifecycle.AwakenTree(obj); }
        else if (isLive && wasActive != isActive) Lifecycle.HierarchyActivityChanged(obj, isActive);
    }

    static void SetScene(SceneObject obj, Scene scene)
    {
        obj.scene = scene;
        foreach (var c in obj.transform.children) SetScene(c.owner, scene);
    }

    public SceneObject Instantiate(SceneObject original, Transform parent, Vector3? position, float? rotation)
    {
        if (original is null || original.destroyed) { Log.Error("Instantiate: the original is missing or destroyed"); return null; }
        // If cloning throws, the partial objects stay in this throwaway holder and copy remains
        // null.
        var holder = new Scene("<copy>", -1);
        SceneObject copy = null;
        Build(holder, () => copy = ObjectCloner.Clone(original));
        if (copy is null) return null;
        holder.roots.Remove(copy);
        copy.scene = null;
        copy.transform.parent = null;
        // A given parent decides the scene, even while a builder is running.
        var target = parent is not null ? parent.owner.scene : adoptTarget ?? Active;
        if (parent is not null) { parent.children.Add(copy.transform); copy.transform.parent = parent; }
        else target.roots.Add(copy);
        SetScene(copy, target);
        // The pose is set after the parent is linked and before set-up, so Awake already sees it.
        if (position.HasValue) copy.transform.Position = position.Value;
        if (rotation.HasValue) copy.transform.Rotation = rotation.Value;
        if (target.IsLive && copy.ActiveInHierarchy) Lifecycle.AwakenTree(copy);
        return copy;
    }

    /// <summary>
    /// Expects a root: the object leaves its root list but is not unlinked from a parent. No hooks
    /// run.
    /// </summary>
    public void MakePersistent(SceneObject root)
    {
        if (ReferenceEquals(root.scene, Persistent)) return;
        root.scene?.roots.Remove(root);
        Persistent.roots.Add(root);
        SetScene(root, Persistent);
    }

    /// <summary>
    /// The target reads as null from here on, though its hooks and unlinking come later. A repeated
    /// request finds the flag set and is ignored. A transform stands for its whole object; any
    /// other component goes alone.
    /// </summary>
    public void RequestDestroy(EngineObject target)
    {
        if (target.destroyed) return;
        if (target is SceneObject obj) MarkDestroyed(obj);
        else if (target is Transform) { MarkDestroyed(((Component)target).owner); target = ((Component)target).owner; }
        else
        {
            target.destroyed = true;
            if (target is Behaviour b) runtime.Routines.StopOwnedBy(b, includeDelayed: true);
        }
        destroyQueue.Add(target);
    }

    /// <summary>
    /// Flags the whole subtree at once, so children read as destroyed as early as their parent;
    /// only the requested target enters the queue.
    /// </summary>
    void MarkDestroyed(SceneObject obj)
    {
        obj.destroyed = true;
        foreach (var c in obj.components)
        {
            c.destroyed = true;
            if (c is Behaviour b) runtime.Routines.StopOwnedBy(b, includeDelayed: true);
        }
        foreach (var child in obj.transform.children) MarkDestroyed(child.owner);
    }

    /// <summary>
    /// Stores an absolute time: at time 10 a delay of 2.5 gives 12.5, and the first step at or
    /// after that makes the request.
    /// </summary>
    public void DestroyLater(EngineObject target, float delaySeconds) =>
        delayedDestroys.Add((target, runtime.TimeState.Time + delaySeconds));

    /// <summary>Turns due delayed destroys into destroy requests.</summary>
    public void StepDelayedDestroys()
    {
        float now = runtime.TimeState.Time;
        // Walking backwards keeps the remaining indexes valid after RemoveAt; entries due together
        // are requested last-added first.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > now) continue;
            var target = delayedDestroys[i].target;
            delayedDestroys.RemoveAt(i);
            if (target is not null && !target.destroyed) RequestDestroy(target);
        }
    }

    /// <summary>The frame's one point of teardown: runs on-disable and on-destroy for everything destroyed this frame.</summary>
    public void ProcessDestroyQueue()
    {
        // Hooks may destroy more objects, so the queue is copied, cleared and checked again. After
        // 64 passes the remainder waits for the next call.
        for (int guard = 0; destroyQueue.Count > 0 && guard < 64; guard++)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is SceneObject obj) Teardown(obj, detach: true);
                else if (target is Component c) TeardownComponent(c);
            }
        }
    }

    /// <summary>
    /// An object's own hooks run before its children's. destroyQueued lets each object through
    /// once, since TeardownScene can reach one that also waits in the queue. Only the top is
    /// unlinked; descendants stay attached to it.
    /// </summary>
    void Teardown(SceneObject obj, bool detach)
    {
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        obj.destroyed = true;
        foreach (var c in obj.components.ToArray()) TeardownComponent(c);
        foreach (var child in obj.transform.children.ToArray()) Teardown(child.owner, detach: false);
        if (!detach) return;
        var t = obj.transform;
        if (t.parent is not null) t.parent.children.Remove(t);
        else obj.scene?.roots.Remove(obj);
    }

    /// <summary>
    /// Clearing enabledCalled and awoken keeps OnDisable and OnDestroy from repeating if a
    /// component is reached twice. The transform stays listed on its object.
    /// </summary>
    void TeardownComponent(Component c)
    {
        c.destroyed = true;
        if (c is Behaviour b)
        {
            runtime.Routines.StopOwnedBy(b, includeDelayed: true);
            Lifecycle.Deactivate(b, stopRoutines: false);
            if (b.awoken) { b.awoken = false; Lifecycle.Call(b, static x => x.RunOnDestroy(), "OnDestroy"); }
        }
        if (c is not Transform) c.owner.components.Remove(c);
    }

    /// <summary>Destroys every object of a scene at once (scene switch).</summary>
    public void TeardownScene(Scene scene)
    {
        if (scene is null) return;
        // Marking first lets a root's hooks see its whole tree as destroyed. The final pass
        // handles what the hooks requested and anything queued before.
        foreach (var root in scene.roots.ToArray()) { MarkDestroyed(root); Teardown(root, detach: true); }
        ProcessDestroyQueue();
    }

    /// <summary>A snapshot of the live roots in hierarchy order: the active scene's roots first, then the persistent ones.</summary>
    public List<SceneObject> LiveRoots()
    {
        var list = new List<SceneObject>();
        CollectLiveRoots(list);
        return list;
    }

    /// <summary>
    /// Searches depth-first, parent before children; an inactive object hides its subtree. Only the
    /// roots are snapshotted, so match must not add or remove children.
    /// </summary>
    public SceneObject Find(Predicate<SceneObject> match)
    {
        foreach (var root in LiveRoots())
        {
            var found = FindIn(root, match);
            if (found is not null) return found;
        }
        return null;
    }

    static SceneObject FindIn(SceneObject obj, Predicate<SceneObject> match)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (match(obj)) return obj;
        foreach (var c in obj.transform.children)
        {
            var found = FindIn(c.owner, match);
            if (found is not null) return found;
        }
        return null;
    }

    public SceneObject[] FindAll(Predicate<SceneObject> match)
    {
        var list = new List<SceneObject>();
        foreach (var root in LiveRoots()) CollectAll(root, match, list);
        return list.ToArray();
    }

    static void CollectAll(SceneObject obj, Predicate<SceneObject> match, List<SceneObject> list)
    {
        if (!obj.ActiveInHierarchy) return;
        if (match(obj)) list.Add(obj);
        foreach (var c in obj.transform.children) CollectAll(c.owner, match, list);
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with what <see cref="FindAll"/> finds for a tag, allocating nothing once the list is large enough.</summary>
    public void FindAllTagged(string tag, List<SceneObject> into)
    {
        into.Clear();
        // Comparing tags runs no game code, so the roots need no snapshot.
        foreach (var root in Active.roots) if (!root.destroyed) CollectTagged(root, tag, into);
        foreach (var root in Persistent.roots) if (!root.destroyed) CollectTagged(root, tag, into);
    }

    static void CollectTagged(SceneObject obj, string tag, List<SceneObject> list)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.Tag == tag) list.Add(obj);
        foreach (var c in obj.transform.children) CollectTagged(c.owner, tag, list);
    }

    /// <summary>
    /// The list overload appends to what the list already holds, unlike FindAllTagged, which clears
    /// it.
    /// </summary>
    public T[] FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        FindComponents(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Adds the live components of kind <typeparamref name="T"/>, in hierarchy order, to <paramref name="into"/>.</summary>
    public void FindComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        // Collecting runs no game code, so the roots need no snapshot.
        foreach (var root in Active.roots) if (!root.destroyed) root.CollectInChildren(into, includeInactive);
        foreach (var root in Persistent.roots) if (!root.destroyed) root.CollectInChildren(into, includeInactive);
    }

    /// <summary>Adds the live roots, in the order of <see cref="LiveRoots"/>, to <paramref name="into"/>.</summary>
    internal void CollectLiveRoots(List<SceneObject> into)
    {
        // Destroyed roots stay listed until teardown, so they are filtered out here.
        foreach (var r in Active.roots) if (!r.destroyed) into.Add(r);
        foreach (var r in Persistent.roots) if (!r.destroyed) into.Add(r);
    }
}
