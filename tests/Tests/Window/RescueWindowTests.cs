namespace Tests.Window;

public class RescueWindowTests
{
    /// <summary>
    /// From the hub into the rescue home: page through the levels, switch the music off, press play (the
    /// level scene is not built yet, so the home stays and logs it) and leave with Esc.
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
            "tap BtnPlay", "wait 0.5", "expect-scene Home",
            "key Escape", "wait 0.5", "expect-scene Qen_Choose", "quit",
        });

        using var prefs = run.Prefs();
        Assert.Equal(1, prefs.GetInt("Music", -1));
        Assert.Equal(9, prefs.GetInt("CurrentLevel", -1));
        Assert.True(File.Exists(levels));
        Assert.True(File.Exists(settings));
    }
}
