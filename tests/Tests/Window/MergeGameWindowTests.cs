namespace Tests.Window;

public class MergeGameWindowTests
{
    /// <summary>Drop points across the jar (design-canvas x), far enough apart that the balls roll onto each other and merge.</summary>
    static readonly int[] Spread = { 540, 360, 720, 450, 630, 540, 300, 780 };

    /// <summary>From the hub into level play, as a new player gets there.</summary>
    static readonly string[] HubToGame =
    {
        "wait 1.5", "expect-scene Qen_Choose",
        "tap Game Merge Balls", "wait 0.8", "expect-scene Frundle_Menu",
        "tap BtnPlay", "wait 1", "expect-scene Game",
    };

    /// <summary>
    /// Drags the spawner low on the field from the middle of the jar to each drop point in turn (design-canvas
    /// x), each drag taking <paramref name="dragSeconds"/> and dropping at its release, then waits <paramref name="wait"/> seconds.
    /// </summary>
    static IEnumerable<string> Drops(IEnumerable<int> points, string dragSeconds, string wait)
    {
        int at = 540;
        foreach (int to in points)
        {
            yield return $"drag {at} 1500 {to} 1500 {dragSeconds}";
            yield return "wait " + wait;
            at = to;
        }
    }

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
        var lines = new List<string>(HubToGame)
        {
            "expect-text LevelLabel Level 1", "expect-visible Score", "expect-text Score 0", "expect-text MaxScore /50",
            "expect-log score50", "expect-pref ReachScore 50",
        };
        lines.AddRange(Drops(Enumerable.Range(0, 54).Select(i => Spread[i % Spread.Length]), "0.1", "0.55"));
        lines.AddRange(new[]
        {
            "wait 1", "expect-visible BtnNext", "expect-text \"Ball 64\" 64", "expect-text MaxScore /50",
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
    /// Drop points (design-canvas x) of a player who watches each ball and drops it away from the balls of
    /// its own value, for the balls the app's seed 5 deals: few merges, so the jar fills before the score
    /// gets near the target.
    /// </summary>
    static readonly int[] ApartFromEquals =
    {
        89, 540, 991, 827, 212, 663, 950, 130, 868, 417, 991, 212, 89, 212, 704, 622, 212,
        89, 212, 130, 417, 991, 458, 581, 499, 786, 335, 253, 991, 335, 581, 827, 991, 89,
        417, 909, 745, 130, 335, 704, 622, 827, 499, 950, 991, 417, 868, 540, 622, 991, 909,
        89, 212, 294, 540, 212, 991, 622, 950, 909, 786, 335, 417, 991, 130, 991, 991,
    };

    /// <summary>
    /// From the hub a new player keeps equal balls apart, dropping one every 0.75 s: the jar fills up past
    /// the line within a minute with the score far below 50, and level 1 is lost. The lose panel shows with
    /// its Retry, which plays level 1 again from a score of 0 with the same target; nothing counts as won.
    /// </summary>
    [SkippableFact]
    public void FromTheHubAJarFilledWithoutMergingLosesLevelOneAndRetryPlaysItAgain()
    {
        using var run = new ScriptedRun("merge");
        var lines = new List<string>(HubToGame);
        lines.AddRange(Drops(ApartFromEquals, "0.05", "0.7"));
        lines.AddRange(new[]
        {
            "wait 2", "expect-visible BtnRetry", "expect-visible BtnPanelHome", "expect-text LosePanel Game Over",
            "expect-text Score 21", "expect-text MaxScore /50", "expect-text LevelLabel Level 1", "expect-pref ReachScore 50",
            "tap BtnRetry", "wait 1", "expect-scene Game",
            "expect-text LevelLabel Level 1", "expect-text Score 0", "expect-text MaxScore /50", "expect-pref ReachScore 50", "quit",
        });
        run.Play(lines);

        using var prefs = run.Prefs();
        Assert.Equal(50, prefs.GetInt("ReachScore", -1));
        Assert.False(prefs.HasKey("LevelNo"));
    }
}
