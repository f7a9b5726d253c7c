using Engine.Rendering;
using Engine.UI;

namespace Mosaro;

/// <summary>The one-booster offer shared by the buy-booster and free-item screens: the line and its icon. Static, no lifecycle.</summary>
public static class BoosterOffer
{
    /// <summary>One booster of the tapped kind (UNDO, SUGGEST, else SHUFFLE) at <paramref name="price"/> coins.</summary>
    public static ConfigItemShopData Line(Config.ITEMHELP_TYPE itemHelpType, int price) => new()
    {
        shopItemType = Config.ConvertItemHelpTypeToShopItem(itemHelpType),
        countItem = 1,
        price = price,
    };

    /// <summary>Shows the line's icon at the sprite's own size and its amount.</summary>
    public static void Show(ConfigItemShopData line, Image icon, Text txtCount, Sprite undo, Sprite suggest, Sprite shuffle)
    {
        if (icon)
        {
            icon.Sprite = line.shopItemType switch
            {
                Config.SHOPITEM.UNDO => undo,
                Config.SHOPITEM.SUGGEST => suggest,
                _ => shuffle,
            };
            if (icon.Sprite is not null) icon.SetNativeSize();
        }
        if (txtCount) txtCount.Value = string.Format("{0}", line.countItem);
    }
}
