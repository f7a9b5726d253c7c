using Engine.Storage;

namespace Tests.Window;

public class TileGameWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pa-tile-" + Guid.NewGuid().ToString("N"));

    public TileGameWindowTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// Level 1 deals three kinds: its tutorial triple first (the last three tiles, "9" to "11"), then
    /// any order of the other nine wins, since seven tiles of three kinds always hold a triple.
    /// </summary>
    static IEnumerable<string> PlayLevelOne()
    {
        foreach (var tile in new[] { 9, 10, 11, 0, 1, 2, 3, 4, 5, 6, 7, 8 })
        {
            yield return "tap " + tile;
            yield return "wait 0.7";
        }
    }

    [SkippableFact]
    public void FromTheHubLevelOneIsPlayedToAWinAndTheNextLevelIsStored()
    {
        AppProcess.RequireDisplay();
        var data = Path.Combine(dir, "data");
        var shot = Path.Combine(dir, "win.png");
        var script = Path.Combine(dir, "tile.txt");
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Tile Match", "wait 0.5", "expect-scene Mosaro_Boot",
            "wait 2.5", "expect-scene Menu",
            "wait 1.2", "tap BtnPlay", "wait 3", "expect-scene Play",
        };
        lines.AddRange(PlayLevelOne());
        lines.AddRange(new[] { "wait 2", "shot " + shot, "quit" });
        File.WriteAllLines(script, lines);

        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(120),
            "--script", script, "--data-dir", data, "--log-level", "info", "--seed", "5", "--ads", "none");
        Assert.True(code == 0, $"exit {code}\n{stderr}\n{Tail(stdout)}");

        using var prefs = PreferencesStore.Open(Path.Combine(data, "prefs.db"));
        Assert.Equal(2, prefs.GetInt("CURR_LEVEL", 0));
        Assert.True(File.Exists(shot));
    }

    /// <summary>
    /// With 120 coins a coin spin is short of the wheel's price, so the wheel opens the coin shop over
    /// itself; buying one undo there for 100 leaves 20 coins and one more undo in the store.
    /// </summary>
    [SkippableFact]
    public void FromThePlayScreenTheShopSellsABoosterForCoins()
    {
        AppProcess.RequireDisplay();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using (var seed = PreferencesStore.Open(Path.Combine(data, "prefs.db")))
        {
            seed.SetInt("coin", 120);
            seed.SetInt("UNDO", 2);
            seed.Save();
        }
        var shot = Path.Combine(dir, "shop.png");
        var script = Path.Combine(dir, "shop.txt");
        File.WriteAllLines(script, new[]
        {
            "wait 1.5", "tap Game Tile Match", "wait 3", "expect-scene Menu",
            "wait 1.2", "tap BtnPlay", "wait 3", "expect-scene Play",
            "tap BtnSpin", "wait 3", "tap BtnSpinCoin", "wait 2.5",
            "tap BtnBuy_Undo", "wait 1", "shot " + shot, "quit",
        });

        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(120),
            "--script", script, "--data-dir", data, "--log-level", "info", "--seed", "5", "--ads", "none");
        Assert.True(code == 0, $"exit {code}\n{stderr}\n{Tail(stdout)}");

        using var prefs = PreferencesStore.Open(Path.Combine(data, "prefs.db"));
        Assert.Equal(20, prefs.GetInt("coin", -1));
        Assert.Equal(3, prefs.GetInt("UNDO", -1));
        Assert.True(File.Exists(shot));
    }

    static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];
}
