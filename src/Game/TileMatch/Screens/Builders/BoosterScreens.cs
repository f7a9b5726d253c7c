/*
 * Builds two popups that share one layout: one offers a booster for coins, the other offers it for
 * free. Each builder creates its root through ScreenParts.Root, lets Panel add the tile, icon and
 * count, then adds its own action button and a close button. ScreenParts.Finish comes last,
 * because it lays the blocker over the parts already added and switches the root off.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Frame.Look;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Builds the buy-booster and free-item screens under a canvas (inactive until opened).</summary>
public static class BoosterScreens
{
    public static BuyItemPopup BuyBooster(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<BuyItemPopup>(canvasRoot, "BuyItemPopup", out _);
        var body = Panel(screen.Transform, "Get a Booster", out screen.icon, out screen.txtCount);
        screen.popup = body.view;
        // The popup's main action goes into btnWatchAds here too, though this button shows a coin
        // price.
        screen.btnWatchAds = TileLook.IconButton(body.body, "BtnBuyItem", Config.COIN_PRICE_ITEM.ToString(), "icon/coin", new Vector2(0, -230), new Vector2(460, 160));
        screen.btnClose = ScreenParts.Close(body.body, new Vector2(370, 380));
        // Panel starts the icon as undo; these three sprites let the popup show whichever booster
        // is offered.
        screen.sprite_Undo = Resources.Sprite("icon/undo");
        screen.sprite_Suggest = Resources.Sprite("icon/suggest");
        screen.sprite_Shuffle = Resources.Sprite("icon/shuffle");
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }

    public static FreeItemPopup FreeItem(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<FreeItemPopup>(canvasRoot, "FreeItemPopup", out _);
        var body = Panel(screen.Transform, "Free Booster", out screen.icon, out screen.txtCount);
        screen.popup = body.view;
        screen.btnWatchAds = TileLook.IconButton(body.body, "BtnWatchAds", "Free", "icon/video", new Vector2(0, -230), new Vector2(460, 160));
        screen.btnClose = ScreenParts.Close(body.body, new Vector2(370, 380));
        screen.sprite_Undo = Resources.Sprite("icon/undo");
        screen.sprite_Suggest = Resources.Sprite("icon/suggest");
        screen.sprite_Shuffle = Resources.Sprite("icon/shuffle");
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }

    /// <summary>
    /// Returns the view and the body separately: the popup field takes the view, while further
    /// parts must be parented to the body to belong to the panel.
    /// </summary>
    static (Frame.UiKit.NimUIView view, Transform body) Panel(Transform root, string title, out Image icon, out Text count)
    {
        var view = TileLook.Panel(root, "Popup", new Vector2(0, 0), new Vector2(860, 860), out var body);
        ScreenParts.Title(body, title, 320);
        var tile = UiFactory.Icon(body, "Tile", "ui/round_square", new Vector2(0, 60), new Vector2(300, 300));
        tile.PreserveAspect = false;
        // The offered booster's icon takes its sprite's own size at each opening; the disc keeps it readable on the tile.
        icon = ScreenParts.IconOnDisc(body, "icon/undo", new Vector2(0, 60), 230, 128);
        count = UiFactory.Label(body, "Count", "1", TypeSize.Heading, new Vector2(110, -50), new Vector2(120, 90), Palette.Secondary);
        return (view, body);
    }
}
