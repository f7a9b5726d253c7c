/*
 * Pins down how Config saves and loads the player's state: the values read from an empty store,
 * the bounds applied when writing, and the handling of damaged text. Tests write through Config or
 * put raw values into Prefs, then compare what Config reports with what is stored. Those about
 * time replace Config.utcNow or Config.localNow, so a day passes by assignment. Each test gets its
 * own TileWorld, which resets the game's statics when created and when disposed.
 */
using Engine.Core;
using Mosaro;

namespace Tests.TileMatch;

public sealed class StoreTests : IDisposable
{
    readonly TileWorld world = new();
    /// <summary>
    /// Looked up at each use, because each test creates a new runtime.
    /// </summary>
    static Engine.Storage.PreferencesStore Prefs => Runtime.Current.Prefs;

    public void Dispose() => world.Dispose();

    [Fact]
    public void FreshInstallReadsTheDefaults()
    {
        // These calls load stored values into Config's statics, so they must run before isSound,
        // currLevel and the star dictionary are checked.
        Config.GetSound(); Config.GetMusic(); Config.GetCurrLevel(); Config.GetLevelStar();
        Assert.Equal(100, Config.GetCoin());
        Assert.Equal(3, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(4, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.Equal(4, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));
        Assert.True(Config.isSound && Config.isMusic);
        Assert.Equal(1, Config.currLevel);
        Assert.Empty(Config.currDic_LevelStars);
        Assert.Equal(0, Config.GetChestCountStar());
        // Tutorial 2 counts as finished on a new install, unlike 1, 3 and 4.
        Assert.True(Config.GetTut_2_Finished());
        Assert.False(Config.GetTut_1_Finished() || Config.GetTut_3_Finished() || Config.GetTut_4_Finished());
        Assert.False(Config.GetRate());
        Assert.Equal(10, Config.GetDaily_VideoCoin_Count());
        Assert.True(Config.CheckSpinAvaiable());
    }

    /// <summary>
    /// The setter cuts 20 down to 15 but stores -2 as given; negative values are raised to zero on
    /// reading instead. The fallback 99 would reveal a missing entry.
    /// </summary>
    [Theory]
    [InlineData(20, 15)]
    [InlineData(-2, -2)]
    [InlineData(7, 7)]
    public void ChestStarsAreCappedAboveOnly(int given, int stored)
    {
        Config.SetChestCountStar(given);
        Assert.Equal(stored, Prefs.GetInt("chest_countStar", 99));
    }

    [Fact]
    public void CurrentLevelOnlyRises()
    {
        Config.SetCurrLevel(5);
        // A lower level must change neither the static nor the stored value, so replaying level 3
        // keeps progress at 5.
        Config.SetCurrLevel(3);
        Assert.Equal(5, Config.currLevel);
        Assert.Equal(5, Prefs.GetInt("CURR_LEVEL"));
    }

    [Fact]
    public void LevelStarsKeepTheBestInFirstSeenOrder()
    {
        // Emptied so that the log line found below comes from these calls.
        world.Lines.Clear();
        Config.SetLevelStar(1, 3);
        Config.SetLevelStar(2, 2);
        // A worse result leaves level 1 at three stars and in first place, so the total is 3 + 2 =
        // 5. A level without an entry counts as zero.
        Config.SetLevelStar(1, 1);
        Assert.Equal("[\"1_3\",\"2_2\"]", Prefs.GetString("levelStar"));
        Assert.Contains(world.Lines.Lines, e => e.Message == "[\"1_3\",\"2_2\"]");
        Assert.Equal(5, Config.GetCountStars());
        Assert.Equal(0, Config.LevelStar(3));
        // Reloading from the stored text shows that the order survives a round trip and not just
        // in memory.
        Config.GetLevelStar();
        Assert.Equal(new[] { 1, 2 }, Config.currDic_LevelStars.Keys.ToArray());
    }

    /// <summary>
    /// Text that is not a JSON array gives an empty dictionary. In the mixed array, "x_2" has no
    /// numeric level, "4" has no separator and 5 is not a string, so only levels 1 and 2 remain.
    /// Repeated entries for level 3 keep the highest count, wherever it stands.
    /// </summary>
    [Theory]
    [InlineData("not json", new int[0], new int[0])]
    [InlineData("{\"a\":1}", new int[0], new int[0])]
    [InlineData("[\"1_3\",\"x_2\",\"4\",5,\"2_1\"]", new[] { 1, 2 }, new[] { 3, 1 })]
    [InlineData("[\"3_1\",\"3_3\",\"3_2\"]", new[] { 3 }, new[] { 3 })]
    public void DamagedLevelStarsAreSkippedNotFatal(string stored, int[] levels, int[] stars)
    {
        Prefs.SetString("levelStar", stored);
        Config.GetLevelStar();
        Assert.Equal(levels, Config.currDic_LevelStars.Keys.ToArray());
        Assert.Equal(stars, Config.currDic_LevelStars.Values.ToArray());
    }

    [Fact]
    public void DamagedSpinStampReadsAsZeroWithAWarning()
    {
        Prefs.SetString("spin_lastTime", "yesterday");
        // An unreadable stamp becomes 0, which lies so far back that the spin is due.
        Assert.Equal(0, Config.GetSpinLastTime());
        Assert.True(Config.CheckSpinAvaiable());
        Assert.Contains(world.Lines.Lines, e => e.Level == Engine.Logging.LogLevel.Warning && e.Message.Contains("spin_lastTime"));
    }

    /// <summary>
    /// 3725 = 1 × 3600 + 2 × 60 + 5. Hours neither wrap at 24 nor stop at two digits, so 360000
    /// seconds gives 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(360000, "100:00:00")]
    public void FormatTimeGivesHoursMinutesSeconds(int seconds, string text) => Assert.Equal(text, Config.FormatTime(seconds));

    [Fact]
    public void SpinIsDueOnlyStrictlyAfterADay()
    {
        var now = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable, so assigning to now later moves Config's clock.
        Config.utcNow = () => now;
        Config.SetSpin_LastTime();
        now = now.AddSeconds(86400);
        // Exactly 86400 seconds is still too early; the comparison is strict, and one second more
        // makes the spin due.
        Assert.False(Config.CheckSpinAvaiable());
        now = now.AddSeconds(1);
        Assert.True(Config.CheckSpinAvaiable());
    }

    [Fact]
    public void DayStampsCrossANewYearUpwards()
    {
        Config.localNow = () => new DateTime(2024, 12, 31, 23, 0, 0);
        // The stamp is year × 10000 + day of the year. 2024 is a leap year, so 31 December is day
        // 366, and 1 January 2025 gives the larger 20250001.
        Assert.Equal(20240366, Config.GetCurrDayTime());
        Config.SetDaily_FreeCoin();
        Assert.False(Config.CheckDaily_FreeCoin());
        Config.localNow = () => new DateTime(2025, 1, 1, 0, 5, 0);
        Assert.Equal(20250001, Config.GetCurrDayTime());
        Assert.True(Config.CheckDaily_FreeCoin());
        Config.localNow = () => new DateTime(2024, 12, 30);
        // Day 365 of 2024 is below the saved stamp, so a clock set back does not make the free
        // coin due again; the day must be later, not merely different.
        Assert.False(Config.CheckDaily_FreeCoin());
    }

    [Fact]
    public void VideoCoinCountStopsAtZero()
    {
        Config.SetDaily_VideoCoin_Count(0);
        Config.SetDaily_VideoCoin_AddCount();
        Assert.Equal(0, Config.GetDaily_VideoCoin_Count());
    }

    [Fact]
    public void GrantingABoosterLineLeavesCoinsAlone()
    {
        Config.SetCoin(250);
        // This call only grants: the default 4 boosters become 6 and the price of 100 is not
        // taken, so charging is the caller's job.
        Config.BuySucces_ItemShop(new ConfigItemShopData { shopItemType = Config.SHOPITEM.SUGGEST, countItem = 2, price = 100 });
        Assert.Equal(6, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.Equal(250, Config.GetCoin());
    }

    [Fact]
    public void AnEmptyCoinLineStillRaisesTheCoinEvent()
    {
        var line = new ConfigItemShopData();
        // An untouched line is a grant of zero coins, which makes it a valid argument below.
        Assert.Equal((Config.SHOPITEM.COIN, 0, 0), (line.shopItemType, line.countItem, line.price));
        int raised = 0;
        Config.OnChangeCoin += v => raised++;
        // Assigned directly, so the single event counted below is the one from the grant.
        Config.currCoin = 40;
        Config.BuySucces_ItemShop(line);
        Assert.Equal(1, raised);
        Assert.Equal(40, Config.GetCoin());
    }

    [Fact]
    public void LevelSettingsDefaults()
    {
        var c = new ConfigLevelGame();
        Assert.Equal(5.0f, c.timeA);
        Assert.Equal(new float[] { 0, 25, 50, 75 }, c.listScrore_Stars);
        Assert.Equal(new[] { 2, 1, 2, 3 }, c.listRewards_CoinValue);
        Assert.Equal(new[] { 2, 3, 4, 5 }, c.listXReward_Value);
        // One percentage for each multiplier in listXReward_Value, adding up to 100.
        Assert.Equal(new[] { 50, 20, 20, 10 }, c.listXReward_Percent);
    }

    /// <summary>
    /// A line is a reward name, an underscore and a count. Zero, negative, oversized or non-numeric
    /// counts, unknown or numeric names and non-string entries are refused, and a repeated kind
    /// keeps its first valid line: "UNDO_-1" does not block a later "UNDO_1". A chest is read up to
    /// four lines and a spin only one, so the spin "BOGUS_1" followed by a valid "SUGGEST_2" yields
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(Config.CHEST_PENDING, "[\"COIN_50\",\"SUGGEST_2\"]", "COIN 50,SUGGEST 2")]
    [InlineData(Config.CHEST_PENDING, "[\"COIN_0\",\"UNDO_-1\",\"BOGUS_3\",\"UNDO_1\"]", "UNDO 1")]
    [InlineData(Config.CHEST_PENDING, "[\"SHUFFLE_x\",\"3_1\",7,\"UNDO_1\"]", "UNDO 1")]
    [InlineData(Config.CHEST_PENDING, "[\"COIN_50\",\"COIN_60\",\"UNDO_1\"]", "COIN 50,UNDO 1")]
    [InlineData(Config.CHEST_PENDING, "[\"COIN_1001\",\"UNDO_2\"]", "UNDO 2")]
    [InlineData(Config.CHEST_PENDING, "[\"COIN_2147483647\"]", "")]
    [InlineData(Config.CHEST_PENDING, "[\"COIN_50\",\"UNDO_1\",\"SUGGEST_2\",\"SHUFFLE_1\",\"COIN_60\"]", "COIN 50,UNDO 1,SUGGEST 2,SHUFFLE 1")]
    [InlineData(Config.SPIN_PENDING, "[\"COIN_300\",\"SUGGEST_2\"]", "COIN 300")]
    [InlineData(Config.SPIN_PENDING, "[\"BOGUS_1\",\"SUGGEST_2\"]", "")]
    [InlineData(Config.SPIN_PENDING, "[\"COIN_0\"]", "")]
    [InlineData(Config.SPIN_PENDING, "[]", "")]
    [InlineData(Config.SPIN_PENDING, "{\"COIN\":50}", "")]
    [InlineData(Config.SPIN_PENDING, "COIN_50", "")]
    public void PendingRewardsReadOnlyTheLinesThatCanBeGranted(string key, string stored, string lines)
    {
        Prefs.SetString(key, stored);
        var read = Config.GetPendingReward(key);
        Assert.Equal(lines, read is null ? "" : string.Join(",", read.Select(l => l.shopItemType + " " + l.countItem)));
        if (lines != "") return;
        // Callers get null and not an empty list when no line survives.
        Assert.Null(read);
        // Nothing in it can be granted: it is dropped, not read and reported again next time.
        Assert.False(Prefs.HasKey(key));
    }

    [Theory]
    [InlineData(Config.CHEST_PENDING, 4)]
    [InlineData(Config.SPIN_PENDING, 1)]
    public void AHugeOwedRewardIsCutToTheLinesTheAppWritesWithOneWarning(string key, int written)
    {
        // Every line well formed but repeated: only what one chest or one prize can hold is looked at.
        var kinds = new[] { "COIN_60", "UNDO_1", "SUGGEST_2", "SHUFFLE_1" };
        // Cycles through the four kinds, so the first four lines are distinct and the rest repeat
        // them.
        Prefs.SetString(key, "[" + string.Join(",", Enumerable.Range(0, 100_000).Select(i => "\"" + kinds[i % 4] + "\"")) + "]");
        var read = Config.GetPendingReward(key);

        Assert.Equal(kinds.Take(written), read.Select(l => l.shopItemType + "_" + l.countItem));
        // Collecting all warnings for the key shows that the surplus gives one summary, not one
        // message per refused line.
        var warnings = world.Lines.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Warning && l.Message.Contains(key)).Select(l => l.Message).ToList();
        Assert.Equal(new[] { $"Stored \"{key}\" holds 100000 lines where at most {written} are written; the other {100_000 - written} refused" }, warnings);
    }

    [Fact]
    public void PendingRewardsRoundTripAndAGrantClearsTheEntry()
    {
        Config.currCoin = 10;
        var lines = new[] { ConfigItemShopData.Coins(60), new ConfigItemShopData { shopItemType = Config.SHOPITEM.SHUFFLE, countItem = 2 } };
        // Saving before granting lets an owed reward be read back later from the stored text
        // alone.
        Config.SetPendingReward(Config.CHEST_PENDING, lines);
        Assert.Equal("[\"COIN_60\",\"SHUFFLE_2\"]", Prefs.GetString(Config.CHEST_PENDING));
        // The grant adds 60 to 10 coins and 2 to the default 4 shuffles, then removes the entry so
        // the same reward cannot be paid again.
        Config.GrantPendingReward(Config.CHEST_PENDING, Config.GetPendingReward(Config.CHEST_PENDING));
        Assert.Equal(70, Prefs.GetInt(Config.COIN));
        Assert.Equal(6, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));
        Assert.False(Prefs.HasKey(Config.CHEST_PENDING));
        Assert.Null(Config.GetPendingReward(Config.CHEST_PENDING));
    }
}
