namespace Tests.Window;

public class ShooterWindowTests
{
    /// <summary>The score of a game from its logged shots in order: a hit scores 100 × (hits in a row so far + 1), a miss breaks the row.</summary>
    static int ScoreOf(string log)
    {
        int score = 0, streak = 0;
        foreach (var line in log.Split('\n'))
        {
            if (line.Contains("We hit Enemy.")) score += 100 * (++streak);
            else if (line.Contains("We hit ")) streak = 0;
        }
        return score;
    }

    /// <summary>
    /// From the hub into the shooting game: start, a shot every 0.4 s for a while (the crosshair roams by
    /// itself and mostly onto the targets), then the clock runs out. The game-over panel slides in with
    /// the round's score, which a new player's store keeps as the best (the new-best mark shows); Share
    /// saves the screenshot into the data folder and Play again starts the next game at once, with the
    /// clock on screen from its first frame, its quick-start key cleared again.
    /// </summary>
    [SkippableFact]
    public void FromTheHubAGameIsPlayedToTimeUpAndThePanelSharesAndPlaysAgain()
    {
        using var run = new ScriptedRun("brivo");
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Sharp Shooter", "wait 1", "expect-scene Brivo",
            "expect-visible BtnStart", "tap BtnStart", "wait 2", "expect-text Score Score: 0", "expect-visible TimerText",
        };
        for (int i = 0; i < 12; i++) lines.AddRange(new[] { "tap-at 540 1100", "wait 0.4" });
        lines.AddRange(new[]
        {
            "wait 17", "expect-log Ran out of time!", "expect-text TimerText 0:0",
            "expect-text Heading Time's up!", "expect-visible RoundScore", "expect-visible NewBest",
            "expect-visible BtnShare", "expect-visible BtnPlayAgain",
            "tap BtnShare", "wait 2", "expect-log Shared 'Brivos!'",
            "tap BtnPlayAgain", "frames 3", "expect-visible TimerText", "expect-visible Score", "wait 2.5", "expect-scene Brivo", "expect-pref FastStart 0",
            "expect-text Score Score: 0", "expect-visible TimerText", "quit",
        });
        run.Play(lines);

        int score = ScoreOf(run.Stdout);
        Assert.True(score > 0, "no shot hit a target\n" + run.Tail);
        using var prefs = run.Prefs();
        Assert.Equal(score, prefs.GetInt("BestScore", -1));
        Assert.True(File.Exists(Path.Combine(run.DataDir, "gameshot.png")), run.Tail);
    }
}
