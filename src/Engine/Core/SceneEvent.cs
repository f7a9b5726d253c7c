using Engine.Logging;

namespace Engine.Core;

/// <summary>
/// A list of listeners wired in a scene or template. Persistent listeners name a target object and are
/// carried over to copies (re-pointed at the copy's own objects); listeners added at run time are not.
/// A listener whose target is destroyed is skipped. A failing listener is logged; the rest still run.
/// </summary>
public sealed class SceneEvent
{
    readonly List<(EngineObject target, Action<EngineObject> call)> persistent = new();
    readonly List<Action> runtimeListeners = new();

    public void AddPersistent<T>(T target, Action<T> call) where T : EngineObject =>
        persistent.Add((target, o => call((T)o)));

    public void AddListener(Action listener) => runtimeListeners.Add(listener);
    public void RemoveListener(Action listener) => runtimeListeners.Remove(listener);
    public void RemoveAllListeners() => runtimeListeners.Clear();
    public int PersistentCount => persistent.Count;

    public void Invoke()
    {
        foreach (var (target, call) in persistent.ToArray())
        {
            if (target is null || target.destroyed) continue;
            try { call(target); } catch (Exception e) { Log.Error($"event listener failed: {e}"); }
        }
        foreach (var l in runtimeListeners.ToArray())
        {
            try { l(); } catch (Exception e) { Log.Error($"event listener failed: {e}"); }
        }
    }

    internal SceneEvent CloneRemapped(Func<EngineObject, EngineObject> remap)
    {
        var copy = new SceneEvent();
        foreach (var (t, c) in persistent) copy.persistent.Add((remap(t), c));
        return copy;
    }
}
