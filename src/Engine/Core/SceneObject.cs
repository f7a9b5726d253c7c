namespace Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, a layer, an active flag, a transform and components.
/// An object made while a scene or template is being built stays dormant (no set-up) until that build
/// ends; an object made at any other time joins the active scene at once.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public string Name;
    public string Tag = "Untagged";
    public int Layer;
    internal Transform transform;
    internal readonly List<Component> components = new();
    internal bool activeSelf = true;
    /// <summary>The scene holding the object; null while dormant (templates, objects under construction).</summary>
    internal Scene scene;
    internal bool destroyQueued;
    /// <summary>Template or scene object this one was copied from, if any.</summary>
    internal SceneObject origin;

    public SceneObject(string name = "SceneObject", bool ui = false)
    {
        Name = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.owner = this;
        components.Add(transform);
        Runtime.Current?.Objects.Adopt(this);
    }

    /// <summary>Makes a UI object (with a <see cref="Core.RectTransform"/>) under a parent.</summary>
    public static SceneObject CreateUI(string name, Transform parent)
    {
        var o = new SceneObject(name, ui: true);
        if (parent is not null) o.transform.SetParent(parent, false);
        return o;
    }

    /// <summary>Makes a world object under a parent (or at the scene root).</summary>
    public static SceneObject Create(string name, Transform parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.transform.SetParent(parent, false);
        return o;
    }

    public Transform Transform => transform;
    public RectTransform RectTransform => transform as RectTransform;
    public Scene Scene => scene;
    /// <summary>Whether the object outlives scene loads (<see cref="DontDestroyOnLoad"/> was called on its root).</summary>
    public bool IsPersistent => scene is not null && ReferenceEquals(scene, Runtime.Current.Objects.Persistent);
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => !destroyed && activeSelf && (transform.parent is null || transform.parent.owner.ActiveInHierarchy);
    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        if (scene is not null && scene.IsLive && before != ActiveInHierarchy) Lifecycle.HierarchyActivityChanged(this, !before);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform) || typeof(T) == typeof(RectTransform))
            throw new InvalidOperationException("an object has exactly one transform, made with the object");
        var c = new T { owner = this };
        components.Add(c);
        if (scene is not null && scene.IsLive && ActiveInHierarchy && c is Behaviour b) Lifecycle.Activate(b);
        return c;
    }

    internal Component AddComponentOfType(Type type)
    {
        var c = (Component)Activator.CreateInstance(type, true);
        c.owner = this;
        components.Add(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectComponents(list);
        return list.ToArray();
    }

    /// <summary>Adds the live components of kind <typeparamref name="T"/> to <paramref name="into"/>, in order.</summary>
    internal void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) into.Add(t);
    }

    /// <summary>First match depth-first: this object, then its children in sibling order.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            if (child.destroyed) continue;
            var found = child.owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (destroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.children) child.owner.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.owner.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void Reparent(Transform newParent) => Runtime.Current.Objects.Reparent(this, newParent);

    /// <summary>Copies an object and its children; the copy is set up before this returns.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform parent = null) =>
        Runtime.Current.Objects.Instantiate(original, parent, null, null);

    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, float rotation, Transform parent = null) =>
        Runtime.Current.Objects.Instantiate(original, parent, position, rotation);

    public static T Instantiate<T>(T original, Transform parent = null) where T : Component
    {
        var copy = Instantiate(original.owner, parent);
        int index = original.owner.components.IndexOf(original);
        return copy.components[index] as T;
    }

    /// <summary>
    /// Destroys an object (with its children) or a component. It reads as absent at once; its teardown
    /// (on-disable, on-destroy) happens at the end of the frame, or after a delay in scaled seconds.
    /// Destroying twice is harmless.
    /// </summary>
    public static void Destroy(EngineObject target, float delaySeconds = 0)
    {
        if (target is null || target.destroyed) return;
        if (delaySeconds > 0) { Runtime.Current.Objects.DestroyLater(target, delaySeconds); return; }
        Runtime.Current.Objects.RequestDestroy(target);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target)
    {
        if (target is null || target.destroyed) return;
        Runtime.Current.Objects.MakePersistent(target.transform.Root.owner);
    }

    /// <summary>First active object with this name, in hierarchy order, or null.</summary>
    public static SceneObject Find(string name) => Runtime.Current.Objects.Find(o => o.Name == name);

    public static SceneObject FindWithTag(string tag) => Runtime.Current.Objects.Find(o => o.Tag == tag);

    public static SceneObject[] FindObjectsWithTag(string tag) => Runtime.Current.Objects.FindAll(o => o.Tag == tag);

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="FindObjectsWithTag(string)"/> returns, allocating nothing once the list is large enough.</summary>
    public static void FindObjectsWithTag(string tag, List<SceneObject> results) => Runtime.Current.Objects.FindAllTagged(tag, results);

    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Length > 0 ? all[0] : null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Objects.FindComponents<T>(includeInactive);

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="FindObjectsOfType{T}(bool)"/> returns, allocating nothing once the list is large enough.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Runtime.Current.Objects.FindComponents(results, includeInactive);
    }

    public override string ToString() => Name;
}
