using Engine.Storage;

namespace Tests.Window;

public class RescueWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pa-rescue-" + Guid.NewGuid().ToString("N"));

    public RescueWindowTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// From the hub into the rescue home: page through the levels, switch the music off, press play (the
    /// stored level opens), come back home with Esc and leave with Esc.
    /// </summary>
    [SkippableFact]
    public void FromTheHubTheRescueHomePagesLevelsStoresTheMusicSwitchAndLeavesWithEsc()
    {
        AppProcess.RequireDisplay();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using (var seed = PreferencesStore.Open(Path.Combine(data, "prefs.db")))
        {
            seed.SetInt("UnlockLevel", 9);
            seed.Save();
        }
        var levels = Path.Combine(dir, "levels.png");
        var settings = Path.Combine(dir, "settings.png");
        var script = Path.Combine(dir, "rescue.txt");
        File.WriteAllLines(script, new[]
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Rescue the Dog", "wait 0.5", "expect-scene Home",
            "tap BtnLevels", "wait 0.3", "tap BtnNext", "wait 0.3", "shot " + levels, "tap BtnClose", "wait 0.3",
            "tap BtnSetting", "wait 0.3", "tap BtnMusic", "wait 0.3", "shot " + settings, "tap BtnClose", "wait 0.3",
            "tap BtnPlay", "wait 0.5", "expect-scene Level",
            "key Escape", "wait 0.5", "expect-scene Home",
            "key Escape", "wait 0.5", "expect-scene Qen_Choose", "quit",
        });

        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(120),
            "--script", script, "--data-dir", data, "--log-level", "info", "--seed", "5", "--ads", "none");
        Assert.True(code == 0, $"exit {code}\n{stderr}\n{Tail(stdout)}");

        using var prefs = PreferencesStore.Open(Path.Combine(data, "prefs.db"));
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
        AppProcess.RequireDisplay();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var drawn = Path.Combine(dir, "drawn.png");
        var ended = Path.Combine(dir, "ended.png");
        var script = Path.Combine(dir, "level.txt");
        File.WriteAllLines(script, new[]
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Rescue the Dog", "wait 0.5", "expect-scene Home",
            "tap BtnPlay", "wait 0.5", "expect-scene Level",
            "# a roof over the dog of level 1, in design-canvas pixels",
            "drag 300 1000 900 1000 0.6", "wait 1", "shot " + drawn,
            "wait 11", "shot " + ended, "expect-scene Level", "quit",
        });

        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(120),
            "--script", script, "--data-dir", data, "--log-level", "info", "--seed", "5", "--ads", "none");
        Assert.True(code == 0, $"exit {code}\n{stderr}\n{Tail(stdout)}");
        Assert.True(File.Exists(drawn));
        Assert.True(File.Exists(ended));
        using var prefs = PreferencesStore.Open(Path.Combine(data, "prefs.db"));
        Assert.Equal(0, prefs.GetInt("CurrentLevel", -1));
        Assert.InRange(prefs.GetInt("UnlockLevel", 0), 0, 1);
    }

    static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];
}
