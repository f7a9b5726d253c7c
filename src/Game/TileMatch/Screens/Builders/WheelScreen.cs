using System.Numerics;
using Engine.Core;
using Engine.UI;
using Frame.Look;
using Frame.UiKit;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Builds the lucky wheel screen under a canvas (inactive until opened), with its eight prize lines of equal weight.</summary>
public static class WheelScreen
{
    /// <summary>Reference pixels from the wheel's centre to a slot label.</summary>
    const float LabelRadius = 220f;

    /// <summary>The wheel's prize lines, slot order before dealing.</summary>
    public static List<ConfigItemShopData> PrizeLines() => new()
    {
        new() { shopItemType = Config.SHOPITEM.COIN, countItem = 50 },
        new() { shopItemType = Config.SHOPITEM.UNDO, countItem = 1 },
        new() { shopItemType = Config.SHOPITEM.COIN, countItem = 100 },
        new() { shopItemType = Config.SHOPITEM.SUGGEST, countItem = 1 },
        new() { shopItemType = Config.SHOPITEM.COIN, countItem = 200 },
        new() { shopItemType = Config.SHOPITEM.SHUFFLE, countItem = 1 },
        new() { shopItemType = Config.SHOPITEM.COIN, countItem = 300 },
        new() { shopItemType = Config.SHOPITEM.SUGGEST, countItem = 2 },
    };

    public static SpinPopup Create(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<SpinPopup>(canvasRoot, "SpinPopup", out _);
        var root = screen.Transform;
        var templates = SceneObject.CreateUI("SpinItemTemplates", root);
        screen.spinItem_Coin = Label(templates.Transform, Config.SHOPITEM.COIN);
        screen.spinItem_Undo = Label(templates.Transform, Config.SHOPITEM.UNDO);
        screen.spinItem_Suggest = Label(templates.Transform, Config.SHOPITEM.SUGGEST);
        screen.spinItem_Shuffle = Label(templates.Transform, Config.SHOPITEM.SHUFFLE);
        templates.SetActive(false);

        // Its top edge under the play screen's level label, so the label is not cut in half by it.
        screen.popup = TileLook.Panel(root, "Popup", new Vector2(0, -20), new Vector2(960, 1400), out var body);
        ScreenParts.Title(body, "Lucky Wheel", 600);
        var wheel = UiFactory.Icon(body, "Wheel", ScreenArt.Wheel, new Vector2(0, 120), new Vector2(680, 680));
        screen.spinObj = wheel.SceneObject;
        for (int k = 0; k < 8; k++)
        {
            float a = k * SpinMath.SlotDegrees * MathF.PI / 180f;
            var anchor = SceneObject.CreateUI("Slot" + k, wheel.Transform);
            UiFactory.Place(anchor.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(MathF.Sin(a), MathF.Cos(a)) * LabelRadius, new Vector2(140, 150));
            // Labels read outward from the centre, like the slot they sit in.
            anchor.Transform.LocalRotation = -k * SpinMath.SlotDegrees;
            UiKitPresets.View(anchor, UiKitPresets.PopIn(0.25f), null);
            screen.listItemsPos.Add(anchor);
        }
        var pointer = UiFactory.Icon(body, "Pointer", "ui/circle", new Vector2(0, 480), new Vector2(70, 70), Palette.Danger);
        pointer.Transform.SetAsLastSibling();
        // A "this offer ends in" teaser beside the pointer; it only runs down with the app's running time.
        var teaser = UiFactory.Label(body, "OfferTime", "47:40:00", TypeSize.Small, new Vector2(-330, 470), new Vector2(260, 56), Palette.TextDark);
        teaser.SceneObject.AddComponent<CountDownTimeGroupFake>().txtTime = teaser;
        screen.listDatas = PrizeLines();
        screen.listPercents = Enumerable.Repeat(12.5f, 8).ToList();

        screen.btnWatchAds = TileLook.IconButton(body, "BtnFreeSpin", "Free Spin", "icon/video", new Vector2(0, -360), new Vector2(560, 160));
        screen.btnCoin = TileLook.IconButton(body, "BtnSpinCoin", "Spin " + Config.SPIN_PRICE, "icon/coin", new Vector2(0, -545), new Vector2(560, 160), ButtonStyle.Secondary);
        screen.btnClose = ScreenParts.Close(body, new Vector2(400, 620));
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }

    static SpinItem Label(Transform parent, Config.SHOPITEM kind)
    {
        var o = SceneObject.CreateUI("SpinItem_" + kind, parent);
        o.RectTransform.Stretch();
        var item = o.AddComponent<SpinItem>();
        UiFactory.Icon(o.Transform, "Icon", ScreenParts.IconOf(kind), new Vector2(0, 25), new Vector2(80, 80));
        item.txtCountItem = UiFactory.Label(o.Transform, "Count", "+0", TypeSize.Small, new Vector2(0, -45), new Vector2(140, 50), Palette.White);
        item.txtCountItem.BestFit = true;
        return item;
    }
}
