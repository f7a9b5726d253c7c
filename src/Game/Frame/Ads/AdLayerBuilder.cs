using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Frame.Look;

namespace Frame.Ads;

/// <summary>
/// Builds the simulated network's layer: a canvas above every screen that survives scene loads, with the
/// banner strip and the full-screen ad screen (both hidden until used).
/// </summary>
public static class AdLayerBuilder
{
    /// <summary>Name of the full-screen ad's close button (scripts and tests tap it).</summary>
    public const string CloseButtonName = "Close Ad";
    public const string LayerName = "Advertising SDK";

    static readonly Color BannerInk = Color.Hex("#2E2A44");

    public static SimulatedAdNetwork Build()
    {
        var root = new SceneObject(LayerName, ui: true);
        // Persistent first, so the components below wake up at once even when first used inside a scene build.
        SceneObject.DontDestroyOnLoad(root);
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>().SortOrder = SimulatedAdNetwork.LayerSortOrder;

        var banner = BuildBanner(root.Transform);
        var fullScreen = BuildFullScreen(root.Transform);
        var network = root.AddComponent<SimulatedAdNetwork>();
        network.banner = banner;
        network.fullScreen = fullScreen;
        return network;
    }

    static AdBannerStrip BuildBanner(Transform parent)
    {
        var strip = SceneObject.CreateUI("Ad Banner", parent);
        var img = strip.AddComponent<Image>();
        img.Color = BannerInk;
        // The banner takes no taps, so controls under it keep working in this build.
        img.RaycastTarget = false;
        var badge = UiFactory.Label(strip.Transform, "Ad Badge", "Ad", TypeSize.Small, new Vector2(60, 0), new Vector2(90, 70), Palette.Coin, anchor: new Vector2(0, 0.5f));
        badge.RaycastTarget = false;
        var text = UiFactory.Label(strip.Transform, "Ad Banner Text", "Sample banner · Pocket Arcade", TypeSize.Small, Vector2.Zero, new Vector2(820, 90), Palette.White);
        text.BestFit = true;
        text.Wrap = false;
        var component = strip.AddComponent<AdBannerStrip>();
        strip.SetActive(false);
        return component;
    }

    static FullScreenAdView BuildFullScreen(Transform parent)
    {
        var screen = UiFactory.Stretched(parent, "Ad Screen");
        // Opaque over the whole window, the banner and its badge too, as a full-screen ad is.
        UiFactory.Blocker(screen.Transform, "Ad Blocker").Color = BannerInk;
        UiFactory.Label(screen.Transform, "Ad Badge", "Ad", TypeSize.Body, new Vector2(90, -80), new Vector2(120, 80), Palette.Coin, anchor: new Vector2(0, 1));
        var panel = UiFactory.Panel(screen.Transform, "Ad Panel", Vector2.Zero, new Vector2(900, 1240));
        var title = UiFactory.Label(panel.Transform, "Ad Title", "", TypeSize.Heading, new Vector2(0, 500), new Vector2(820, 110));
        var art = UiFactory.Icon(panel.Transform, "Ad Artwork", "icon/play", new Vector2(0, 200), new Vector2(360, 360), Palette.Secondary);
        var body = UiFactory.Label(panel.Transform, "Ad Body", "", TypeSize.Body, new Vector2(0, -110), new Vector2(800, 200));
        var countdown = UiFactory.Label(panel.Transform, "Ad Countdown", "", TypeSize.Body, new Vector2(0, -290), new Vector2(800, 90), Palette.Primary);
        var close = UiFactory.Button(panel.Transform, CloseButtonName, CloseButtonName, new Vector2(0, -470), new Vector2(520, 150), ButtonStyle.Danger);

        var view = screen.AddComponent<FullScreenAdView>();
        view.titleText = title;
        view.bodyText = body;
        view.countdownText = countdown;
        view.artwork = art;
        view.closeButton = close;
        close.OnClick.AddPersistent(view, v => v.TouchClose());
        BackAction.Presses(screen, close);
        screen.SetActive(false);
        return view;
    }
}
