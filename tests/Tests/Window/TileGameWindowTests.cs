namespace Tests.Window;

public class TileGameWindowTests
{
    /// <summary>
    /// Level 1 deals three kinds: its tutorial triple first (the last three tiles, "9" to "11"), then
    /// any order of the other nine wins, since seven tiles of three kinds always hold a triple.
    /// </summary>
    static IEnumerable<string> PlayLevelOne()
    {
        foreach (var tile in new[] { 9, 10, 11, 0, 1, 2, 3, 4, 5, 6, 7, 8 })
        {
            yield return "tap " + tile;
            yield return "wait 0.7";
        }
    }

    [SkippableFact]
    public void FromTheHubLevelOneIsPlayedToAWinAndTheNextLevelIsStored()
    {
        using var run = new ScriptedRun("tile");
        var shot = run.PathOf("win.png");
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Tile Match", "wait 0.5", "expect-scene Mosaro_Boot",
            "wait 2.5", "expect-scene Menu",
            "wait 1.2", "tap BtnPlay", "wait 3", "expect-scene Play",
        };
        lines.AddRange(PlayLevelOne());
        lines.AddRange(new[] { "wait 2", "shot " + shot, "quit" });
        run.Play(lines);

        using var prefs = run.Prefs();
        Assert.Equal(2, prefs.GetInt("CURR_LEVEL", 0));
        Assert.True(File.Exists(shot));
    }

    /// <summary>
    /// Level 1's tiles where they rest, in pixels of the 1080 × 1920 design canvas (from its top-left),
    /// in the winning order: the tutorial triple in the middle row, then the rest row by row. World and
    /// canvas share one design area, so these points hold on every window shape.
    /// </summary>
    static readonly (int X, int Y)[] LevelOneTiles =
    {
        (644, 960), (540, 960), (436, 960),
        (436, 1064), (540, 1064), (644, 1064),
        (436, 856), (540, 856), (644, 856),
        (436, 751), (540, 751), (644, 751),
    };

    [SkippableFact]
    public void ALandscapeWindowWinsLevelOneByTappingTilesAtTheirDesignPlaces()
    {
        using var run = new ScriptedRun("tile-wide");
        var lines = new List<string>
        {
            "wait 1.5", "tap Game Tile Match", "wait 3", "expect-scene Menu",
            "wait 1.2", "tap BtnPlay", "wait 3", "expect-scene Play", "expect-visible SlotBG",
        };
        var shot = run.PathOf("landscape.png");
        lines.Add("shot " + shot);
        foreach (var (x, y) in LevelOneTiles) lines.AddRange(new[] { $"tap-at {x} {y}", "wait 0.7" });
        var resized = run.PathOf("resized.png");
        lines.AddRange(new[] { "wait 2", "resize 720 960", "shot " + resized, "quit" });
        run.Play(lines, new[] { "--window", "1280x720", "--log-level", "info", "--seed", "5", "--ads", "none" });

        var (width, height, _) = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (width, height));
        (width, height, _) = PngPixels.Read(resized);
        Assert.Equal((720, 960), (width, height));
        using var prefs = run.Prefs();
        Assert.Equal(2, prefs.GetInt("CURR_LEVEL", 0));
    }

    /// <summary>
    /// With 120 coins a coin spin is short of the wheel's price, so the wheel opens the coin shop over
    /// itself; buying one undo there for 100 leaves 20 coins and one more undo in the store.
    /// </summary>
    [SkippableFact]
    public void FromThePlayScreenTheShopSellsABoosterForCoins()
    {
        using var run = new ScriptedRun("tile");
        using (var seed = run.Prefs())
        {
            seed.SetInt("coin", 120);
            seed.SetInt("UNDO", 2);
            seed.Save();
        }
        var shot = run.PathOf("shop.png");
        run.Play(new[]
        {
            "wait 1.5", "tap Game Tile Match", "wait 3", "expect-scene Menu",
            "wait 1.2", "tap BtnPlay", "wait 3", "expect-scene Play",
            "tap BtnSpin", "wait 3", "tap BtnSpinCoin", "wait 2.5",
            "tap BtnBuy_Undo", "wait 1", "shot " + shot, "quit",
        });

        using var prefs = run.Prefs();
        Assert.Equal(20, prefs.GetInt("coin", -1));
        Assert.Equal(3, prefs.GetInt("UNDO", -1));
        Assert.True(File.Exists(shot));
    }

    /// <summary>
    /// A coin spin's reward list is on screen when the app is killed; the next start of the tile game
    /// shows the same prize again, and collecting it grants it once.
    /// </summary>
    [SkippableFact]
    public void AWheelPrizeShownWhenTheAppIsKilledIsOfferedAgainAtTheNextStart()
    {
        using var run = new ScriptedRun("tile-kill");
        using (var seed = run.Prefs())
        {
            seed.SetInt("coin", 300);
            foreach (var tut in new[] { "tut_1", "tut_3", "tut_4" }) seed.SetInt(tut, 1);
            seed.Save();
        }
        var shown = run.PathOf("prize.png");
        run.RunAndKill(new[]
        {
            "wait 1.5", "tap Game Tile Match", "wait 3", "expect-scene Menu",
            "wait 1.2", "tap BtnPlay", "wait 3", "expect-scene Play",
            "tap BtnSpin", "wait 3", "tap BtnSpinCoin", "wait 7.5", "shot " + shown, "wait 300",
        }, killWhen: () => File.Exists(shown) && new FileInfo(shown).Length > 0 && File.GetLastWriteTimeUtc(shown) < DateTime.UtcNow.AddSeconds(-1));

        string owed;
        using (var prefs = run.Prefs())
        {
            Assert.Equal(150, prefs.GetInt("coin", -1));
            owed = prefs.GetString("spin_pending", "");
        }
        var line = Assert.Single(System.Text.Json.JsonSerializer.Deserialize<string[]>(owed));
        var kind = line[..line.LastIndexOf('_')];
        int count = int.Parse(line[(line.LastIndexOf('_') + 1)..]);
        // Boosters never granted keep their read defaults.
        var before = new Dictionary<string, int> { ["COIN"] = 150, ["UNDO"] = 3, ["SUGGEST"] = 4, ["SHUFFLE"] = 4 };

        var again = run.PathOf("again.png");
        run.Play(new[]
        {
            "wait 1.5", "tap Game Tile Match", "wait 3", "expect-scene Menu",
            "wait 1.5", "shot " + again, "tap BtnCollect", "wait 1", "quit",
        });
        Assert.True(File.Exists(again));
        using var after = run.Prefs();
        Assert.False(after.HasKey("spin_pending"));
        foreach (var (key, had) in before)
        {
            int now = after.GetInt(key == "COIN" ? "coin" : key, had);
            Assert.Equal(had + (key == kind ? count : 0), now);
        }
    }
}
