/*
 * Checks when a tile counts as covered by tiles on higher floors and when it becomes touchable
 * again. Most tests build the same three-floor level, send covering tiles away by taps and advance
 * the simulated host to watch tile 0; one test drives a CoverTracker directly. xUnit creates a new
 * instance per test, so each test has its own world, disposed when it ends.
 */
using Mosaro;

namespace Tests.TileMatch;

public sealed class CoverTests : IDisposable
{
    readonly TileWorld world = new();

    public void Dispose() => world.Dispose();

    // Floor 0: tile 0 at (0, 0) and two spare cells far away. Floor 1 (half a cell up and right): tile 3
    // over tile 0's top-right quarter. Floor 2 (half a cell down and left): tile 8 (read last) over its bottom-left.
    static LevelFile TwoCovers() => new()
    {
        floors =
        {
            new LevelFloor { cells = new[] { 0, 0, 5, 5, 6, 5 } },
            new LevelFloor { offset = new[] { 0.5f, 0.5f }, cells = new[] { 0, 0, 5, 8, 6, 8 } },
            new LevelFloor { offset = new[] { -0.5f, -0.5f }, cells = new[] { 0, 0, -6, -6, -7, -6 } },
        },
        kinds = new[] { 1, 2, 3 },
    };

    /// <summary>
    /// Looked up on each use, because the tiles exist only after a test has built its level.
    /// </summary>
    ItemTile Low => world.Tile(0);

    /// <summary>
    /// Once tile 8 has left, one cover remains and 0.2 s changes nothing. After tile 3 leaves, tile
    /// 0 is still covered at 0.05 s and free at 0.15 s, which brackets the 0.1 s uncover delay.
    /// </summary>
    [Fact]
    public void ATileCoveredTwiceUncoversOnlyAfterTheSecondLeaves()
    {
        world.BuildAndStart(TwoCovers());
        Assert.False(Low.GetTouch_Avaiable());
        Assert.True(Low.shadow.SceneObject.ActiveSelf);
        Assert.Equal(2, Low.itemTileCheckCollision.countCollision);
        world.Tap(8);
        world.Host.Advance(0.2f);
        Assert.False(Low.GetTouch_Avaiable());
        world.Tap(3);
        world.Host.Advance(0.05f);
        Assert.False(Low.GetTouch_Avaiable());
        world.Host.Advance(0.1f);
        Assert.True(Low.GetTouch_Avaiable());
        Assert.False(Low.shadow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ANewCoverInsideTheUncoverWindowKeepsTheTileCovered()
    {
        var file = TwoCovers();
        world.BuildAndStart(file);
        world.Tap(8);
        world.Tap(3);
        world.Host.Step();
        // Inside the 0.1 s: the last sent tile comes back and covers again.
        world.Board.SetUndo();
        // Half a second is well past the delay, so an uncover still pending from before the undo
        // would show here.
        world.Host.Advance(0.5f);
        Assert.False(Low.GetTouch_Avaiable());
        Assert.True(Low.shadow.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The suggestion takes tile 0 while both covers still lie on it. Undo has to restore a count
    /// of 2; a lower count would free the tile before both covers have left.
    /// </summary>
    [Fact]
    public void ACoveredTileTakenBySuggestionIsCoveredAgainAfterUndo()
    {
        world.BuildAndStart(TwoCovers());
        Low.SetItemTileSuggest();
        world.Host.Advance(0.5f);
        Assert.Equal(Config.ITEMTILE_STATE.SLOT, Low.itemTileState);
        world.Board.SetUndo();
        world.Host.Advance(0.5f);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, Low.itemTileState);
        Assert.False(Low.GetTouch_Avaiable());
        Assert.Equal(2, Low.itemTileCheckCollision.countCollision);
    }

    /// <summary>
    /// Centres 1.2 apart only touch, while 0.6 apart overlap. So low is covered by over alone;
    /// beside also overlaps over, but both are on floor 1, and corner has no floor above it.
    /// </summary>
    [Fact]
    public void TouchingEdgesDoNotCover()
    {
        var tracker = new CoverTracker();
        int low = tracker.Add(0, new(0, 0));
        int beside = tracker.Add(1, new(1.2f, 0));
        int corner = tracker.Add(2, new(1.2f, 1.2f));
        int over = tracker.Add(1, new(0.6f, 0.6f));
        foreach (var id in new[] { low, beside, corner, over }) tracker.Show(id);
        Assert.Equal(1, tracker.CoverCount(low));
        Assert.Equal(0, tracker.CoverCount(beside));
        Assert.Equal(0, tracker.CoverCount(corner));
    }

    [Fact]
    public void ACoveredTileIgnoresTapsAndAFreeOneTakesThem()
    {
        world.BuildAndStart(TwoCovers());
        world.Host.TapObject("0");
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, Low.itemTileState);
        Assert.True(world.Host.TapObject("8"));
        Assert.Equal(Config.ITEMTILE_STATE.MOVE_TO_SLOT, world.Tile(8).itemTileState);
    }
}
