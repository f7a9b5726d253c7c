namespace Tests.Window;

public class StartupWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pa-window-" + Guid.NewGuid().ToString("N"));

    public StartupWindowTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [SkippableFact]
    public void AppReachesTheHubAndDrawsIt()
    {
        AppProcess.RequireDisplay();
        var shot = Path.Combine(dir, "hub.png");
        var script = Path.Combine(dir, "start.txt");
        File.WriteAllLines(script, new[] { "wait 1", "expect-scene Qen_Choose", "shot " + shot, "quit" });
        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(90),
            "--script", script, "--data-dir", Path.Combine(dir, "data"), "--log-level", "info");
        Assert.True(code == 0, $"exit {code}\n{stdout}\n{stderr}");
        Assert.Contains("first frame of \"Qen_Choose\" drawn", stdout);

        var (w, h, px) = PngPixels.Read(shot);
        Assert.True(w >= 100 && h >= 100);
        var colours = new HashSet<int>();
        for (int i = 0; i < px.Length; i += 4 * 7) colours.Add(px[i] << 16 | px[i + 1] << 8 | px[i + 2]);
        Assert.True(colours.Count > 50, $"the screenshot looks blank ({colours.Count} colours)");
    }

    [SkippableFact]
    public void FailedExpectationExitsNonZeroAndNamesTheLine()
    {
        AppProcess.RequireDisplay();
        var script = Path.Combine(dir, "bad.txt");
        File.WriteAllLines(script, new[] { "wait 0.5", "expect-scene Nowhere", "quit" });
        var (code, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(90), "--script", script, "--data-dir", Path.Combine(dir, "data"));
        Assert.NotEqual(0, code);
        Assert.Contains("expect-scene Nowhere", stderr);
    }
}
