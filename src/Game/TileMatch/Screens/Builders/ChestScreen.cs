/*
 * Builds the star chest popup and, separately, the chest button with its progress gauge. Create
 * places the light, chests and bursts directly on the root, and the title, reward row and collect
 * button inside the panel; positions shared with the popup's code come from ChestPopup's
 * constants. Button only assembles the gauge and hands its parts to a StarChestButton, which
 * OlderScreens.Win also borrows.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Frame.Effects;
using Frame.Look;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Builds the star chest screen under a canvas (inactive until opened), and the menu's chest button.</summary>
public static class ChestScreen
{
    public static ChestPopup Create(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<ChestPopup>(canvasRoot, "ChestPopup", out _);
        var root = screen.Transform;
        screen.itemTemplates = ScreenParts.RewardItems(root);
        // Created before the chests, so the rays are drawn behind them.
        screen.objLight = ScreenParts.Light(root, ChestPopup.ChestLanding, 900);
        screen.objChest = UiFactory.Icon(root, "Chest", "icon/chest", ChestPopup.ChestLanding, new Vector2(380, 380)).SceneObject;
        screen.objChest2 = UiFactory.Icon(root, "ChestClosed", "icon/chest", ChestPopup.ChestStart, new Vector2(420, 420)).SceneObject;
        // Kept in a variable because the close button hangs on the root, not the body, and has to
        // repeat this offset: -330 + 330 puts it at y 0, near the panel's top edge at y 50.
        var panelAt = new Vector2(0, -330);
        screen.popup = TileLook.Panel(root, "Popup", panelAt, new Vector2(900, 760), out var body);
        ScreenParts.Title(body, "Star Chest", 280);
        screen.contentReward = ScreenParts.RewardRow(body, new Vector2(0, 40), new Vector2(840, 280));
        screen.btnWatchAds = TileLook.IconButton(body, "BtnCollect", "Collect", "icon/video", new Vector2(0, -240), new Vector2(520, 160));
        // On the panel's top-right corner, as on the other screens: clear of the menu's coin counter, which
        // counts the collected coins in, and of the chest above the panel.
        screen.btnClose = ScreenParts.Close(root, panelAt + new Vector2(390, 330));
        // Two bursts flank the landing point by 120 pixels each way; the third, larger one is
        // centred on it.
        screen.fx1 = Burst(root, "Fx1", ChestPopup.ChestLanding + new Vector2(-120, 0), 26);
        screen.fx2 = Burst(root, "Fx2", ChestPopup.ChestLanding + new Vector2(120, 0), 26);
        screen.fx3 = Burst(root, "Fx3", ChestPopup.ChestLanding, 36);
        screen.fx3.radius = 700;
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }

    static ParticleBurst Burst(Transform parent, string name, Vector2 position, int count)
    {
        var o = SceneObject.CreateUI(name, parent);
        UiFactory.Place(o.RectTransform, new Vector2(0.5f, 0.5f), position, new Vector2(10, 10));
        var fx = o.AddComponent<ParticleBurst>();
        fx.count = count;
        // Left inactive, so a burst stays hidden until its object is switched on.
        o.SetActive(false);
        return fx;
    }

    /// <summary>The chest button: a chest icon over a progress bar with "n/15".</summary>
    public static StarChestButton Button(Transform parent, Vector2 position, Vector2? anchor = null)
    {
        var button = TileLook.Button(parent, "BtnChest", "", position, new Vector2(220, 220), ButtonStyle.Secondary, anchor);
        UiFactory.Icon(button.Transform, "Icon", "icon/chest", new Vector2(0, 30), new Vector2(140, 140));
        var bar = UiFactory.Icon(button.Transform, "Bar", "ui/progress_bg", new Vector2(0, -70), new Vector2(190, 44));
        bar.PreserveAspect = false;
        var fill = UiFactory.Icon(bar.Transform, "Fill", "ui/progress_fill", Vector2.Zero, new Vector2(190, 44), Palette.Star);
        fill.PreserveAspect = false;
        // A filled image shows progress by revealing part of the sprite from one side, so its
        // rectangle keeps the bar's full size.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var chest = button.SceneObject.AddComponent<StarChestButton>();
        chest.btnChest = button;
        chest.imgChest = fill;
        // Added after the fill, so the count stays readable on top of it.
        chest.txtChest = UiFactory.Label(bar.Transform, "Count", "0/15", TypeSize.Small * 0.8f, Vector2.Zero, new Vector2(190, 44), Palette.TextDark);
        return chest;
    }
}
