using Engine.Logging;

namespace Engine.Core;

/// <summary>
/// The build list and the scene loads. A synchronous load takes effect at the end of the current frame
/// (the calling code runs on); an asynchronous load completes at the end of a later frame. Only one load
/// happens per frame; a later synchronous request in the same frame replaces an earlier one.
/// After every load <see cref="SceneLoaded"/> is raised, once the new scene's objects are set up.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly List<SceneDefinition> buildList = new();
    readonly List<SceneLoadOperation> asyncLoads = new();
    int pendingIndex = -1;

    internal SceneManager(Runtime runtime) { this.runtime = runtime; }

    /// <summary>The scene whose objects are live; before any load an empty scene named "".</summary>
    public Scene ActiveScene { get; internal set; }

    /// <summary>Raised after every load, with the new scene.</summary>
    public event Action<Scene> SceneLoaded;

    public int SceneCount => buildList.Count;

    public void AddToBuild(SceneDefinition definition)
    {
        if (IndexOf(definition.Name) >= 0) throw new ArgumentException($"scene '{definition.Name}' is already in the build list");
        buildList.Add(definition);
    }

    public string NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < buildList.Count ? buildList[buildIndex].Name : null;

    public int IndexOf(string name)
    {
        for (int i = 0; i < buildList.Count; i++) if (buildList[i].Name == name) return i;
        return -1;
    }

    /// <summary>Requests a load at the end of this frame; an unknown name logs an error and returns false.</summary>
    public bool Load(string name) => Load(Resolve(name));

    public bool Load(int buildIndex)
    {
        if (!Valid(buildIndex)) return false;
        pendingIndex = buildIndex;
        return true;
    }

    /// <summary>Starts a load that completes on a later frame; null (with an error line) for an unknown scene.</summary>
    public SceneLoadOperation LoadAsync(string name) => LoadAsync(Resolve(name));

    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        if (!Valid(buildIndex)) return null;
        var op = new SceneLoadOperation(buildIndex, runtime.TimeState.FrameCount);
        asyncLoads.Add(op);
        return op;
    }

    public void Reload() => Load(ActiveScene.BuildIndex);

    int Resolve(string name)
    {
        int i = name is null ? -1 : IndexOf(name);
        if (i < 0) Log.Error($"Scene '{name}' is not in the build list");
        return i < 0 ? -2 : i;
    }

    bool Valid(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < buildList.Count) return true;
        if (buildIndex != -2) Log.Error($"Scene index {buildIndex} is not in the build list (0..{buildList.Count - 1})");
        return false;
    }

    internal void ProcessPending()
    {
        if (pendingIndex >= 0)
        {
            int index = pendingIndex;
            pendingIndex = -1;
            Perform(index);
            return;
        }
        if (asyncLoads.Count > 0 && asyncLoads[0].requestFrame < runtime.TimeState.FrameCount)
        {
            var op = asyncLoads[0];
            asyncLoads.RemoveAt(0);
            Perform(op.buildIndex);
            op.Complete();
        }
    }

    void Perform(int index)
    {
        var objects = runtime.Objects;
        objects.TeardownScene(ActiveScene);
        var definition = buildList[index];
        var scene = new Scene(definition.Name, index);
        ActiveScene = scene;
        objects.Build(scene, () => definition.Build(scene));
        scene.IsLive = true;
        Lifecycle.AwakenScene(scene);
        if (SceneLoaded is null) return;
        foreach (Action<Scene> handler in SceneLoaded.GetInvocationList())
        {
            try { handler(scene); }
            catch (Exception e) { Log.Error($"scene-loaded handler failed: {e}"); }
        }
    }
}
