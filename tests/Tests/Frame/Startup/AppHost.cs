using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Frame;

namespace Tests.Frame.Startup;

/// <summary>The whole app on a headless host, with logging captured and restored afterwards.</summary>
public sealed class AppHost : IDisposable
{
    public HeadlessHost Host { get; }
    public CaptureLogSink Lines { get; } = new();
    public Runtime Runtime => Host.Runtime;
    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    /// <param name="prefs">The player's stored data; an empty store in memory when not given.</param>
    public AppHost(string settingsOverride = null, bool keepLogging = true, Engine.Storage.PreferencesStore prefs = null)
    {
        Log.Enabled = true;
        Log.EnabledLocked = keepLogging;
        Log.AddSink(Lines);
        Host = new HeadlessHost(prefs is null ? null : new RuntimeOptions { Seed = 1, Prefs = prefs });
        AppSetup.Configure(Runtime, settingsOverride);
    }

    /// <summary>Steps until a scene is active; false if it did not happen within the budget.</summary>
    public bool StepUntilScene(string name, int maxFrames = 300) => Host.StepUntil(() => ActiveScene == name, maxFrames);

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(Lines);
        Log.EnabledLocked = false;
        Log.Enabled = true;
    }
}
