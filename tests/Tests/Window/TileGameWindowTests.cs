using Frame.Look;

namespace Tests.Window;

public class TileGameWindowTests
{
    /// <summary>From the hub through the tile game's menu into play, with <paramref name="loadSeconds"/> for the play scene to load.</summary>
    static string[] HubToPlay(string loadSeconds = "3") => new[]
    {
        "wait 1.5", "tap Game Tile Match", "wait 3", "expect-scene Menu",
        "wait 1.2", "tap BtnPlay", "wait " + loadSeconds, "expect-scene Play",
    };

    /// <summary>Taps each tile once, in this order, with time for its flight and any triple to clear.</summary>
    static IEnumerable<string> TapTiles(IEnumerable<int> order)
    {
        foreach (var tile in order)
        {
            yield return "tap " + tile;
            yield return "wait 0.7";
        }
    }

    /// <summary>The win screen's way on: the plain claim once it shows, then the next level.</summary>
    static IEnumerable<string> ClaimAndGoOn(string coins) => new[]
    {
        "wait 2", "expect-visible BtnClaim", "expect-text BtnClaim " + coins,
        "tap BtnClaim", "wait 1", "expect-visible BtnNextLevel", "tap BtnNextLevel", "wait 3", "expect-scene Play",
    };

    /// <summary>
    /// A new player from the hub: level 1 (its tutorial triple first, the last three tiles "9" to "11",
    /// then any order of the rest, since with three kinds the bar always holds a triple before it fills),
    /// three stars and their five coins claimed, then level 2 with one undo on the way (the tile comes
    /// back) and won the same way: top floor first, highest number first. The store holds level 3,
    /// 110 coins and one undo fewer than the three a new player has.
    /// </summary>
    [SkippableFact]
    public void FromTheHubANewPlayerWinsLevelsOneAndTwoAndKeepsTheCoinsAndBoosters()
    {
        using var run = new ScriptedRun("tile");
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Tile Match", "wait 0.5", "expect-scene Mosaro_Boot",
            "wait 2.5", "expect-scene Menu",
            "wait 1.2", "expect-visible BtnPlay", "tap BtnPlay", "wait 3", "expect-scene Play",
            "expect-text LevelLabel Level: 1",
        };
        lines.AddRange(TapTiles(new[] { 9, 10, 11, 0, 1, 2, 3, 4, 5, 6, 7, 8 }));
        lines.AddRange(ClaimAndGoOn("+5"));
        lines.AddRange(new[]
        {
            "expect-pref CURR_LEVEL 2", "expect-pref coin 105", "expect-pref tut_1 1",
            "expect-text LevelLabel Level: 2", "expect-visible BtnUndo",
            "tap 17", "wait 0.7", "tap BtnUndo", "wait 0.7", "expect-pref UNDO 2", "expect-log Touch Undo",
        });
        lines.AddRange(TapTiles(Enumerable.Range(0, 18).Reverse()));
        lines.AddRange(ClaimAndGoOn("+5"));
        lines.AddRange(new[] { "expect-text LevelLabel Level: 3", "quit" });
        run.Play(lines);

        using var prefs = run.Prefs();
        Assert.Equal(3, prefs.GetInt("CURR_LEVEL", 0));
        Assert.Equal(110, prefs.GetInt("coin", 0));
        Assert.Equal(2, prefs.GetInt("UNDO", -1));
        Assert.Equal(6, prefs.GetInt("chest_countStar", -1));
    }

    /// <summary>Taps the tiles one after the other, faster than they fly, so all of them are in the bar before any lands.</summary>
    static IEnumerable<string> Burst(params int[] tiles) => tiles.Select(t => "tap " + t);

    /// <summary>
    /// A player at the last level (seventeen kinds, forty-four tiles free at the start) taps seven free
    /// tiles at once, then seven more once they have landed: the bar fills without a triple and the
    /// level is lost. The coin revive takes 100 of 150 coins and puts the bar back on the board; the
    /// same play loses again, and the second loss offers no revive but Restart, which plays the level
    /// afresh. The second burst comes before the first loss is declared (a second after the landing),
    /// so it never lands on the lose screen; it only tops up a bar that a triple has emptied.
    /// </summary>
    [SkippableFact]
    public void AtTheLastLevelALossIsRevivedForCoinsAndTheSecondLossRestartsTheLevel()
    {
        using var run = new ScriptedRun("tile");
        using (var seed = run.Prefs())
        {
            seed.SetInt("CURR_LEVEL", 1000);
            seed.SetInt("coin", 150);
            for (int i = 1; i <= 4; i++) seed.SetInt("tut_" + i, 1);
            seed.Save();
        }
        var lines = new List<string>(HubToPlay("2.5")) { "expect-text LevelLabel Level: 1000" };
        lines.AddRange(Burst(252, 253, 254, 255, 256, 257, 258));
        lines.Add("wait 0.45");
        lines.AddRange(Burst(259, 260, 261, 262, 263, 264, 265));
        lines.AddRange(new[]
        {
            "wait 2.5", "expect-log GAME OVER", "expect-visible BtnContinueCoin", "expect-text BtnContinueCoin Revive 100",
            "tap BtnContinueCoin", "wait 1", "expect-pref coin 50", "expect-visible 252",
        });
        lines.AddRange(Burst(194, 195, 196, 197, 198, 199, 200));
        lines.Add("wait 0.45");
        lines.AddRange(Burst(228, 229, 230, 232, 233, 234, 235));
        lines.AddRange(new[]
        {
            "wait 2.5", "expect-visible BtnRestart", "tap BtnRestart", "wait 2.5",
            "expect-scene Play", "expect-text LevelLabel Level: 1000", "expect-visible 194", "expect-visible 252",
            "expect-pref CURR_LEVEL 1000", "expect-pref coin 50", "quit",
        });
        run.Play(lines);
    }

    /// <summary>
    /// At the last level seven free tiles without a triple fill the bar. Undo is pressed 1.2 s after the
    /// burst, a moment before the loss would be declared, and its click animation ends after that moment:
    /// the undo still counts, the tile goes back to the board and play goes on with no lose screen. The same
    /// tile fills the bar again, and Shuffle, pressed as late, ends after the loss: "Out of Space!" shows
    /// and the shuffle is kept.
    /// </summary>
    [SkippableFact]
    public void ABoosterPressedAsTheBarFillsIsNeverSpentOnALevelThatIsOver()
    {
        using var run = new ScriptedRun("tile-late-booster");
        using (var seed = run.Prefs())
        {
            seed.SetInt("CURR_LEVEL", 1000);
            seed.SetInt("UNDO", 3);
            seed.SetInt("SHUFFLE", 4);
            for (int i = 1; i <= 4; i++) seed.SetInt("tut_" + i, 1);
            seed.Save();
        }
        var undone = run.PathOf("undone.png");
        var lost = run.PathOf("lost.png");
        var lines = new List<string>(HubToPlay("2.5")) { "expect-text LevelLabel Level: 1000" };
        lines.AddRange(Burst(252, 253, 254, 255, 256, 257, 258));
        lines.AddRange(new[]
        {
            "wait 1.2", "tap BtnUndo", "wait 2",
            "expect-pref UNDO 2", "expect-text Badge 2", "expect-visible BtnPause", "expect-visible 258", "shot " + undone,
            "tap 258", "wait 1.2", "tap BtnShuffle", "wait 2",
            "expect-log GAME OVER", "expect-visible BtnContinueCoin", "expect-text PopupReward Out of Space!",
            "expect-pref SHUFFLE 4", "expect-pref UNDO 2", "shot " + lost, "quit",
        });
        run.Play(lines);
    }

    /// <summary>
    /// Esc in a running level pauses it, as the pause button does, and Esc on the pause screen continues:
    /// the level is never left by the key alone. Level 2 goes on from where it was (the tile already in the
    /// bar stays) and is won; the store then holds level 3.
    /// </summary>
    [SkippableFact]
    public void EscInALevelPausesAndEscOnThePauseScreenPlaysOn()
    {
        using var run = new ScriptedRun("tile-esc");
        using (var seed = run.Prefs())
        {
            seed.SetInt("CURR_LEVEL", 2);
            for (int i = 1; i <= 4; i++) seed.SetInt("tut_" + i, 1);
            seed.Save();
        }
        var paused = run.PathOf("paused.png");
        var lines = new List<string>(HubToPlay()) { "expect-text LevelLabel Level: 2", "tap 17", "wait 0.7" };
        lines.AddRange(new[]
        {
            "key Escape", "wait 1.5", "expect-scene Play", "expect-visible BtnContinue", "expect-text PausePopup Paused",
            "expect-pref CURR_LEVEL 2", "shot " + paused,
            "key Escape", "wait 1.5", "expect-scene Play", "expect-visible BtnPause", "expect-visible SlotBG",
        });
        lines.AddRange(TapTiles(Enumerable.Range(0, 17).Reverse()));
        lines.AddRange(new[] { "wait 2", "expect-visible BtnClaim", "expect-pref CURR_LEVEL 3", "quit" });
        run.Play(lines);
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
        var lines = new List<string>(HubToPlay()) { "expect-visible SlotBG" };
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
        run.Play(HubToPlay().Concat(new[]
        {
            "tap BtnSpin", "wait 3", "tap BtnSpinCoin", "wait 2.5",
            "tap BtnBuy_Undo", "wait 1", "shot " + shot, "quit",
        }));

        using var prefs = run.Prefs();
        Assert.Equal(20, prefs.GetInt("coin", -1));
        Assert.Equal(3, prefs.GetInt("UNDO", -1));
        // The shop stays open over the wheel, each booster's coin price on a green button.
        PngPixels.AssertShows(shot,
            (540, 1660, Palette.Panel, "the shop panel"), (160, 986, Palette.Secondary, "the undo icon"),
            (910, 766, Palette.Primary, "the video coins button"), (910, 1000, Palette.Primary, "the undo price"),
            (910, 1234, Palette.Primary, "the hint price"));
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
        run.RunAndKill(HubToPlay().Concat(new[]
        {
            "tap BtnSpin", "wait 3", "tap BtnSpinCoin", "wait 7.5", "shot " + shown, "wait 300",
        }), killWhen: () => File.Exists(shown) && new FileInfo(shown).Length > 0 && File.GetLastWriteTimeUtc(shown) < DateTime.UtcNow.AddSeconds(-1));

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
        // The reward panel is up again at the menu, the prize on its icon and Collect under it.
        PngPixels.AssertShows(again,
            (160, 1360, Palette.Panel, "the reward panel"), (490, 900, Palette.Secondary, "the prize icon"),
            (450, 1320, Palette.Primary, "the Collect button"));
        using var after = run.Prefs();
        Assert.False(after.HasKey("spin_pending"));
        foreach (var (key, had) in before)
        {
            int now = after.GetInt(key == "COIN" ? "coin" : key, had);
            Assert.Equal(had + (key == kind ? count : 0), now);
        }
    }
}
