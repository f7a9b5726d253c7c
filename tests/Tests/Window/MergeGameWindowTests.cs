using Engine.Storage;

namespace Tests.Window;

public class MergeGameWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pa-merge-" + Guid.NewGuid().ToString("N"));

    public MergeGameWindowTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [SkippableFact]
    public void FromTheHubBallsAreDroppedIntoTheJarAndTheLevelsTargetIsStored()
    {
        AppProcess.RequireDisplay();
        var data = Path.Combine(dir, "data");
        var shot = Path.Combine(dir, "merge.png");
        var script = Path.Combine(dir, "merge.txt");
        File.WriteAllLines(script, new[]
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

        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(120),
            "--script", script, "--data-dir", data, "--log-level", "info", "--seed", "5", "--ads", "none");
        Assert.True(code == 0, $"exit {code}\n{stderr}\n{stdout[Math.Max(0, stdout.Length - 2000)..]}");

        using var prefs = PreferencesStore.Open(Path.Combine(data, "prefs.db"));
        Assert.Equal(50, prefs.GetInt("ReachScore", 0));
        Assert.True(File.Exists(shot));
        Assert.Contains("score50", stdout);
    }
}
