using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Frame;
using Scenes;

namespace Benchmarks;

/// <summary>
/// The whole app on a headless host that draws into the counting backend, taken to the hub as a player
/// starts it, for the play-frame benchmarks. Logging is off, as the first scene leaves it in the app.
/// </summary>
public static class AppOnHeadless
{
    /// <summary>A fresh app stepped until the hub is up and drawn once.</summary>
    public static HeadlessHost AtHub()
    {
        Log.Enabled = false;
        var host = new HeadlessHost();
        AppSetup.Configure(host.Runtime);
        if (!host.StepUntil(() => host.Runtime.Scenes.ActiveScene.Name == SceneNames.Hub, 600))
            throw new InvalidOperationException("the hub never came up");
        host.Step();
        return host;
    }

    /// <summary>Loads a scene by name and steps until it is the active one.</summary>
    public static void Open(HeadlessHost host, string scene)
    {
        host.Runtime.Scenes.Load(scene);
        if (!host.StepUntil(() => host.Runtime.Scenes.ActiveScene.Name == scene, 60))
            throw new InvalidOperationException($"scene '{scene}' never came up");
        host.Step(2);
    }

    /// <summary>Runs <paramref name="frames"/> frames, calling <paramref name="each"/> before every one.</summary>
    public static void Run(HeadlessHost host, int frames, Action each)
    {
        for (int i = 0; i < frames; i++) { each(); host.Step(); }
    }
}
