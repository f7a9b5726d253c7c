/*
 * Builds the earlier win, lose, pause and shop popups, each by its own independent method. All
 * follow the same path: ScreenParts.Root creates the root and its screen component, the parts are
 * added to a panel body and stored in the component's fields, and ScreenParts.Finish closes the
 * build by setting what Esc presses, raising the blocker and hiding the root. Sibling order
 * decides what covers what, so the order of the creation calls matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Frame.Look;
using Frame.UiKit;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Builds the earlier win, lose and pause screens and the earlier shop, for scenes that carry them (inactive until opened).</summary>
public static class OlderScreens
{
    public static WinPopup Win(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<WinPopup>(canvasRoot, "WinPopupOld", out _);
        screen.popup = TileLook.Panel(screen.Transform, "Popup", new Vector2(0, 40), new Vector2(920, 1200), out var body);
        // The background image is looked up on the body object itself, so this relies on
        // TileLook.Panel putting an Image there.
        screen.bgPopup = body.GetComponent<Image>();
        ScreenParts.Title(body, "You Win!", 500);
        var light = UiFactory.Icon(body, "Light", ScreenArt.Light, new Vector2(0, 280), new Vector2(640, 640));
        light.PreserveAspect = false;
        screen.objLight = light;
        var stars = SceneObject.CreateUI("BgStars", body);
        UiFactory.Place(stars.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 280), new Vector2(700, 240));
        screen.bgStars = stars;
        // The stars stand at x -220, 0 and 220, with the middle one raised by 30 to form an arc.
        for (int i = 0; i < 3; i++) screen.listStars.Add(TileLook.Star(stars.Transform, "Star" + (i + 1), new Vector2(-220 + 220 * i, i == 1 ? 30 : 0), 180));
        UiFactory.Icon(body, "Coin", "icon/coin", new Vector2(-90, 60), new Vector2(90, 90));
        screen.txtRewardCoin = UiFactory.Label(body, "Coins", "0", TypeSize.Heading, new Vector2(40, 60), new Vector2(200, 90));
        screen.btnReward = TileLook.IconButton(body, "BtnReward", "x10", "icon/video", new Vector2(0, -110), new Vector2(540, 160));
        // Takes the first Text under the button, which is its "x10" label, so the popup can
        // rewrite the offer.
        screen.txtOffer = screen.btnReward.GetComponentInChildren<Text>();
        screen.btnNext = TileLook.IconButton(body, "BtnNext", "Next", "icon/play", new Vector2(0, -300), new Vector2(540, 160), ButtonStyle.Secondary);
        // Reuses the menu's chest button for its look; the three references must be copied out of
        // the component before it is destroyed below.
        var chest = ChestScreen.Button(body, new Vector2(300, -470));
        screen.btnChest = chest.btnChest;
        screen.imgChestProgress = chest.imgChest;
        screen.txtChestCountStar = chest.txtChest;
        SceneObject.Destroy(chest); // the gauge is driven by this screen, not by the menu's chest logic
        // One hidden effect star per slot, at the same x as the star it belongs to. They are
        // children of the body, added after the chest button, so they are drawn over the stars and
        // the gauge.
        for (int i = 0; i < 3; i++)
        {
            var fx = UiFactory.Icon(body, "EfxStar" + (i + 1), "icon/star", new Vector2(-220 + 220 * i, 280), new Vector2(120, 120));
            fx.SceneObject.SetActive(false);
            screen.listChest_EfxStars.Add(fx);
        }
        // Null leaves Esc without effect, so the player has to leave through one of the buttons.
        ScreenParts.Finish(screen, null);
        return screen;
    }

    public static LosePopup Lose(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<LosePopup>(canvasRoot, "LosePopupOld", out _);
        screen.popup = TileLook.Panel(screen.Transform, "Popup", Vector2.Zero, new Vector2(860, 900), out var body);
        ScreenParts.Title(body, "Out of Moves", 340);
        screen.txtLevel = UiFactory.Label(body, "Level", "Lv:1", TypeSize.Body, new Vector2(0, 220), new Vector2(400, 70));
        screen.btnRevive = TileLook.IconButton(body, "BtnRevive", "Revive", "icon/video", new Vector2(0, 0), new Vector2(540, 160));
        screen.btnReplay = TileLook.IconButton(body, "BtnReplay", "Replay", "icon/replay", new Vector2(0, -200), new Vector2(540, 160), ButtonStyle.Secondary);
        // As on the win screen, Esc does nothing here; the choice is between Revive and Replay.
        ScreenParts.Finish(screen, null);
        return screen;
    }

    /// <summary>
    /// The level picker is built elsewhere and only linked here; without one the popup's levelPopup
    /// field stays null.
    /// </summary>
    public static PausePopup Pause(Transform canvasRoot, LevelPopup levelPopup = null)
    {
        var screen = ScreenParts.Root<PausePopup>(canvasRoot, "PausePopupOld", out _);
        screen.popup = TileLook.Panel(screen.Transform, "Popup", Vector2.Zero, new Vector2(860, 1000), out var body);
        ScreenParts.Title(body, "Paused", 400);
        screen.txtLevel = UiFactory.Label(body, "Level", "Level:1", TypeSize.Body, new Vector2(0, 290), new Vector2(400, 70));
        screen.btnContinue = TileLook.IconButton(body, "BtnContinue", "Continue", "icon/play", new Vector2(0, 130), new Vector2(540, 150));
        screen.btnLevelSelect = TileLook.IconButton(body, "BtnLevelSelect", "Levels", "icon/star", new Vector2(0, -40), new Vector2(540, 150), ButtonStyle.Secondary);
        screen.btnRestart = TileLook.IconButton(body, "BtnRestart", "Restart", "icon/replay", new Vector2(0, -210), new Vector2(540, 150), ButtonStyle.Secondary);
        screen.btnHome = TileLook.IconButton(body, "BtnHome", "Home", "icon/home", new Vector2(0, -380), new Vector2(540, 150), ButtonStyle.Danger);
        screen.levelPopup = levelPopup;
        // Esc resumes the game by pressing Continue, since this screen has no close button.
        ScreenParts.Finish(screen, screen.btnContinue);
        return screen;
    }

    public static ShopPopup Shop(Transform canvasRoot)
    {
        // The root's name differs from the "ShopPopup" that ShopScreen creates, so the two can be
        // told apart under one canvas.
        var screen = ScreenParts.Root<ShopPopup>(canvasRoot, "ShopPopupOld", out _);
        screen.popup = TileLook.Panel(screen.Transform, "Popup", Vector2.Zero, new Vector2(900, 1200), out var body);
        ScreenParts.Title(body, "Shop", 500);
        screen.btnCoin = TileLook.IconButton(body, "BtnCoin", "Coins", "icon/coin", new Vector2(-200, 380), new Vector2(320, 120), ButtonStyle.Secondary);
        // Same position and size as the Coins button and added after it, so it covers the button
        // when switched on as the selected-tab face.
        var tab = UiFactory.Icon(body, "CoinTab", "ui/round_square", new Vector2(-200, 380), new Vector2(320, 120), Palette.Coin);
        tab.PreserveAspect = false;
        tab.SceneObject.SetActive(false);
        screen.imageItem = tab;
        var page = SceneObject.CreateUI("ShopItemGroup", body);
        UiFactory.Place(page.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(820, 800));
        page.AddComponent<ShopItemGroup>();
        UiFactory.Label(page.Transform, "Note", "Coins come from wins, the wheel and the chest.", TypeSize.Body, Vector2.Zero, new Vector2(760, 200));
        // The page starts hidden, like the tab face above, so the shop opens with neither shown
        // until they are activated.
        page.SetActive(false);
        screen.shopItemGroup = page;
        screen.btnClose = ScreenParts.Close(body, new Vector2(390, 540));
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }
}
