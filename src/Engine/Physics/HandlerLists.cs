using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Reusable snapshots of an object's handlers of one kind, so telling them allocates nothing once warm.
/// A snapshot is taken before the first handler runs (handlers may add or remove components meanwhile)
/// and handed back after the last; a handler that causes more telling gets a list of its own.
/// </summary>
internal sealed class HandlerLists<T> where T : class
{
    readonly Stack<List<T>> free = new();

    /// <summary>The object's live components of kind <typeparamref name="T"/>, in component order.</summary>
    public List<T> Take(SceneObject obj)
    {
        var list = free.Count > 0 ? free.Pop() : new List<T>();
        obj.CollectComponents(list);
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
