namespace Engine.Core;

/// <summary>A loaded scene: its name, its index in the build list and its root objects in order.</summary>
public sealed class Scene
{
    public string Name { get; }
    /// <summary>Index in the build list, or −1 for the engine's own holders.</summary>
    public int BuildIndex { get; }
    internal readonly List<SceneObject> roots = new();
    /// <summary>Objects of a live scene are set up and stepped; a scene under construction or a template holder is not live.</summary>
    internal bool IsLive;

    internal Scene(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!roots.Remove(obj)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    public override string ToString() => Name;
}
