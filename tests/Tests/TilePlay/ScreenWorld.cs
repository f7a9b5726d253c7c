using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Frame;
using Frame.Ads;
using Frame.Look;
using Frame.UiKit;
using Mosaro;
using VarkMobileAds;
using Tests.Support;

namespace Tests.TilePlay;

/// <summary>
/// A headless runtime holding one tile-game screen: generated art, a camera, a canvas with toasts,
/// the advertising layer in a chosen readiness, and the tile game's statics fresh. Nothing is timed.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    public HeadlessHost Host { get; }
    readonly LogCapture log = new();
    public CaptureLogSink Lines => log.Lines;
    public SceneObject Canvas { get; private set; }
    readonly string adsModeBefore = AppFlags.AdsMode;

    public ScreenWorld(string adsMode = "ready")
    {
        AppFlags.AdsMode = adsMode;
        Constants.Reset();
        Host = new HeadlessHost();
        global::Frame.ArtLibrary.Register(Host.Runtime.Assets);
        TileGame.ResetStatics();
        UIKitSettings.ResetForNewRun();
        Host.Runtime.Assets.SetData(Constants.SettingsAssetName, new AdSettings());
        foreach (var name in new[] { "Screen", Scenes.SceneNames.TileMenu, Scenes.SceneNames.TilePlay })
            Host.Runtime.Scenes.AddToBuild(new SceneDefinition(name, _ => { }));
        Host.Runtime.Scenes.Load(0);
        Host.Step();
        UiFactory.Camera();
        Canvas = UiFactory.Canvas("Canvas");
        NotificationPopup.Create(UiFactory.Canvas("Toasts", 20).Transform);
        Advertisements.Instance.Initialize();
        Host.Step();
    }

    /// <summary>Lets the simulated network load its first full-screen ads.</summary>
    public void LetAdsLoad() => Host.Advance(SimulatedAdNetwork.FullScreenLoadSeconds + 0.2f);

    public string ActiveScene => Host.Runtime.Scenes.ActiveScene.Name;

    /// <summary>Texts of the toasts shown so far.</summary>
    public List<string> Toasts => SceneObject.FindObjectsOfType<ItemNotification>().Select(t => t.txtContent.Value).ToList();

    public bool Tap(string name) => Host.TapObject(name);

    /// <summary>Taps a button and waits for its click animation to complete.</summary>
    public void Press(string name)
    {
        Assert.True(Host.TapObject(name), $"nothing to tap named {name}");
        Host.Advance(0.4f);
    }

    public static bool Shown(Component c) => c && c.SceneObject.ActiveInHierarchy;

    /// <summary>Whether a tap at the centre of <paramref name="c"/> would reach it now (nothing over it, no blocker, it catches the pointer).</summary>
    public bool TakesTaps(Component c)
    {
        if (!Shown(c) || Engine.Hosting.ScreenPoints.Of(Host.Runtime, c.SceneObject) is not { } at) return false;
        var hit = Host.Runtime.Events.Raycast(new System.Numerics.Vector2(at.X, Host.Runtime.Platform.ScreenHeight - at.Y), out bool ui);
        return ui && hit is not null && hit.Transform.IsChildOf(c.Transform);
    }

    public void Dispose()
    {
        Host.Dispose();
        log.Dispose();
        TileGame.ResetStatics();
        Constants.Reset();
        AppFlags.AdsMode = adsModeBefore;
    }
}
