namespace Tests.Window;

public class FloorTilesWindowTests
{
    /// <summary>Whether the pixel at a window point (540 × 960 window) is the red of the circle face.</summary>
    static bool IsRed(string png, int x, int y)
    {
        var (w, _, px) = PngPixels.Read(png);
        int o = (y * w + x) * 4;
        return px[o] > 180 && px[o + 1] < 120 && px[o + 2] < 120;
    }

    /// <summary>Taps each tile once, in this order, with time for its flight and any triple to clear.</summary>
    static IEnumerable<string> TapTiles(IEnumerable<int> order) => order.SelectMany(t => new[] { "tap Tile" + t, "wait 0.7" });

    /// <summary>The kinds the tap-three grid logged as it dealt them (a bare digit a line), column by column, top row first.</summary>
    static List<int> GridKinds(string log) => log.Split('\n')
        .Select(l => l.Trim())
        .Where(l => l.Length == 8 && l.StartsWith("[info] ") && char.IsDigit(l[7]))
        .Select(l => l[7] - '0').TakeLast(36).ToList();

    /// <summary>
    /// From the hub: level 1 (nine tiles of three kinds, so any order wins) stores level 2. Level 2 deals
    /// its twelve tiles on one floor from the seeded random source; for seed 5 the faces are, bottom row
    /// first, leaf square bolt bolt / bolt circle circle leaf / leaf circle square square. Two leaves, two
    /// squares, two bolts and a circle fill the bar without a triple; a second circle is then refused
    /// (it stays on the floor) and Undo takes the last circle back out of the seventh slot; the rest then
    /// clear as triples and level 3 is stored. In the tap-three grid three cells of one kind (for seed 5:
    /// cells 0 4, 1 0 and 1 4) are taken.
    /// The screenshots are looked at where the seventh slot and the refused circle lie.
    /// </summary>
    [SkippableFact]
    public void FromTheHubLevelOneIsWonLevelTwoFillsTheBarAndUndoesAndATapThreeTripleIsTaken()
    {
        using var run = new ScriptedRun("floor");
        var full = run.PathOf("full.png");
        var undone = run.PathOf("undone.png");
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Floor Tiles", "wait 0.5", "expect-scene FloorTiles", "wait 1", "expect-text Title Level 1",
        };
        lines.AddRange(TapTiles(Enumerable.Range(0, 9)));
        lines.AddRange(new[]
        {
            "wait 1.5", "expect-pref CURREN_LEVEL 2", "expect-visible BtnNext", "tap BtnNext", "wait 1",
            "expect-text Title Level 2", "expect-visible BtnUndo",
        });
        lines.AddRange(TapTiles(new[] { 0, 7, 1, 10, 2, 3, 5 }));
        lines.AddRange(new[] { "tap Tile6", "wait 0.7", "shot " + full, "tap BtnUndo", "wait 1.3", "shot " + undone });
        lines.AddRange(TapTiles(new[] { 8, 11, 4, 5, 6, 9 }));
        lines.AddRange(new[]
        {
            "wait 1.5", "expect-pref CURREN_LEVEL 3", "expect-visible BtnNext",
            "tap BtnNext", "wait 1", "expect-text Title Level 3",
            "expect-visible BtnTapThree", "tap BtnTapThree", "wait 1", "expect-scene TapThree",
            "tap Cell 0 4", "wait 0.2", "tap Cell 1 0", "wait 0.2", "tap Cell 1 4", "wait 0.5",
            "expect-log count 3", "quit",
        });
        run.Run(lines);

        var kinds = GridKinds(run.Stdout);
        Assert.True(kinds.Count == 36 && kinds[4] == kinds[6] && kinds[6] == kinds[10],
            $"the grid deal changed (kinds column by column: {string.Join(" ", kinds)}); pick three cells of one kind");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}\n{run.Tail}");
        Assert.True(IsRed(full, 495, 750), "the seventh slot holds no circle with the bar full");
        Assert.True(IsRed(full, 307, 362), "the refused circle left its floor place");
        Assert.False(IsRed(undone, 495, 750), "Undo left the circle in the seventh slot");
    }

    /// <summary>
    /// With level 2 stored, the game opens on level 2 from the hub, and winning it stores and shows level 3,
    /// which is also the level found again back from the tap-three grid and from the hub. Level 2's twelve
    /// tiles on one floor are dealt from the seeded random source; for seed 5, opened first, the faces are,
    /// bottom row first: bolt leaf leaf circle / circle square circle bolt / square square leaf bolt, so
    /// taking them kind by kind wins.
    /// </summary>
    [SkippableFact]
    public void FromTheHubTheStoredLevelOpensAndItsWinCountsTheLevelShown()
    {
        using var run = new ScriptedRun("floor-stored");
        using (var seed = run.Prefs())
        {
            seed.SetInt("CURREN_LEVEL", 2);
            seed.Save();
        }
        var opened = run.PathOf("opened.png");
        var lines = new List<string>
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "tap Game Floor Tiles", "wait 0.5", "expect-scene FloorTiles", "wait 1",
            "expect-text Title Level 2", "expect-pref CURREN_LEVEL 2", "shot " + opened,
        };
        lines.AddRange(TapTiles(new[] { 0, 7, 11, 1, 2, 10, 3, 4, 6, 5, 8, 9 }));
        lines.AddRange(new[]
        {
            "wait 1.5", "expect-pref CURREN_LEVEL 3", "expect-visible BtnNext", "tap BtnNext", "wait 1",
            "expect-text Title Level 3",
            "expect-visible BtnTapThree", "tap BtnTapThree", "wait 1", "expect-scene TapThree",
            "tap BtnBack", "wait 1.5", "expect-scene FloorTiles", "expect-text Title Level 3", "expect-pref CURREN_LEVEL 3",
            "tap BtnHome", "wait 1", "expect-scene Qen_Choose",
            "tap Game Floor Tiles", "wait 1.5", "expect-scene FloorTiles", "expect-text Title Level 3", "expect-pref CURREN_LEVEL 3",
            "quit",
        });
        run.Run(lines);
        Assert.True(File.Exists(opened) && IsRed(opened, 382, 438), "level 2's deal changed (a circle belongs at the right of the bottom row); read the faces from opened.png again");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}\n{run.Tail}");
    }
}
