namespace Tests.Window;

public class MergeGameWindowTests
{
    [SkippableFact]
    public void FromTheHubBallsAreDroppedIntoTheJarAndTheLevelsTargetIsStored()
    {
        using var run = new ScriptedRun("merge");
        var shot = run.PathOf("merge.png");
        run.Play(new[]
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Merge Balls", "wait 0.8", "expect-scene Frundle_Menu",
            "tap BtnPlay", "wait 1", "expect-scene Game",
            "drag 540 1000 300 1000 0.4", "wait 1",
            "drag 540 1000 800 1000 0.4", "wait 1",
            "tap-at 540 1000", "wait 1",
            "tap-at 540 1000", "wait 2",
            "shot " + shot, "quit",
        });

        using var prefs = run.Prefs();
        Assert.Equal(50, prefs.GetInt("ReachScore", 0));
        Assert.True(File.Exists(shot));
        Assert.Contains("score50", run.Stdout);
    }
}
