/*
 * Builds the scrolling coin shop. Create sets up a masked viewport with a top-anchored content
 * strip, then fills it from top to bottom: the free coins, the video coins, and one entry per line
 * of CoinLines. Row draws the common look of an entry and returns its object, to which Create adds
 * the component that handles that kind of purchase. The local function Next hands out row
 * positions and counts them, and that count sets the content height at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Frame.Look;
using Frame.UiKit;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Builds the coin shop under a canvas (inactive until opened): free coins, video coins, the boosters and a bundle.</summary>
public static class ShopScreen
{
    /// <summary>Coins the daily free entry gives.</summary>
    public const int FreeCoins = 50;
    /// <summary>Coins each watched video gives.</summary>
    public const int VideoCoins = 40;

    /// <summary>The entries sold for coins, top to bottom: one of each booster at <see cref="Config.COIN_PRICE_ITEM"/>, and a bundle.</summary>
    public static List<(string title, ConfigItemShopData line)> CoinLines() => new()
    {
        ("Undo", new ConfigItemShopData { shopItemType = Config.SHOPITEM.UNDO, countItem = 1, price = 100 }),
        ("Hint", new ConfigItemShopData { shopItemType = Config.SHOPITEM.SUGGEST, countItem = 1, price = 100 }),
        ("Shuffle", new ConfigItemShopData { shopItemType = Config.SHOPITEM.SHUFFLE, countItem = 1, price = 100 }),
        ("Hint Bundle", new ConfigItemShopData { shopItemType = Config.SHOPITEM.SUGGEST, countItem = 5, price = 400 }),
    };

    /// <summary>
    /// Row positions, panel sizes and the content height are all derived from these, so changing
    /// one keeps the list consistent.
    /// </summary>
    const float RowHeight = 210, RowGap = 24, ListWidth = 860;

    public static ShopPopup2 Create(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<ShopPopup2>(canvasRoot, "ShopPopup", out _);
        var root = screen.Transform;
        screen.popup = TileLook.Panel(root, "Popup", new Vector2(0, 0), new Vector2(960, 1500), out var body);
        ScreenParts.Title(body, "Shop", 650);
        screen.btnClose = ScreenParts.Close(body, new Vector2(410, 680));

        var viewport = SceneObject.CreateUI("ScrollView", body);
        UiFactory.Place(viewport.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(ListWidth + 40, 1260));
        viewport.AddComponent<Image>().Color = new Color(0, 0, 0, 0.04f);
        viewport.AddComponent<RectMask>();
        var content = SceneObject.CreateUI("Content", viewport.Transform);
        var crt = content.RectTransform;
        crt.AnchorMin = crt.AnchorMax = new Vector2(0.5f, 1f);
        // With anchor and pivot at the top centre, the strip grows downwards when its height is
        // set, and the first row stays at the viewport's top.
        crt.Pivot = new Vector2(0.5f, 1f);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = crt;
        scroll.Horizontal = false;
        viewport.AddComponent<WheelGlide>();
        screen.scrollView = scroll;

        int row = 0;
        // Gives the centre of the next row and advances the counter, so call it exactly once per
        // row. Row 0 lies at -(24 + 105) = -129 and row 1 at -(129 + 234) = -363.
        Vector2 Next() => new(0, -(RowGap + RowHeight / 2 + row++ * (RowHeight + RowGap)));

        var free = Row(content.Transform, "ItemShop_FreeCoin", "Daily Coins", "icon/gift", Next(), out var freeText, out var freeButton, "Free");
        var freeItem = free.AddComponent<ItemShop_FreeCoin>();
        // No price is set, as this entry is not paid for in coins.
        freeItem.itemShopData = new ConfigItemShopData { shopItemType = Config.SHOPITEM.COIN, countItem = FreeCoins };
        freeItem.txtCounItem = freeText;
        freeItem.btnBuy = freeButton;

        var video = Row(content.Transform, "ItemShop_VideoCoin", "Video Coins", "icon/video", Next(), out var videoText, out var videoButton, "Watch");
        var videoItem = video.AddComponent<ItemShop_VideoCoin>();
        videoItem.itemShopData = new ConfigItemShopData { shopItemType = Config.SHOPITEM.COIN, countItem = VideoCoins };
        videoItem.txtCounItem = videoText;
        videoItem.btnBuy = videoButton;
        // Sits close to the button's top-right corner, which is at (130, 65), and carries the
        // count of videos left.
        var left = UiFactory.Icon(videoButton.Transform, "LeftBadge", "ui/circle", new Vector2(120, 55), new Vector2(64, 64), Palette.Danger);
        videoItem.txtCountVideo = UiFactory.Label(left.Transform, "Left", "10", TypeSize.Small * 0.8f, Vector2.Zero, new Vector2(64, 50), Palette.White);
        // Added after the row's own parts so that it covers the whole entry, button included, when
        // activated.
        videoItem.lockGroup = UiFactory.Blocker(video.Transform, "LockGroup").SceneObject;
        videoItem.lockGroup.SetActive(false);

        foreach (var (title, line) in CoinLines())
        {
            // Spaces are stripped from the title for the object name: "Hint Bundle" becomes
            // "ItemShop_HintBundle".
            var o = Row(content.Transform, "ItemShop_" + title.Replace(" ", ""), title, ScreenParts.IconOf(line.shopItemType), Next(), out var countText, out var buy, line.price.ToString());
            UiFactory.Icon(buy.Transform, "Coin", "icon/coin", new Vector2(-85, 6), new Vector2(60, 60));
            var item = o.AddComponent<ItemShop>();
            item.itemShopData = line;
            item.txtCounItem = countText;
            // The buy button's only Text is the price label made by Row; the coin added above is
            // an image, so the search cannot pick it up.
            item.txtPrice = buy.GetComponentInChildren<Text>();
            item.btnBuy = buy;
        }
        // Must follow the last Next call, as it needs the final count. Six rows give 24 + 6 × 234
        // = 1428, which is 168 more than the 1260 viewport, so the list scrolls.
        crt.SizeDelta = new Vector2(ListWidth, RowGap + row * (RowHeight + RowGap));
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }

    static SceneObject Row(Transform content, string name, string title, string icon, Vector2 position, out Text count, out NimUIButton button, string buttonLabel)
    {
        // The top-centre anchor matches the positions from Next, which are measured down from the
        // content's top edge.
        var panel = UiFactory.Panel(content, name, position, new Vector2(ListWidth - 20, RowHeight), new Vector2(0.5f, 1f));
        // The panel returned is a child of the row's outer object; the outer one is handed back,
        // so the shop component sits above everything in the row.
        var o = panel.Transform.Parent.SceneObject;
        // Booster and video icons are white: they sit on a coloured disc as on the play screen's buttons.
        ScreenParts.IconOnDisc(panel.Transform, icon, new Vector2(-330, 0), 140, 96);
        UiFactory.Label(panel.Transform, "Title", title, TypeSize.Body, new Vector2(-60, 35), new Vector2(360, 60), alignment: TextAnchor.MiddleLeft);
        count = UiFactory.Label(panel.Transform, "Count", "x0", TypeSize.Body, new Vector2(-60, -35), new Vector2(360, 60), Palette.Secondary, TextAnchor.MiddleLeft);
        // The button's name keeps the row's suffix: "ItemShop_FreeCoin" gives "BtnBuy_FreeCoin".
        button = TileLook.Button(panel.Transform, "BtnBuy" + name.Replace("ItemShop", ""), buttonLabel, new Vector2(270, 0), new Vector2(260, 130));
        return o;
    }
}
