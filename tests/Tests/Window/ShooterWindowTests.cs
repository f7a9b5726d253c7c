namespace Tests.Window;

public class ShooterWindowTests
{
    /// <summary>
    /// From the hub into the shooting game: start, a few shots, the clock runs out, then share (the
    /// screenshot lands in the data folder) and play again (the quick-restart key is set, then cleared).
    /// </summary>
    [SkippableFact]
    public void FromTheHubAGameIsPlayedToTheEndAndItsScreenshotIsSaved()
    {
        using var run = new ScriptedRun("brivo");
        var shot = run.PathOf("brivo.png");
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Sharp Shooter", "wait 1", "expect-scene Brivo",
            "tap BtnStart", "wait 2",
        };
        for (int i = 0; i < 6; i++) lines.AddRange(new[] { "tap-at 270 700", "wait 0.4" });
        lines.AddRange(new[]
        {
            "wait 12", "wait 2", "shot " + shot,
            "tap BtnShare", "wait 2",
            "tap BtnPlayAgain", "wait 1", "expect-scene Brivo", "quit",
        });
        run.Play(lines);
        Assert.True(File.Exists(shot));
        Assert.True(File.Exists(Path.Combine(run.DataDir, "gameshot.png")), run.Tail);
        Assert.Contains("Shared 'Brivos!'", run.Stdout);
        using var prefs = run.Prefs();
        Assert.Equal(0, prefs.GetInt("FastStart", -1));
    }
}
