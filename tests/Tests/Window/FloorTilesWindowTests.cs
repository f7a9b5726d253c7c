using Engine.Storage;

namespace Tests.Window;

public class FloorTilesWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pa-floor-" + Guid.NewGuid().ToString("N"));

    public FloorTilesWindowTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// Level 1 holds nine tiles of three kinds on one floor, so tapping "Tile0" to "Tile8" in any order
    /// wins it: seven tiles of three kinds always hold a triple before the bar fills.
    /// </summary>
    [SkippableFact]
    public void FromTheHubLevelOneIsWonAndTheTapThreeGridOpens()
    {
        AppProcess.RequireDisplay();
        var data = Path.Combine(dir, "data");
        var win = Path.Combine(dir, "win.png");
        var grid = Path.Combine(dir, "grid.png");
        var script = Path.Combine(dir, "floor.txt");
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Floor Tiles", "wait 0.5", "expect-scene FloorTiles", "wait 1",
        };
        for (int i = 0; i < 9; i++) { lines.Add("tap Tile" + i); lines.Add("wait 0.7"); }
        lines.AddRange(new[]
        {
            "wait 1.5", "shot " + win, "tap BtnNext", "wait 1",
            "tap BtnTapThree", "wait 1", "expect-scene TapThree",
            "tap Cell 2 2", "wait 0.5", "shot " + grid, "quit",
        });
        File.WriteAllLines(script, lines);

        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(120),
            "--script", script, "--data-dir", data, "--log-level", "info", "--seed", "5", "--ads", "none");
        Assert.True(code == 0, $"exit {code}\n{stderr}\n{Tail(stdout)}");

        using var prefs = PreferencesStore.Open(Path.Combine(data, "prefs.db"));
        Assert.Equal(2, prefs.GetInt("CURREN_LEVEL", 0));
        Assert.True(File.Exists(win));
        Assert.True(File.Exists(grid));
    }

    static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];
}
