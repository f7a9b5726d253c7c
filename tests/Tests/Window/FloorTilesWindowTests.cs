namespace Tests.Window;

public class FloorTilesWindowTests
{
    /// <summary>
    /// Level 1 holds nine tiles of three kinds on one floor, so tapping "Tile0" to "Tile8" in any order
    /// wins it: seven tiles of three kinds always hold a triple before the bar fills.
    /// </summary>
    [SkippableFact]
    public void FromTheHubLevelOneIsWonAndTheTapThreeGridOpens()
    {
        using var run = new ScriptedRun("floor");
        var win = run.PathOf("win.png");
        var grid = run.PathOf("grid.png");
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
        run.Play(lines);

        using var prefs = run.Prefs();
        Assert.Equal(2, prefs.GetInt("CURREN_LEVEL", 0));
        Assert.True(File.Exists(win));
        Assert.True(File.Exists(grid));
    }
}
