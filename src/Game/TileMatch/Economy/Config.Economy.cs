using Engine.Storage;

namespace Mosaro;

public static partial class Config
{
    /// <summary>Stores the coins (no clamp), updates the cache, then raises <see cref="OnChangeCoin"/>.</summary>
    public static void SetCoin(int coinValue)
    {
        StoreInt(COIN, coinValue);
        currCoin = coinValue;
        OnChangeCoin?.Invoke(coinValue);
    }

    /// <summary>
    /// The stored coins, a count below 0 read as 0 (as the boosters and chest stars are); the cache
    /// <see cref="currCoin"/> is assigned by the boot step, not here.
    /// </summary>
    public static int GetCoin() => Prefs.GetIntInRange(COIN, 100, 0);

    /// <summary>The boosters of a kind owned; a stored count below 0 is read as 0.</summary>
    public static int GetCount_ItemHelp(ITEMHELP_TYPE itemHelpType) =>
        Prefs.GetIntInRange(itemHelpType.ToString(), itemHelpType == ITEMHELP_TYPE.UNDO ? 3 : 4, 0);

    public static void SetCount_ItemHelp(ITEMHELP_TYPE itemHelpType, int count) => StoreInt(itemHelpType.ToString(), count);

    /// <summary>
    /// Grants one reward or purchase line; never takes the price (callers pay first with <see cref="SetCoin"/>).
    /// Counts stop at int.MaxValue instead of wrapping to negative.
    /// </summary>
    public static void BuySucces_ItemShop(ConfigItemShopData itemShopData)
    {
        if (itemShopData is null) return;
        switch (itemShopData.shopItemType)
        {
            case SHOPITEM.COIN: SetCoin(StoredRange.SaturatingAdd(currCoin, itemShopData.countItem)); break;
            case SHOPITEM.UNDO: Grant(ITEMHELP_TYPE.UNDO, itemShopData.countItem); break;
            case SHOPITEM.SUGGEST: Grant(ITEMHELP_TYPE.SUGGEST, itemShopData.countItem); break;
            case SHOPITEM.SHUFFLE: Grant(ITEMHELP_TYPE.SHUFFLE, itemShopData.countItem); break;
        }
    }

    static void Grant(ITEMHELP_TYPE kind, int count) => SetCount_ItemHelp(kind, StoredRange.SaturatingAdd(GetCount_ItemHelp(kind), count));

    public static SHOPITEM ConvertItemHelpTypeToShopItem(ITEMHELP_TYPE itemHelpType) => itemHelpType switch
    {
        ITEMHELP_TYPE.UNDO => SHOPITEM.UNDO,
        ITEMHELP_TYPE.SUGGEST => SHOPITEM.SUGGEST,
        _ => SHOPITEM.SHUFFLE,
    };

    /// <summary>Stores the stars toward the chest, never above <see cref="CHEST_STAR_MAX"/> (no lower clamp).</summary>
    public static void SetChestCountStar(int _countStar) => StoreInt(CHEST_STAR, Math.Min(_countStar, CHEST_STAR_MAX));

    /// <summary>Stars collected toward the chest; a stored count below 0 is read as 0.</summary>
    public static int GetChestCountStar() => Prefs.GetIntInRange(CHEST_STAR, 0, 0);

    public static void SetSound(bool _isSound) { isSound = _isSound; StoreInt(SOUND, _isSound ? 1 : 0); }
    public static void SetMusic(bool _isMusic) { isMusic = _isMusic; StoreInt(MUSIC, _isMusic ? 1 : 0); }
    public static void GetSound() => isSound = Prefs.GetInt(SOUND, 1) == 1;
    public static void GetMusic() => isMusic = Prefs.GetInt(MUSIC, 1) == 1;

    public static void SetRate() => StoreInt(RATE, 1);
    public static bool GetRate() => Prefs.GetInt(RATE, 0) == 1;

    /// <summary>Whether the screen is wider than 9:16; nothing calls it.</summary>
    public static bool CheckWideScreen()
    {
        var p = Engine.Core.Runtime.Current.Platform;
        return p.ScreenHeight > 0 && (float)p.ScreenWidth / p.ScreenHeight > 0.5625f;
    }
}
