using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Pelmo;
using Tests.Support;

namespace Tests.RescueDog;

/// <summary>
/// A headless runtime with generated art and the rescue home scene between a stand-in hub and, when
/// asked, a stand-in level scene (which builds the audio manager as every rescue scene does). Stored
/// values are seeded before "Home" opens; the audio manager's instance is cleared on both ends.
/// </summary>
internal sealed class RescueWorld : IDisposable
{
    public const string Hub = global::Scenes.SceneNames.Hub;
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    readonly LogCapture log = new();
    public CaptureLogSink Lines => log.Lines;

    public RescueWorld(bool withLevel = false, int unlockLevel = -1, int music = -1, int sound = -1)
    {
        AudioManager.instance = null;
        Host = new HeadlessHost(new RuntimeOptions { Seed = 3 });
        global::Frame.ArtLibrary.Register(Runtime.Assets);
        Runtime.Scenes.AddToBuild(new SceneDefinition(Hub, _ => { }));
        Runtime.Scenes.AddToBuild(global::Scenes.RescueHomeScene.Definition);
        if (withLevel) Runtime.Scenes.AddToBuild(new SceneDefinition(global::Scenes.SceneNames.RescueLevel, _ => RescueAudio.CreateManager()));
        if (unlockLevel >= 0) Runtime.Prefs.SetInt(RescuePrefs.UNLOCK_LEVEL, unlockLevel);
        if (music >= 0) Runtime.Prefs.SetInt(RescuePrefs.MUSIC, music);
        if (sound >= 0) Runtime.Prefs.SetInt(RescuePrefs.SOUND, sound);
        Runtime.Scenes.Load(global::Scenes.SceneNames.RescueHome);
        Host.Step(2);
    }

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;
    public HomeManager Home => SceneObject.FindObjectsOfType<HomeManager>().Single();
    public Setting Setting => SceneObject.FindObjectsOfType<Setting>().Single();
    public AudioManager Audio => AudioManager.instance;
    public LevelSelector Selector => Home.levelPanel.GetComponent<LevelSelector>();

    public int Stored(string key) => Runtime.Prefs.GetInt(key, -1);

    /// <summary>Taps the first active object with this name and lets the frame (and any load) finish.</summary>
    public void Tap(string name)
    {
        Assert.True(Host.TapObject(name), $"'{name}' is not on screen");
        Host.Step(2);
    }

    public IEnumerable<AudioPlay> Plays(string clip) => Runtime.Audio.History.Where(p => p.Clip == clip);

    public void Dispose()
    {
        Host.Dispose();
        log.Dispose();
        AudioManager.instance = null;
    }
}
