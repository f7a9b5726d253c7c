namespace Mosaro;

/// <summary>One reward or price line: coins or a booster, how many, and its coin price. No lifecycle hooks.</summary>
[Serializable]
public sealed class ConfigItemShopData
{
    public Config.SHOPITEM shopItemType = Config.SHOPITEM.COIN;
    public int countItem;
    /// <summary>Coin price where the line is sold for coins; granting ignores it.</summary>
    public int price;

    /// <summary>A free line of <paramref name="count"/> coins, for grants computed in code.</summary>
    public static ConfigItemShopData Coins(int count) => new() { shopItemType = Config.SHOPITEM.COIN, countItem = count };
}
