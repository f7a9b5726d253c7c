/*
 * Keeps two listener lists and, on each invoke, passes one value first to the persistent
 * listeners, then to the run-time ones, in the order they were added.
 */
using Engine.Logging;

namespace Engine.Core;

/// <summary>A <see cref="SceneEvent"/> that passes a value (a toggle's state, a slider's value).</summary>
public sealed class SceneEvent<TArg>
{
    readonly List<(EngineObject target, Action<EngineObject, TArg> call)> persistent = new();
    readonly List<Action<TArg>> runtimeListeners = new();

    /// <summary>
    /// The wrapper lets listeners for different target types share one list; its cast needs the
    /// stored target, or the one a remap put there, to be a T.
    /// </summary>
    public void AddPersistent<T>(T target, Action<T, TArg> call) where T : EngineObject =>
        persistent.Add((target, (o, a) => call((T)o, a)));

    public void AddListener(Action<TArg> listener) => runtimeListeners.Add(listener);
    public void RemoveListener(Action<TArg> listener) => runtimeListeners.Remove(listener);
    public void RemoveAllListeners() => runtimeListeners.Clear();

    public void Invoke(TArg value)
    {
        // Both loops run over a snapshot, so a listener may add or remove listeners; the change
        // counts from the next invoke.
        foreach (var (target, call) in persistent.ToArray())
        {
            if (target is null || target.destroyed) continue;
            try { call(target, value); } catch (Exception e) { Log.Error($"event listener failed: {e}"); }
        }
        foreach (var l in runtimeListeners.ToArray())
        {
            try { l(value); } catch (Exception e) { Log.Error($"event listener failed: {e}"); }
        }
    }

    internal SceneEvent<TArg> CloneRemapped(Func<EngineObject, EngineObject> remap)
    {
        var copy = new SceneEvent<TArg>();
        foreach (var (t, c) in persistent) copy.persistent.Add((remap(t), c));
        return copy;
    }
}
