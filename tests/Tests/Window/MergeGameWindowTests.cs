namespace Tests.Window;

public class MergeGameWindowTests
{
    /// <summary>Drop points across the jar (design-canvas x), far enough apart that the balls roll onto each other and merge.</summary>
    static readonly int[] Spread = { 540, 360, 720, 450, 630, 540, 300, 780 };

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
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Merge Balls", "wait 0.8", "expect-scene Frundle_Menu",
            "tap BtnPlay", "wait 1", "expect-scene Game",
            "expect-text LevelLabel Level 1", "expect-visible Score", "expect-text Score 0", "expect-text MaxScore /50",
            "expect-log score50", "expect-pref ReachScore 50",
        };
        int at = 540;
        for (int i = 0; i < 54; i++)
        {
            int to = Spread[i % Spread.Length];
            lines.Add($"drag {at} 1500 {to} 1500 0.1");
            lines.Add("wait 0.55");
            at = to;
        }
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
}
