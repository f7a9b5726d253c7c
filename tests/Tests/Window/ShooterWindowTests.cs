using Engine.Storage;

namespace Tests.Window;

public class ShooterWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pa-brivo-" + Guid.NewGuid().ToString("N"));

    public ShooterWindowTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// From the hub into the shooting game: start, a few shots, the clock runs out, then share (the
    /// screenshot lands in the data folder) and play again (the quick-restart key is set, then cleared).
    /// </summary>
    [SkippableFact]
    public void FromTheHubAGameIsPlayedToTheEndAndItsScreenshotIsSaved()
    {
        AppProcess.RequireDisplay();
        var data = Path.Combine(dir, "data");
        var shot = Path.Combine(dir, "brivo.png");
        var script = Path.Combine(dir, "brivo.txt");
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
        File.WriteAllLines(script, lines);

        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(120),
            "--script", script, "--data-dir", data, "--log-level", "info", "--seed", "5", "--ads", "none");
        Assert.True(code == 0, $"exit {code}\n{stderr}\n{Tail(stdout)}");

        Assert.True(File.Exists(shot));
        Assert.True(File.Exists(Path.Combine(data, "gameshot.png")), Tail(stdout));
        Assert.Contains("Shared 'Brivos!'", stdout);
        using var prefs = PreferencesStore.Open(Path.Combine(data, "prefs.db"));
        Assert.Equal(0, prefs.GetInt("FastStart", -1));
    }

    static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];
}
