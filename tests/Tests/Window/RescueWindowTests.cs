using Frame.Look;

namespace Tests.Window;

public class RescueWindowTests
{
    /// <summary>
    /// From the hub into the rescue home: page through the levels, switch the music off, press play (the
    /// stored level opens), come back home with Esc and leave with Esc.
    /// </summary>
    [SkippableFact]
    public void FromTheHubTheRescueHomePagesLevelsStoresTheMusicSwitchAndLeavesWithEsc()
    {
        using var run = new ScriptedRun("rescue");
        using (var seed = run.Prefs())
        {
            seed.SetInt("UnlockLevel", 9);
            seed.Save();
        }
        var levels = run.PathOf("levels.png");
        var settings = run.PathOf("settings.png");
        run.Play(new[]
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Rescue the Dog", "wait 0.5", "expect-scene Home",
            "tap BtnLevels", "wait 0.3", "tap BtnNext", "wait 0.3", "shot " + levels, "tap BtnClose", "wait 0.3",
            "tap BtnSetting", "wait 0.3", "tap BtnMusic", "wait 0.3", "shot " + settings,
            "expect-text BtnMusic OFF", "expect-text BtnSound ON", "tap BtnClose", "wait 0.3",
            "tap BtnPlay", "wait 0.5", "expect-scene Level",
            "key Escape", "wait 0.5", "expect-scene Home",
            "key Escape", "wait 0.5", "expect-scene Qen_Choose", "quit",
        });

        using var prefs = run.Prefs();
        Assert.Equal(1, prefs.GetInt("Music", -1));
        Assert.Equal(9, prefs.GetInt("CurrentLevel", -1));
        // The second page with nine levels won: 9 and 10 open (green), 11 on locked (grey).
        PngPixels.AssertShows(levels,
            (150, 860, Palette.Primary, "level 9"), (370, 860, Palette.Primary, "level 10"),
            (590, 860, Palette.Locked, "level 11"), (810, 860, Palette.Locked, "level 12"), (150, 1080, Palette.Locked, "level 13"));
        PngPixels.AssertShows(settings,
            (540, 1250, Palette.Panel, "the settings panel"), (740, 940, Palette.Secondary, "the music switch"),
            (740, 1180, Palette.Secondary, "the sound switch"));
    }

    /// <summary>World units (camera centred on the origin, half-height 11.04) to design-canvas pixels at 9:16.</summary>
    const float PixelsPerUnit = 1920 / (2 * 11.04f);

    /// <summary>
    /// A held stroke through the level's stored winning points: pressed at the first, moved one frame
    /// to each next point, held a moment and released (the release also starts play).
    /// </summary>
    static IEnumerable<string> WinningStroke(int level)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "Levels", $"Level{level}.json");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        var flat = json.RootElement.GetProperty("solution").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        string At(int i) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{540 + flat[i] * PixelsPerUnit:0.#} {960 - flat[i + 1] * PixelsPerUnit:0.#}");
        yield return "press " + At(0);
        for (int i = 2; i + 1 < flat.Length; i += 2) yield return $"move {At(i)} 0.016";
        yield return "wait 0.2";
        yield return "release";
    }

    /// <summary>
    /// A new player from the hub wins levels 1 to 3, each with one drawn line that shields the dog until
    /// the clock runs out, going on with the win panel's Next; the store counts three won levels. Level 4,
    /// started with a tap and no line, is lost to the bees; Replay plays it again and the count stays.
    /// </summary>
    [SkippableFact]
    public void FromTheHubThreeLevelsAreWonWithDrawnLinesAndTheFourthIsLostWithout()
    {
        using var run = new ScriptedRun("rescue");
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Rescue the Dog", "wait 0.5", "expect-scene Home",
            "expect-visible BtnPlay", "tap BtnPlay", "wait 0.5", "expect-scene Level",
        };
        for (int level = 1; level <= 3; level++)
        {
            lines.Add("expect-text LevelText LEVEL " + level);
            lines.AddRange(WinningStroke(level));
            lines.AddRange(new[]
            {
                "wait 0.5", "expect-visible ClockText", "wait 10.5", "expect-text Complete Saved!",
                "expect-pref UnlockLevel " + level, "wait 0.8", "expect-visible BtnNext", "tap BtnNext", "wait 0.5",
                "expect-scene Level", "expect-pref CurrentLevel " + level,
            });
        }
        lines.AddRange(new[]
        {
            "expect-text LevelText LEVEL 4", "tap-at 540 1200", "wait 10.5",
            "expect-text Fail Oh no!", "expect-visible BtnReplay", "tap BtnReplay", "wait 0.5",
            "expect-scene Level", "expect-text LevelText LEVEL 4", "expect-pref UnlockLevel 3", "expect-pref CurrentLevel 3", "quit",
        });
        run.Play(lines);

        using var prefs = run.Prefs();
        Assert.Equal(3, prefs.GetInt("UnlockLevel", -1));
        Assert.Equal(3, prefs.GetInt("CurrentLevel", -1));
    }

    /// <summary>
    /// A player with levels 1 and 2 won picks level 1 in the level picker and wins it again: the store still
    /// counts two won levels (a replay opens nothing new), and Home then Play opens level 3, the first one
    /// not yet won.
    /// </summary>
    [SkippableFact]
    public void FromTheHubReplayingAWonLevelOpensNoFurtherLevelAndPlayGoesOnWhereThePlayerIs()
    {
        using var run = new ScriptedRun("rescue");
        using (var seed = run.Prefs())
        {
            seed.SetInt("UnlockLevel", 2);
            seed.Save();
        }
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Rescue the Dog", "wait 0.5", "expect-scene Home",
            "tap BtnLevels", "wait 0.3", "expect-visible LevelCell0", "tap LevelCell0", "wait 0.5",
            "expect-scene Level", "expect-text LevelText LEVEL 1", "expect-pref CurrentLevel 0",
        };
        lines.AddRange(WinningStroke(1));
        lines.AddRange(new[]
        {
            "wait 0.5", "expect-visible ClockText", "wait 10.5", "expect-text Complete Saved!",
            "expect-pref UnlockLevel 2", "wait 0.8", "expect-visible BtnMenu", "tap BtnMenu", "wait 0.5",
            "expect-scene Home", "expect-pref UnlockLevel 2",
            "tap BtnPlay", "wait 0.5", "expect-scene Level", "expect-text LevelText LEVEL 3", "expect-pref CurrentLevel 2", "quit",
        });
        run.Play(lines);

        using var prefs = run.Prefs();
        Assert.Equal(2, prefs.GetInt("UnlockLevel", -1));
        Assert.Equal(2, prefs.GetInt("CurrentLevel", -1));
    }
}
