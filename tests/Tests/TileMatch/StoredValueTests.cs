/*
 * Feeds out-of-range numbers and stamps straight into the preference store and reads them through
 * Config's getters, bypassing the setters that would normally bound them. Tests check the repaired
 * value and count the warnings in the captured log, since a repair must be reported but not on
 * every read. The last test covers the other end, where a grant would overflow an int.
 */
using Engine.Core;
using Engine.Logging;
using Mosaro;

namespace Tests.TileMatch;

/// <summary>Damaged stored values of the tile game, read as the nearest valid value with one warning.</summary>
public sealed class StoredValueTests : IDisposable
{
    readonly TileWorld world = new();
    static Engine.Storage.PreferencesStore Prefs => Runtime.Current.Prefs;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The quotes around the key are part of the match, so a longer key that contains this one is
    /// not counted.
    /// </summary>
    int Warnings(string key) => world.Lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains($"\"{key}\""));

    /// <summary>
    /// Sends a key to its getter. The level getter fills a static instead of returning a value,
    /// hence Run; a key outside the named constants must be the name of a booster type, or
    /// Enum.Parse throws.
    /// </summary>
    static int Read(string key) => key switch
    {
        Config.CURR_LEVEL => Run(Config.GetCurrLevel, () => Config.currLevel),
        Config.CHEST_STAR => Config.GetChestCountStar(),
        Config.COIN => Config.GetCoin(),
        Config.DAILY_VIDEOCOIN_COUNT => Config.GetDaily_VideoCoin_Count(),
        _ => Config.GetCount_ItemHelp(Enum.Parse<Config.ITEMHELP_TYPE>(key)),
    };

    static int Run(Action load, Func<int> value) { load(); return value(); }

    [Theory]
    [InlineData(Config.CURR_LEVEL, 0, 1)]
    [InlineData(Config.CURR_LEVEL, -5, 1)]
    [InlineData(Config.CURR_LEVEL, 12, 12)]
    [InlineData("UNDO", -3, 0)]
    [InlineData("SUGGEST", int.MinValue, 0)]
    [InlineData("SHUFFLE", 2, 2)]
    [InlineData(Config.CHEST_STAR, -4, 0)]
    [InlineData(Config.CHEST_STAR, 15, 15)]
    [InlineData(Config.COIN, int.MinValue, 0)]
    [InlineData(Config.COIN, -2, 0)]
    [InlineData(Config.COIN, 0, 0)]
    [InlineData(Config.COIN, 2500, 2500)]
    [InlineData(Config.DAILY_VIDEOCOIN_COUNT, 999, Config.DAILY_VIDEOCOIN_MAX)]
    [InlineData(Config.DAILY_VIDEOCOIN_COUNT, -1, 0)]
    [InlineData(Config.DAILY_VIDEOCOIN_COUNT, 4, 4)]
    public void StoredCountsAreReadWithinRangeWithOneWarning(string key, int stored, int read)
    {
        Prefs.SetInt(key, stored);
        // Three reads against one expected warning show that a repeated repair stays silent.
        for (int i = 0; i < 3; i++) Assert.Equal(read, Read(key));
        Assert.Equal(read == stored ? 0 : 1, Warnings(key));
        // Reading does not write the repaired number back; the fallback 77 would show a deleted
        // entry.
        Assert.Equal(stored, Prefs.GetInt(key, 77));
    }

    [Fact]
    public void StarsPerLevelAreReadWithinZeroToThree()
    {
        Prefs.SetString(Config.LEVEL_STAR, "[\"1_7\",\"2_-4\",\"3_2\"]");
        Config.GetLevelStar();
        // 7 is cut to 3 and -4 raised to 0, so the total is 3 + 0 + 2 = 5, with one warning for
        // each of the two repaired entries.
        Assert.Equal(new[] { 3, 0, 2 }, new[] { 1, 2, 3 }.Select(Config.LevelStar));
        Assert.Equal(5, Config.GetCountStars());
        Assert.Equal(2, Warnings(Config.LEVEL_STAR));
    }

    [Fact]
    public void ASpinStampLaterThanNowIsReadAsNowSoTheWaitIsOneDayAtMost()
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        Config.utcNow = () => now;
        long stamp = Config.GetTimeStamp();
        Prefs.SetString(Config.SPIN_LASTTIME, (stamp + 10L * 365 * 86400).ToString());
        Assert.Equal(stamp, Config.GetSpinLastTime());
        Assert.False(Config.CheckSpinAvaiable());
        // This holds only if the first repaired stamp is kept: limiting the future stamp to the
        // moved clock again would always leave zero seconds elapsed.
        now = now.AddSeconds(Config.TIME_SPIN + 1);
        Assert.True(Config.CheckSpinAvaiable());
        Assert.Equal(1, Warnings(Config.SPIN_LASTTIME));

        // A stamp in the past is valid, so it is read unchanged and the warning count stays at
        // one.
        Prefs.SetString(Config.SPIN_LASTTIME, (stamp - 5).ToString());
        Assert.Equal(stamp - 5, Config.GetSpinLastTime());
        Assert.Equal(1, Warnings(Config.SPIN_LASTTIME));
    }

    /// <summary>
    /// Adding 100 to int.MaxValue - 5 would wrap to a negative number; the sum stops at
    /// int.MaxValue for coins and boosters alike.
    /// </summary>
    [Theory]
    [InlineData(Config.SHOPITEM.COIN, int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(Config.SHOPITEM.COIN, 250, 100, 350)]
    [InlineData(Config.SHOPITEM.UNDO, int.MaxValue, 1, int.MaxValue)]
    public void GrantsStopAtTheLargestInt(Config.SHOPITEM item, int owned, int granted, int after)
    {
        if (item == Config.SHOPITEM.COIN) Config.SetCoin(owned);
        else Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, owned);
        Config.BuySucces_ItemShop(new ConfigItemShopData { shopItemType = item, countItem = granted });
        Assert.Equal(after, item == Config.SHOPITEM.COIN ? Config.currCoin : Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
    }
}
