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
            "tap BtnSetting", "wait 0.3", "tap BtnMusic", "wait 0.3", "shot " + settings, "tap BtnClose", "wait 0.3",
            "tap BtnPlay", "wait 0.5", "expect-scene Level",
            "key Escape", "wait 0.5", "expect-scene Home",
            "key Escape", "wait 0.5", "expect-scene Qen_Choose", "quit",
        });

        using var prefs = run.Prefs();
        Assert.Equal(1, prefs.GetInt("Music", -1));
        Assert.Equal(9, prefs.GetInt("CurrentLevel", -1));
        Assert.True(File.Exists(levels));
        Assert.True(File.Exists(settings));
    }

    /// <summary>
    /// From the hub to the first level: a stroke dragged across the sky becomes the line, play starts, and
    /// after the clock the screenshot exists and the result panel's level is stored or unchanged.
    /// </summary>
    [SkippableFact]
    public void FromTheHubAStrokeDrawnInTheFirstLevelStartsPlayAndTheLevelEnds()
    {
        using var run = new ScriptedRun("rescue");
        var drawn = run.PathOf("drawn.png");
        var ended = run.PathOf("ended.png");
        run.Play(new[]
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Rescue the Dog", "wait 0.5", "expect-scene Home",
            "tap BtnPlay", "wait 0.5", "expect-scene Level",
            "# a roof over the dog of level 1, in design-canvas pixels",
            "drag 300 1000 900 1000 0.6", "wait 1", "shot " + drawn,
            "wait 11", "shot " + ended, "expect-scene Level", "quit",
        });

        Assert.True(File.Exists(drawn));
        Assert.True(File.Exists(ended));
        using var prefs = run.Prefs();
        Assert.Equal(0, prefs.GetInt("CurrentLevel", -1));
        Assert.InRange(prefs.GetInt("UnlockLevel", 0), 0, 1);
    }
}
