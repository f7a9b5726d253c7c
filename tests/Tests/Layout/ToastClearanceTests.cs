using Engine.Core;
using Engine.Mathematics;
using Frame;
using Frame.Ads;
using Frame.UiKit;
using Mosaro;
using Scenes;
using Tests.Frame;
using Tests.Frame.Startup;

namespace Tests.Layout;

/// <summary>
/// A toast raised by the player's own tap on a tile-game screen, in the real app at three window shapes:
/// it shows the screen's message, covers none of that screen's buttons while it is fully visible and
/// never passes over its title, also as it rises and fades.
/// </summary>
public class ToastClearanceTests
{
    /// <summary>A screen, how to open it, and the taps that raise <see cref="Toast"/> on it.</summary>
    public sealed record Case(string Name, string Scene, Action<AppHost> Open, float Settle, Action<AppHost> Raise, string Toast, string Ads = "ready")
    {
        public override string ToString() => Name;
    }

    static readonly Case[] Cases =
    {
        new("shop, a coin item without the coins", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenShopPopup(), 2.5f,
            app => { Config.SetCoin(0); Assert.True(app.Host.TapObject("BtnBuy_Undo")); }, "Not enough Coin!"),
        new("buy booster, bought", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenBuyItemPopup(Config.ITEMHELP_TYPE.UNDO), 2.5f,
            app => { Config.SetCoin(Config.COIN_PRICE_ITEM); Assert.True(app.Host.TapObject("BtnBuyItem")); }, "Buy Success!"),
        new("win, video claim skipped", SceneNames.TilePlay, _ => GamePlayManager.instance.SetGameWin(), 4f, SkipClaimVideo, "Claim Reward Fail!"),
        new("menu chest, Collect greyed", SceneNames.TileMenu, _ => MenuManager.instance.OpenChestPopup(true), 7.5f,
            app => Assert.True(app.Host.TapObject("BtnCollect")), "No Video Available!", Ads: "none"),
        new("wheel, free spin without a video", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenSpinPopup(), 2.5f,
            app => Assert.True(app.Host.TapObject("BtnFreeSpin")), "No Video Available!", Ads: "none"),
    };

    /// <summary>Past the interstitial a win may bring, the video claim is pressed and its video closed early.</summary>
    static void SkipClaimVideo(AppHost app)
    {
        if (app.Host.TapObject(AdLayerBuilder.CloseButtonName)) app.Host.Advance(3f);
        Assert.True(app.Host.TapObject("BtnClaimxReward"));
        Assert.True(app.Host.StepUntil(() => app.Host.TapObject(AdLayerBuilder.CloseButtonName), 120), "no video to skip");
    }

    public static IEnumerable<object[]> Rows()
    {
        foreach (var (w, h) in new[] { (540, 960), (720, 960), (1280, 720) })
            foreach (var c in Cases) yield return new object[] { c, w, h };
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheToastCoversNoButtonAndNotTheTitleOfTheOpenScreen(Case screen, int width, int height)
    {
        using var ads = new AdsModeScope(screen.Ads);
        using var app = new AppHost(keepLogging: false);
        app.Host.Resize(width, height);
        try
        {
            Assert.True(app.StepUntilScene(SceneNames.Hub));
            app.Runtime.Scenes.Load(screen.Scene);
            Assert.True(app.StepUntilScene(screen.Scene, 30));
            app.Host.Advance(screen.Scene == SceneNames.TilePlay ? 4f : 2f);
            screen.Open(app);
            app.Host.Advance(screen.Settle);
            screen.Raise(app);

            ItemNotification toast = null;
            Assert.True(app.Host.StepUntil(() => (toast = FindToast(screen.Toast)) is not null, 60), $"no toast \"{screen.Toast}\"");
            var canvas = toast.GetComponentInParent<Engine.UI.Canvas>();
            var rect = ScreenLayout.UiRect(canvas, toast.bg.RectTransform);
            var layout = new ScreenLayout(app.Runtime);
            Assert.True(rect.Y >= layout.BannerStrip.YMax - 1 && rect.YMax <= height + 1, $"toast at {ScreenLayout.Describe(rect)} leaves the window or meets the banner");
            // The screen's title stands above any row titles of its list.
            var title = layout.GameControls.Where(c => c.Kind == ScreenLayout.Kind.Label && c.Name == "Title").MinBy(c => c.Rect.Y);
            Assert.NotNull(title);
            // Shown, it covers no button; rising as it fades, it never passes over the title.
            var risen = rect;
            risen.Y -= ItemNotification.RiseDistance * canvas.Scale;
            risen.Height += ItemNotification.RiseDistance * canvas.Scale;
            var covered = layout.Buttons.Where(c => ScreenLayout.Meet(rect, c.Rect)).ToList();
            if (ScreenLayout.Meet(risen, title.Rect)) covered.Add(title);
            Assert.True(covered.Count == 0, $"{screen} at {width}x{height}: toast at {ScreenLayout.Describe(rect)} covers\n" + string.Join("\n", covered));
        }
        finally { TileGame.ResetStatics(); }
    }

    static ItemNotification FindToast(string text) =>
        SceneObject.FindObjectsOfType<ItemNotification>().FirstOrDefault(t => t.txtContent && t.txtContent.Value == text);
}
