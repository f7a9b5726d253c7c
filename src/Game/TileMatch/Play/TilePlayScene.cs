using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Frame;
using Frame.Look;
using Frame.UiKit;
using Mosaro;
using Scenes.TileScreens;

namespace Scenes;

/// <summary>
/// "Play", one level of the tile game: the world camera over the board, the bar's anchor, the first
/// tutorial's overlay, the HUD (level, star meter, booster buttons with their counters and tutorial
/// overlays, input blocker), the end screens and toasts.
/// </summary>
public static class TilePlayScene
{
    /// <summary>World height of the seven-slot bar, below the tallest board and above the booster buttons.</summary>
    public const float BarHeight = -7.2f;

    public static SceneDefinition Definition => new(SceneNames.TilePlay, _ =>
    {
        TileLayers.Register();
        UiFactory.Camera();
        var play = new SceneObject("GamePlayManager").AddComponent<GamePlayManager>();
        var anchor = SceneObject.Create("SlotAnchor", play.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, BarHeight, 0);
        play.slotBGTranform = anchor.Transform;
        play.tut1Obj = WorldOverlay(play.Transform);

        var hud = UiFactory.Canvas("HUD");
        var top = new Vector2(0.5f, 1f);
        play.txtLevel = UiFactory.Label(hud.Transform, "LevelLabel", "Level: 1", TypeSize.Heading, new Vector2(0, -110 - UiFactory.BelowBanner), new Vector2(700, 90), Palette.White, anchor: top);
        TileLook.PopsIn(play.txtLevel);
        play.starGroup = StarMeter(hud.Transform, new Vector2(0, -220 - UiFactory.BelowBanner), top);
        play.btnPause = TileLook.Button(hud.Transform, "BtnPause", "", new Vector2(-430, -120 - UiFactory.BelowBanner), new Vector2(150, 150), ButtonStyle.Secondary, top);
        UiFactory.Icon(play.btnPause.Transform, "Icon", "icon/pause", new Vector2(0, 6), new Vector2(90, 90));
        // Mirrors the pause button: both keep 35 px from their side of the window.
        var wheelButton = WheelButton.Create(hud.Transform, new Vector2(420, -120 - UiFactory.BelowBanner), top);
        play.btnWatchVideo = wheelButton.GetComponent<NimUIButton>();

        var boosters = UiFactory.Stretched(hud.Transform, "Boosters");
        play.bgFooter = Footer(boosters.Transform);
        play.btnUndo = BoosterButton(boosters.Transform, "BtnUndo", "icon/undo", -300, out play.txtUndoCount, out play.txtUndoAdd, out play.objUndoBG);
        play.btnSuggest = BoosterButton(boosters.Transform, "BtnSuggest", "icon/suggest", 0, out play.txtSuggestCount, out play.txtSuggestAdd, out play.objSuggestBG);
        play.btnShuffle = BoosterButton(boosters.Transform, "BtnShuffle", "icon/shuffle", 300, out play.txtShuffleCount, out play.txtShuffleAdd, out play.objShuffleBG);
        play.tut2Obj = UiOverlay(boosters.Transform, "Tut2");
        play.tut3Obj = UiOverlay(boosters.Transform, "Tut3");
        play.tut4Obj = UiOverlay(boosters.Transform, "Tut4");
        play.lockGroup = UiFactory.Blocker(hud.Transform, "LockGroup").SceneObject;

        var screens = UiFactory.Canvas("Screens", 10);
        // Later children draw on top: the shop opens over every other screen, the reward list over the wheel.
        play.winPopup = TileScreensLayout.WinScreen(screens.Transform);
        play.losePopup = TileScreensLayout.LoseScreen(screens.Transform);
        play.ratePopup = SoundScreens.Rate(screens.Transform);
        play.pausePopup = SoundScreens.Pause(screens.Transform, play.ratePopup);
        play.buyItemPopup = BoosterScreens.BuyBooster(screens.Transform);
        play.freeItemPopup = BoosterScreens.FreeItem(screens.Transform);
        play.spinPopup = WheelScreen.Create(screens.Transform);
        wheelButton.wheelScreen = play.spinPopup;
        play.chestPopup = ChestScreen.Create(screens.Transform);
        play.rewardPopup = RewardListScreen.Create(screens.Transform);
        play.shopPopup = ShopScreen.Create(screens.Transform);
        NotificationPopup.Create(UiFactory.Canvas("Toasts", 20).Transform);

        // Esc in a running level pauses it, as the pause button does: leaving from the pause screen is
        // the player's choice there, never a single key that throws the run away.
        BackAction.Presses(play.SceneObject, play.btnPause);
    });

    /// <summary>The first tutorial's dimming: a world sprite over the floors, under the tutorial tiles; it takes no touches.</summary>
    static SceneObject WorldOverlay(Transform parent)
    {
        var o = SceneObject.Create("Tut1", parent);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Resources.Sprite("ui/white");
        r.Color = new Color(0, 0, 0, 0.55f);
        r.SortingLayer = TileLayers.TutorialOverlay;
        o.Transform.LocalScale = new Vector3(1000, 1000, 1);
        o.SetActive(false);
        return o;
    }

    /// <summary>A booster tutorial's dimming over the HUD; the booster it teaches is moved above it.</summary>
    static SceneObject UiOverlay(Transform parent, string name)
    {
        var o = UiFactory.Blocker(parent, name, 0.6f).SceneObject;
        o.SetActive(false);
        return o;
    }

    static SceneObject Footer(Transform parent)
    {
        var footer = UiFactory.Panel(parent, "Footer", new Vector2(0, 120), new Vector2(1040, 240), new Vector2(0.5f, 0f));
        var o = footer.Transform.Parent.SceneObject;
        footer.RaycastTarget = false;
        UiKitPresets.View(o, UiKitPresets.SlideIn(new Vector2(0, -400)), null);
        return o;
    }

    static StarGroup StarMeter(Transform parent, Vector2 position, Vector2 anchor)
    {
        var o = SceneObject.CreateUI("StarGroup", parent);
        UiFactory.Place(o.RectTransform, anchor, position, new Vector2(573, 56));
        var meter = o.AddComponent<StarGroup>();
        var bar = UiFactory.Stretched(o.Transform, "Bar").AddComponent<Image>();
        bar.Sprite = Resources.Sprite("ui/progress_bg");
        bar.Type = ImageType.Sliced;
        bar.RaycastTarget = false;
        var fill = UiFactory.Stretched(o.Transform, "Fill").AddComponent<Image>();
        fill.Sprite = Resources.Sprite("ui/progress_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1;
        fill.RaycastTarget = false;
        meter.imgProgress = fill;
        meter.spriteStar_Normal = Resources.Sprite("icon/star");
        meter.spriteStar_Dark = Resources.Sprite("icon/star_empty");
        // At the sprites' own size: a lost star takes the dark sprite at its native size, so a smaller
        // lit star would make the lost one grow.
        var starSize = meter.spriteStar_Normal is { } lit ? new Vector2(lit.Rect.Width, lit.Rect.Height) : new Vector2(96, 96);
        for (int i = 0; i < 3; i++)
            meter.listStars.Add(UiFactory.Icon(o.Transform, "Star" + (i + 1), "icon/star", Vector2.Zero, starSize));
        TileLook.PopsIn(meter);
        return meter;
    }

    /// <summary>A booster button: its icon and count badge when open, a lock when not yet unlocked, a "+" at a count of 0.</summary>
    static NimUIButton BoosterButton(Transform parent, string name, string icon, float x, out Text count, out Text add, out SceneObject badge)
    {
        var bottom = new Vector2(0.5f, 0f);
        var button = TileLook.Button(parent, name, "", new Vector2(x, 120), new Vector2(220, 180), ButtonStyle.Secondary, bottom);
        var iconImage = UiFactory.Icon(button.Transform, "Icon", icon, new Vector2(0, 8), new Vector2(120, 120));
        var lockImage = UiFactory.Icon(button.Transform, "Lock", "icon/lock", new Vector2(0, 8), new Vector2(110, 110));
        count = TileLook.Badge(button.Transform, "Badge", new Vector2(90, 80), 80, Palette.Danger, out badge);
        add = UiFactory.Label(badge.Transform, "Add", "+", TypeSize.Heading, Vector2.Zero, new Vector2(80, 80), Palette.White);
        add.SceneObject.SetActive(false);
        var locks = button.SceneObject.AddComponent<ButtonItemLockManager>();
        locks.listObj_Opens.Add(iconImage.SceneObject);
        locks.listObj_Opens.Add(badge);
        locks.listObj_Locks.Add(lockImage.SceneObject);
        lockImage.SceneObject.SetActive(false);
        return button;
    }
}
