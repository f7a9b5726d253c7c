using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Frame.Look;
using Frame.UiKit;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Parts the tile game's screens share, in the house look. Positions and sizes are reference pixels.</summary>
internal static class ScreenParts
{
    /// <summary>A screen root (inactive, dim backdrop, blocker) with the safe-area fitter (from the house root); the screen component goes on it.</summary>
    public static T Root<T>(Transform canvas, string name, out SceneObject blocker) where T : TileScreen, new()
    {
        ScreenArt.Ensure();
        var root = TileLook.ScreenRoot(canvas, name, out blocker);
        var screen = root.AddComponent<T>();
        screen.lockGroup = blocker;
        return screen;
    }

    /// <summary>
    /// Puts the blocker over every part and leaves the root inactive, as screens wait for their opening
    /// call; Esc on the open screen presses <paramref name="escPresses"/> (null: Esc does nothing there).
    /// </summary>
    public static void Finish(TileScreen screen, NimUIButton escPresses)
    {
        Frame.BackAction.Presses(screen.SceneObject, escPresses);
        screen.lockGroup.Transform.SetAsLastSibling();
        screen.lockGroup.SetActive(false);
        screen.SceneObject.SetActive(false);
    }

    public static Text Title(Transform body, string text, float y, float width = 760) =>
        UiFactory.Label(body, "Title", text, TypeSize.Heading, new Vector2(0, y), new Vector2(width, 100));

    /// <summary>A round red close button with a cross.</summary>
    public static NimUIButton Close(Transform parent, Vector2 position, string name = "BtnClose")
    {
        var b = TileLook.Button(parent, name, "", position, new Vector2(130, 130), ButtonStyle.Danger);
        UiFactory.Icon(b.Transform, "Icon", "icon/close", new Vector2(0, 6), new Vector2(70, 70));
        return b;
    }

    /// <summary>A square icon button (the switches).</summary>
    public static NimUIButton IconOnly(Transform parent, string name, string icon, Vector2 position, out Image image, ButtonStyle style = ButtonStyle.Secondary)
    {
        var b = TileLook.Button(parent, name, "", position, new Vector2(180, 180), style);
        image = UiFactory.Icon(b.Transform, "Icon", icon, new Vector2(0, 6), new Vector2(110, 110));
        return b;
    }

    public static SceneObject Light(Transform parent, Vector2 position, float size)
    {
        var img = UiFactory.Icon(parent, "Light", ScreenArt.Light, position, new Vector2(size, size));
        img.PreserveAspect = false;
        return img.SceneObject;
    }

    public static string IconOf(Config.SHOPITEM kind) => kind switch
    {
        Config.SHOPITEM.COIN => "icon/coin",
        Config.SHOPITEM.UNDO => "icon/undo",
        Config.SHOPITEM.SUGGEST => "icon/suggest",
        _ => "icon/shuffle",
    };

    /// <summary>
    /// A white icon on a coloured disc, as on the play screen's booster buttons, so that it reads on a
    /// light tile or panel; returns the icon (a child of the disc).
    /// </summary>
    public static Image IconOnDisc(Transform parent, string icon, Vector2 position, float discSize, float iconSize)
    {
        var disc = UiFactory.Icon(parent, "IconDisc", "ui/circle", position, new Vector2(discSize, discSize), Palette.Secondary);
        return UiFactory.Icon(disc.Transform, "Icon", icon, Vector2.Zero, new Vector2(iconSize, iconSize));
    }

    /// <summary>
    /// The four reward item templates under an inactive holder: an icon on a cream tile with "+n" below;
    /// a booster's white icon sits on its disc there.
    /// </summary>
    public static RewardTemplates RewardItems(Transform parent)
    {
        var holder = SceneObject.CreateUI("RewardItemTemplates", parent);
        RewardItem Make(Config.SHOPITEM kind)
        {
            var o = SceneObject.CreateUI("RewardItem_" + kind, holder.Transform);
            o.RectTransform.SizeDelta = new Vector2(200, 250);
            var item = o.AddComponent<RewardItem>();
            var view = UiFactory.Stretched(o.Transform, "View");
            var tile = UiFactory.Icon(view.Transform, "Tile", "ui/round_square", new Vector2(0, 30), new Vector2(190, 190), Palette.White);
            tile.PreserveAspect = false;
            if (kind == Config.SHOPITEM.COIN) UiFactory.Icon(view.Transform, "Icon", IconOf(kind), new Vector2(0, 30), new Vector2(130, 130));
            else IconOnDisc(view.Transform, IconOf(kind), new Vector2(0, 30), 160, 110);
            item.txtCountItem = UiFactory.Label(view.Transform, "Count", "+0", TypeSize.Body, new Vector2(0, -100), new Vector2(200, 60));
            item.view = UiKitPresets.View(view, UiKitPresets.PopIn(0.3f), null);
            o.SetActive(false);
            return item;
        }
        var t = new RewardTemplates
        {
            coin = Make(Config.SHOPITEM.COIN),
            undo = Make(Config.SHOPITEM.UNDO),
            suggest = Make(Config.SHOPITEM.SUGGEST),
            shuffle = Make(Config.SHOPITEM.SHUFFLE),
        };
        holder.SetActive(false);
        return t;
    }

    /// <summary>A container that lays its reward items out in a row.</summary>
    public static SceneObject RewardRow(Transform parent, Vector2 position, Vector2 size)
    {
        var o = SceneObject.CreateUI("ContentReward", parent);
        UiFactory.Place(o.RectTransform, new Vector2(0.5f, 0.5f), position, size);
        o.AddComponent<RowLayout>();
        return o;
    }

    public static Color Dim(float a) => new(0, 0, 0, a);
}
