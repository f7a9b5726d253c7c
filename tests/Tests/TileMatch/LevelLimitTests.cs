/*
 * Checks the size limits on level files from two sides. LevelLibrary.Check is given JSON just
 * beyond and exactly at the limits and must return a problem text or null. The board is then built
 * from widely spread cells, and its tile map's visit counter shows that the work grows with the
 * number of cells and not with the area they span.
 */
using Engine.Data;
using Mosaro;

namespace Tests.TileMatch;

/// <summary>Level files that are too large, too spread out or badly listed: refused by the check, cheap to read.</summary>
public sealed class LevelLimitTests : IDisposable
{
    readonly TileWorld world = new();

    public void Dispose() => world.Dispose();

    static LevelFile Parse(string json) => Json.TryDeserialize(json, out LevelFile file, out _) ? file : null;

    /// <summary>
    /// Repeats one floor of three cells, so only the number of floors varies.
    /// </summary>
    static string Floors(int count, string floor = "{\"cells\":[0,0,1,0,2,0]}") =>
        "{\"floors\":[" + string.Join(",", Enumerable.Repeat(floor, count)) + "],\"kinds\":[1]}";

    /// <summary>
    /// Lays distinct cells in rows of 40 starting at (-20, -20). Even 1002 cells end at y = 1001 /
    /// 40 - 20 = 5, so position limits play no part and only the count matters.
    /// </summary>
    static string CellRow(int cells)
    {
        var pairs = Enumerable.Range(0, cells).Select(i => $"{i % 40 - 20},{i / 40 - 20}");
        return "{\"floors\":[{\"cells\":[" + string.Join(",", pairs) + "]}],\"kinds\":[1,2,3]}";
    }

    /// <summary>
    /// Each level is paired with a part of the expected problem text, so a refusal for another
    /// reason fails. In the origin case the third cell of the row would be at 2147483648, past the
    /// int range; 1e39 is too large for a float and becomes Infinity.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "{\"floors\":[{\"cells\":[0,0,1,0,100000,100000]}],\"kinds\":[1]}", "beyond 100 cells" },
        { "{\"floors\":[{\"cells\":[2147483647,0,-2147483648,0,0,0]}],\"kinds\":[1]}", "beyond 100 cells" },
        { "{\"floors\":[{\"origin\":[2147483646,0],\"rows\":[\"###\"]}],\"kinds\":[1]}", "beyond 100 cells" },
        { "{\"floors\":[{\"cells\":[0,0,1,0,101,0]}],\"kinds\":[1]}", "beyond 100 cells" },
        { "{\"floors\":[{\"offset\":[1e39,0],\"cells\":[0,0,1,0,2,0]}],\"kinds\":[1]}", "shifted by (Infinity" },
        { "{\"floors\":[{\"offset\":[0,100.5],\"cells\":[0,0,1,0,2,0]}],\"kinds\":[1]}", "shifted" },
        { Floors(13), "13 floors" },
        { "{\"floors\":[{\"cells\":[0,0,1,0,2,0,3,0,4,0,5,0]}],\"kinds\":[1,2,1]}", "kind 1 twice" },
        { CellRow(1002), "more than 1000 cells" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void TheCheckRefusesWhatCannotBeDrawnOrDealtFairly(string json, string reason)
    {
        var problem = LevelLibrary.Check(Parse(json));
        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// The limits are inclusive, and cell and offset are limited separately: x = -100 shifted by
    /// -100 still passes.
    /// </summary>
    public static TheoryData<string> AtTheLimits => new()
    {
        Floors(12),
        CellRow(999),
        "{\"floors\":[{\"offset\":[-100,100],\"cells\":[-100,-100,100,100,0,0]}],\"kinds\":[1]}",
    };

    [Theory]
    [MemberData(nameof(AtTheLimits))]
    public void LevelsAtTheLimitsArePlayable(string json) => Assert.Null(LevelLibrary.Check(Parse(json)));

    /// <summary>
    /// Tiles are expected row by row, then by x: the second case gives (0, 0), (0, 1), (100000,
    /// 100000).
    /// </summary>
    [Theory]
    [InlineData(-100, -100, 100, 100)]
    [InlineData(100000, 100000, 0, 1)]
    [InlineData(int.MaxValue, 0, int.MinValue, 0)]
    public void ABoardReadsOnlyItsOccupiedCells(int x1, int y1, int x2, int y2)
    {
        // Two cells far apart and one at the centre: a walk over the area between them would visit
        // tens of thousands of cells (or billions), the board visits three.
        var file = new LevelFile { floors = { new LevelFloor { cells = new[] { x1, y1, 0, 0, x2, y2 } } }, kinds = new[] { 1 } };
        world.Build(file);
        world.Host.Step();
        var expected = new[] { (x1, y1), (0, 0), (x2, y2) }.OrderBy(c => c.Item2).ThenBy(c => c.Item1);
        Assert.Equal(expected, world.Board.listItemTileDatas.Select(c => c.posTile));
        Assert.Equal(3, world.Tiles.Count);
        Assert.True(world.Board.listTileMaps[0].Visits <= 3, $"{world.Board.listTileMaps[0].Visits} cell visits for 3 cells");
    }

    /// <summary>
    /// Column 0 holds nine cells from y = 0 to 80, so its height is the span 80 - 0 + 1 = 81, not
    /// the cell count. With the three cells to the right there are 12 cells, and the test allows
    /// two visits for each.
    /// </summary>
    [Fact]
    public void TheTallestColumnIsMeasuredFromItsCellsAlone()
    {
        world.WithPlay(7).isPlayTest = true;
        var cells = new List<int>();
        for (int y = 0; y < 9; y++) cells.AddRange(new[] { 0, y * 10 });
        cells.AddRange(new[] { 90, 0, 95, 0, 99, 0 });
        world.Build(new LevelFile { floors = { new LevelFloor { cells = cells.ToArray() } }, kinds = new[] { 1 } });
        world.Host.Step();
        Assert.Contains(world.Lines.Lines, l => l.Message == "heightheightheightheight81");
        Assert.True(world.Board.listTileMaps[0].Visits <= 2 * 12);
    }
}
