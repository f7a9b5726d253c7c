using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Frame;
using Frame.Ads;
using Frame.Look;
using Frame.UiKit;
using Mosaro;
using Tests.Frame;
using VarkMobileAds;
using Tests.Support;

namespace Tests.TileMatch.Screens;

/// <summary>
/// A headless runtime for the tile game's screens: generated art, the tile game's sound manager, a canvas
/// with a toast spawner, a play controller shell (unless the test brings its own) and the simulated
/// advertisements at a chosen readiness. The tile game's statics and the stored data start fresh;
/// everything is put back on dispose. Nothing is timed.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    readonly LogCapture log = new();
    public CaptureLogSink Lines => log.Lines;
    public SceneObject Canvas { get; private set; }
    public GamePlayManager Play { get; private set; }
    readonly AdsModeScope mode;

    public ScreenWorld(string ads = "ready", bool withPlay = true, int seed = 7, Platform platform = null, int width = 540, int height = 960,
        Engine.Storage.PreferencesStore prefs = null)
    {
        mode = new AdsModeScope(ads);
        Constants.Reset();
        TileGame.ResetStatics();
        UIKitSettings.ResetForNewRun();
        NotificationPopup.instance = null;
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed, Platform = platform, Prefs = prefs }, width, height);
        global::Frame.ArtLibrary.Register(Runtime.Assets);
        Runtime.Assets.SetData(Constants.SettingsAssetName, new AdSettings());
        Runtime.Scenes.AddToBuild(new SceneDefinition("Empty", _ => { }));
        Runtime.Scenes.AddToBuild(new SceneDefinition(Scenes.SceneNames.TilePlay, _ => { }));
        Runtime.Scenes.AddToBuild(new SceneDefinition(Scenes.SceneNames.TileMenu, _ => { }));
        Runtime.Scenes.AddToBuild(new SceneDefinition(Scenes.SceneNames.Hub, _ => { }));
        Runtime.Scenes.Load(0);
        Host.Step();
        var sm = new SceneObject("SoundManager").AddComponent<SoundManager>();
        sm.UseHouseClips();
        UiFactory.Camera();
        Canvas = UiFactory.Canvas("Canvas");
        NotificationPopup.Create(UiFactory.Canvas("Toasts", 20).Transform);
        if (withPlay)
        {
            // The controller's screen callbacks without its level: disabled before its start, so no board is built.
            Play = new SceneObject("GamePlayManager").AddComponent<GamePlayManager>();
            Play.Enabled = false;
        }
        Config.currCoin = Config.GetCoin();
        Config.currLevel = 1;
        Advertisements.Instance.Initialize();
        Host.Step();
    }

    public Transform Root => Canvas.Transform;

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    /// <summary>Lets the simulated ads load (their first load takes 1 s of real time).</summary>
    public void LetAdsLoad() => Host.Advance(SimulatedAdNetwork.FullScreenLoadSeconds + 0.2f);

    /// <summary>Runs the open rewarded video to its end and closes it.</summary>
    public void WatchVideo()
    {
        Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds + 0.3f);
        Assert.True(Host.TapObject(AdLayerBuilder.CloseButtonName), "no ad to close");
        Host.Step(2);
    }

    /// <summary>Closes the open ad before it ran to its end.</summary>
    public void SkipVideo()
    {
        Host.Step(5);
        Assert.True(Host.TapObject(AdLayerBuilder.CloseButtonName), "no ad to close");
        Host.Step(2);
    }

    /// <summary>Runs frames for this many seconds, noting every toast that appears.</summary>
    public void Advance(float seconds)
    {
        for (float t = 0; t + 1e-5f < seconds; t += Host.FrameSeconds) { Host.Step(); NoteToasts(); }
    }

    /// <summary>Every toast text shown so far, in order.</summary>
    public List<string> SeenToasts { get; } = new();
    readonly HashSet<ItemNotification> noted = new();

    void NoteToasts()
    {
        foreach (var n in SceneObject.FindObjectsOfType<ItemNotification>())
            if (noted.Add(n) && n.txtContent) SeenToasts.Add(n.txtContent.Value);
    }

    /// <summary>Clicks an animated button and waits out its click animation (the handler runs on completion).</summary>
    public void Click(NimUIButton button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, $"{button.Name} is not shown");
        var at = ScreenPoints.Of(Runtime, button.SceneObject);
        Assert.True(at.HasValue, $"{button.Name} has no place on screen");
        Host.Tap(at.Value);
        NoteToasts();
        Advance(0.6f);
    }

    public int Toasts(string text) => SeenToasts.Count(t => t == text);

    /// <summary>Texts of the toasts on screen now.</summary>
    public List<string> ToastsOnScreen => SceneObject.FindObjectsOfType<ItemNotification>().Select(t => t.txtContent.Value).ToList();

    public bool Tap(string name) => Host.TapObject(name);

    /// <summary>Taps a button by name and waits for its click animation to complete.</summary>
    public void Press(string name)
    {
        Assert.True(Host.TapObject(name), $"nothing to tap named {name}");
        Advance(0.4f);
    }

    public static bool Shown(Component c) => c && c.SceneObject.ActiveInHierarchy;

    /// <summary>Whether a tap at the centre of <paramref name="c"/> would reach it now (nothing over it, no blocker, it catches the pointer).</summary>
    public bool TakesTaps(Component c)
    {
        if (!Shown(c) || ScreenPoints.Of(Runtime, c.SceneObject) is not { } at) return false;
        var hit = Runtime.Events.Raycast(new System.Numerics.Vector2(at.X, Runtime.Platform.ScreenHeight - at.Y), out bool ui);
        return ui && hit is not null && hit.Transform.IsChildOf(c.Transform);
    }

    public int Played(string clip) => Runtime.Audio.History.Count(p => p.Clip == clip);

    public void SetCoins(int coins) => Config.SetCoin(coins);

    public void Dispose()
    {
        Host.Dispose();
        log.Dispose();
        TileGame.ResetStatics();
        UIKitSettings.ResetForNewRun();
        Constants.Reset();
        mode.Dispose();
    }
}
