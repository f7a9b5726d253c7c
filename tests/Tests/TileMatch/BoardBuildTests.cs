/*
 * Builds boards from small hand-made level files and checks the tiles that result: numbering,
 * dealing of kinds, places, sorting, start-up timing and the tutorial extras. It also covers
 * levels that must be refused, both by the board itself and by LevelLibrary and LevelObjectFactory
 * before a board exists. Build only sets a board up, and its tiles are read after at least one
 * host step; BuildAndStart goes on until play runs. Calls to the play manager are counted by
 * method name.
 */
using Mosaro;

namespace Tests.TileMatch;

public sealed class BoardBuildTests : IDisposable
{
    readonly TileWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void CellsAreNumberedFloorByFloorBottomRowFirst()
    {
        // Cells are flat x, y pairs, so the first floor holds (0,0), (-1,0) and (5,0). They are
        // given out of order on purpose: the numbering must sort by row and then by column.
        var file = new LevelFile
        {
            floors =
            {
                new LevelFloor { cells = new[] { 0, 0, -1, 0, 5, 0 } },
                new LevelFloor { cells = new[] { 0, 1, 5, 0, 0, 0, 1, 3, 2, 3, 3, 3 } },
            },
            kinds = new[] { 1, 2 },
        };
        world.Build(file);
        world.Host.Step();
        var cells = world.Board.listItemTileDatas;
        // Numbers start at 1 and run on across floors, so the second floor begins at 4.
        Assert.Equal(Enumerable.Range(1, 9), cells.Select(c => c.indexOnMap));
        Assert.Equal(new[] { (-1, 0), (0, 0), (5, 0) }, cells.Take(3).Select(c => c.posTile));
        Assert.Equal(new[] { (0, 0), (5, 0), (0, 1) }, cells.Skip(3).Take(3).Select(c => c.posTile));
        // The object's name counts from 0, while indexOnMap counts from 1.
        Assert.Equal("0", world.Tile(0).Name);
    }

    /// <summary>
    /// Twelve cells make four triples for five kinds, so one kind gets none; eighteen make six for
    /// four kinds, so two kinds get a second triple.
    /// </summary>
    [Theory]
    [InlineData(12, 5, new[] { 3, 3, 3, 3, 0 })]
    [InlineData(3, 2, new[] { 3, 0 })]
    [InlineData(18, 4, new[] { 6, 6, 3, 3 })]
    public void EachKindIsDealtWholeTriplesInPermutationOrder(int cells, int kinds, int[] countsByPermutation)
    {
        world.Build(TileWorld.Row(cells, kinds));
        world.Host.Step();
        // Sorted by size, so the test fixes how many tiles each kind gets but not which kind gets
        // more.
        var counts = world.Board.listItemDataOnMaps.Select(k => world.Board.listItemTileDatas.Count(c => c.itemData == k)).OrderByDescending(n => n).ToArray();
        Assert.Equal(countsByPermutation, counts);
    }

    [Fact]
    public void ALevelNotDealtInThreesIsReportedAndNeverStarts()
    {
        world.Build(TileWorld.Row(10));
        // Well past the moment a good level would have started, so a count of zero starts means
        // refused, not late.
        world.Host.Advance(2f);
        Assert.Contains(world.Lines.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Message == "Số phần tử phải là x3: 10");
        Assert.Empty(world.Tiles);
        Assert.Equal(0, world.Count(nameof(GamePlayManager.SetStartPlayingGame)));
        Assert.Equal(1, world.Count(nameof(GamePlayManager.SetLevelFailed)));
        Assert.Equal(Config.GAME_STATE.START, Config.gameState);
    }

    [Fact]
    public void LevelOneAddsTheTutorialTripleOnFloorOne()
    {
        world.WithPlay(1);
        world.Build(global::Mosaro.LevelGen.LevelGenerator.Generate(1));
        world.Host.Step();
        var tiles = world.Tiles;
        // Nine tiles from the generated level plus the three tutorial tiles, which come last in
        // the list.
        Assert.Equal(12, tiles.Count);
        var extra = tiles.Skip(9).ToList();
        Assert.Equal(new[] { (0, 0), (-1, 0), (-2, 0) }, extra.Select(t => t.posTile));
        Assert.All(extra, t => Assert.Equal(1, t.floorIndex));
        Assert.Single(extra.Select(t => t.itemData).Distinct());
        // These numbers stand apart from the run that starts at 1 for ordinary cells.
        Assert.Equal(new[] { 100, 101, 102 }, extra.Select(t => t.indexOnMap));
        Assert.Equal(extra, world.Board.listItemTile_Tutorials);
        Assert.All(extra, t => Assert.Equal("Tut", t.SortingLayer));
        // The extras bring their kind's total to a multiple of three, so the board can still be
        // cleared.
        Assert.Equal(0, tiles.Count(t => t.itemData == extra[0].itemData) % 3);
    }

    [Fact]
    public void ATileSitsAtItsHomeWithFloorSorting()
    {
        var file = new LevelFile { floors = { new LevelFloor { cells = new[] { 2, 3, 0, 0, 1, 0 } } }, kinds = new[] { 4 } };
        world.BuildAndStart(file);
        var tile = world.Tiles.Single(t => t.posTile == (2, 3));
        // The cell is listed first but sorts last: (0,0) and (1,0) are in row 0 and take numbers 1
        // and 2.
        Assert.Equal(3, tile.indexOnMap);
        // Cells are 1.2 units apart, so (2,3) lies at 2.4 and 3.6.
        Assert.True(System.Numerics.Vector3.Distance(new(2.4f, 3.6f, 797), tile.Transform.LocalPosition) < 1e-4f);
        Assert.Equal("Floor1", tile.SortingLayer);
        Assert.Equal(400 + 2 - 60, tile.SortingOrder);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, tile.itemTileState);
    }

    [Fact]
    public void PlayStartsAfterTheFloorsHaveLanded()
    {
        var file = TileWorld.Row(6);
        // Three more cells keep the total at nine, a multiple of three, or the board would refuse
        // the level.
        file.floors.Add(new LevelFloor { cells = new[] { 10, 10, 11, 10, 12, 10 } });
        world.Build(file);
        world.Host.Step();
        // Play has not begun 1.1 s after the first step but has 0.1 s later. The log shows one
        // move sound for each of the two floors.
        world.Host.Advance(1.1f);
        Assert.Equal(0, world.Count(nameof(GamePlayManager.SetStartPlayingGame)));
        world.Host.Advance(0.1f);
        Assert.Equal(1, world.Count(nameof(GamePlayManager.SetStartPlayingGame)));
        Assert.Equal(2, world.Lines.Lines.Count(l => l.Message.StartsWith("PlaySound_MoveBoardStart")));
    }

    [Fact]
    public void SixFloorsRepeatTheFirstSidesFromFloorFour()
    {
        var file = new LevelFile { kinds = new[] { 1 } };
        // Each floor gets three neighbouring cells in row 20: floor 0 has columns 0 to 2, floor 5
        // has 15 to 17.
        for (int f = 0; f < 6; f++) file.floors.Add(new LevelFloor { cells = new[] { 3 * f, 20, 3 * f + 1, 20, 3 * f + 2, 20 } });
        world.Build(file);
        world.Host.Step();
        var sides = Config.listStartMoveType;
        Assert.Equal(4, sides.Take(4).Distinct().Count());
        // Counting from zero, floors 4 and 5 come in from the same sides as floors 0 and 1.
        Assert.Equal(sides.Take(2), sides.Skip(4));
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(1500, 1000)]
    [InlineData(37, 37)]
    public void LevelNumbersAreClamped(int asked, int played) => Assert.Equal(played, LevelLibrary.ClampLevel(asked));

    [Fact]
    public void MissingEmptyAndUnevenLevelsAreRefusedWithAnError()
    {
        // A number above the range is not an error: 5000 becomes level 1000 and no problem is
        // reported.
        var clamped = LevelObjectFactory.Create(5000, null, out var clampedProblem);
        Assert.Null(clampedProblem);
        Assert.Equal("Level1000", clamped.Name);
        // Check answers with a problem, or null if there is none. Refused here are no file, a
        // floor without cells, four tiles, and a kind number of 99; that last level has three
        // cells, so its count is not the cause.
        Assert.NotNull(LevelLibrary.Check(null));
        Assert.NotNull(LevelLibrary.Check(new LevelFile { floors = { new LevelFloor() }, kinds = new[] { 1 } }));
        Assert.NotNull(LevelLibrary.Check(TileWorld.Row(4)));
        Assert.NotNull(LevelLibrary.Check(new LevelFile { floors = { new LevelFloor { cells = new[] { 0, 0, 1, 0, 2, 0 } } }, kinds = new[] { 99 } }));
        Runtime.SetMissingLevel();
        // A missing level gives null and a problem text instead of an exception.
        Assert.Null(LevelObjectFactory.Create(12, null, out var problem));
        Assert.Contains("missing", problem);
    }
}

/// <summary>
/// Within this namespace the short name Runtime means this helper, so the engine's class is written
/// out in full inside it.
/// </summary>
file static class Runtime
{
    // Replaces level 12 with nothing, as if its file were gone.
    public static void SetMissingLevel() => Engine.Core.Runtime.Current.Assets.SetData(LevelLibrary.PathOf(12), null);
}
