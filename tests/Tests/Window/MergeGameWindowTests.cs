namespace Tests.Window;

public class MergeGameWindowTests
{
    /// <summary>Design-canvas pixels per world unit of the merge field (the camera's half-height at 9:16 spans 960).</summary>
    static readonly float PixelsPerUnit = 960 / global::Scenes.FrundleGameScene.ViewSize;

    /// <summary>Drop points across the jar (world x), far enough apart that the balls roll onto each other and merge.</summary>
    static readonly float[] Spread = { 0, -1.05f, 1.05f, -0.525f, 0.525f, 0, -1.4f, 1.4f };

    /// <summary>From the hub into level play, as a new player gets there.</summary>
    static readonly string[] HubToGame =
    {
        "wait 1.5", "expect-scene Qen_Choose",
        "tap Game Merge Balls", "wait 0.8", "expect-scene Frundle_Menu",
        "tap BtnPlay", "wait 1", "expect-scene Game",
    };

    /// <summary>
    /// Drags the spawner low on the field from the middle of the jar to each drop point in turn (world x),
    /// each drag taking <paramref name="dragSeconds"/> and dropping at its release, then waits <paramref name="wait"/> seconds.
    /// </summary>
    static IEnumerable<string> Drops(IEnumerable<float> points, string dragSeconds, string wait)
    {
        string at = X(0);
        foreach (float to in points)
        {
            yield return $"drag {at} 1500 {X(to)} 1500 {dragSeconds}";
            yield return "wait " + wait;
            at = X(to);
        }
    }

    /// <summary>The design-canvas x over a world x (the camera is centred on x = 0).</summary>
    static string X(float worldX) => (540 + worldX * PixelsPerUnit).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// From the hub a new player drops balls across the jar, each drag moving the spawner from where the
    /// last one left it and dropping at the release, low on the field so that once the win panel is up the
    /// remaining drags land on its shade. Merges chain up to a 64 ball, the target of 50 is reached and the
    /// panel's Next opens level 2 with the target raised by 20. A few drops there, then the reload button
    /// starts level 2 afresh with its target.
    /// </summary>
    [SkippableFact]
    public void FromTheHubLevelOneIsWonByChainedMergesAndLevelTwoReloadsWithItsTarget()
    {
        using var run = new ScriptedRun("merge");
        var lines = WinLevelOne();
        lines.AddRange(new[]
        {
            "tap BtnNext", "wait 1", "expect-scene Game",
            "expect-pref ReachScore 70", "expect-pref LevelNo 2",
            "expect-text LevelLabel Level 2", "expect-text Score 0", "expect-text MaxScore /70",
        });
        for (int i = 0; i < 3; i++) lines.AddRange(new[] { "tap-at 540 1500", "wait 0.6" });
        lines.AddRange(new[]
        {
            "wait 1", "expect-visible BtnReload", "tap BtnReload", "wait 1", "expect-scene Game",
            "expect-text LevelLabel Level 2", "expect-text Score 0", "expect-text MaxScore /70",
            "expect-pref ReachScore 70", "expect-pref LevelNo 2", "quit",
        });
        run.Play(lines);
    }

    /// <summary>
    /// From the hub to level 1's win panel: drops across the jar chain merges up to a 64 ball and reach the
    /// target of 50.
    /// </summary>
    static List<string> WinLevelOne()
    {
        var lines = new List<string>(HubToGame)
        {
            "expect-text LevelLabel Level 1", "expect-visible Score", "expect-text Score 0", "expect-text MaxScore /50",
            "expect-log score50", "expect-pref ReachScore 50",
        };
        lines.AddRange(Drops(Enumerable.Range(0, 54).Select(i => Spread[i % Spread.Length]), "0.1", "0.55"));
        lines.AddRange(new[]
        {
            "wait 1", "expect-visible BtnNext", "expect-text \"Ball 64\" 64", "expect-text MaxScore /50",
        });
        return lines;
    }

    /// <summary>
    /// A player who wins level 1 and leaves the win panel with Esc (its Home) keeps the win: the next level
    /// and its target are stored as the panel shows, and Play opens level 2 with the target raised by 20.
    /// </summary>
    [SkippableFact]
    public void FromTheHubAWonLevelLeftWithEscIsKeptAndPlayOpensTheNextLevel()
    {
        using var run = new ScriptedRun("merge");
        var lines = WinLevelOne();
        lines.AddRange(new[]
        {
            "expect-pref LevelNo 2", "expect-pref ReachScore 70",
            "key Escape", "wait 1", "expect-scene Frundle_Menu", "expect-pref LevelNo 2", "expect-pref ReachScore 70",
            "tap BtnPlay", "wait 1", "expect-scene Game",
            "expect-text LevelLabel Level 2", "expect-text Score 0", "expect-text MaxScore /70",
            "expect-pref LevelNo 2", "expect-pref ReachScore 70", "quit",
        });
        run.Play(lines);

        using var prefs = run.Prefs();
        Assert.Equal(2, prefs.GetInt("LevelNo", -1));
        Assert.Equal(70, prefs.GetInt("ReachScore", -1));
    }

    /// <summary>
    /// Drop columns (0 to 22, left to right across the spawner's range) of a player who watches each ball
    /// and drops it where the pile stands highest without landing on a ball of its own value, for the balls
    /// the app's seed 5 deals: few merges, so the jar fills before the score gets near the target.
    /// </summary>
    static readonly int[] OntoThePileApartFromEquals =
    {
        0, 3, 3, 1, 5, 5, 5, 0, 20, 0, 1, 2, 9, 7, 15, 10, 16, 9, 7, 12, 12, 12, 12, 11, 3, 22, 12, 19,
        16, 5, 12, 2, 1, 22, 22, 14, 9, 21, 17, 22, 22, 12, 11, 20, 22, 22, 14, 2, 14, 4, 5, 6, 0, 5,
        8, 9, 16, 17, 9, 10, 11, 7, 19, 4, 14, 6, 10, 19, 22, 14, 11, 12,
    };

    /// <summary>World x of a drop column: 23 columns about 0.24 units apart, the outer ones just past the spawner's stops.</summary>
    static float Column(int column) => (column * 41 - 451) * 11.2f / 1920;

    /// <summary>
    /// From the hub a new player keeps equal balls apart, dropping one every 0.75 s: the jar fills up past
    /// the line within a minute with the score well below 50, and level 1 is lost. The lose panel shows with
    /// its Retry, which plays level 1 again from a score of 0 with the same target; nothing counts as won.
    /// </summary>
    [SkippableFact]
    public void FromTheHubAJarFilledWithoutMergingLosesLevelOneAndRetryPlaysItAgain()
    {
        using var run = new ScriptedRun("merge");
        var lines = new List<string>(HubToGame);
        lines.AddRange(Drops(OntoThePileApartFromEquals.Select(Column), "0.05", "0.7"));
        lines.AddRange(new[]
        {
            "wait 2", "expect-visible BtnRetry", "expect-visible BtnPanelHome", "expect-text LosePanel Game Over",
            "expect-text Score 36", "expect-text MaxScore /50", "expect-text LevelLabel Level 1", "expect-pref ReachScore 50",
            "tap BtnRetry", "wait 1", "expect-scene Game",
            "expect-text LevelLabel Level 1", "expect-text Score 0", "expect-text MaxScore /50", "expect-pref ReachScore 50", "quit",
        });
        run.Play(lines);

        using var prefs = run.Prefs();
        Assert.Equal(50, prefs.GetInt("ReachScore", -1));
        Assert.False(prefs.HasKey("LevelNo"));
    }
}
