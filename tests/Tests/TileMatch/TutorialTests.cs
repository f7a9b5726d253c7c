/*
 * Plays level 1 with its tutorial on a board made by the generator. The constructor starts play
 * and keeps the three tutorial tiles in order; tests then tap tiles and watch the hand, the
 * sorting layer of the slot background, the controller's hook calls and the saved progress. Until
 * those three tiles are taken, taps on others have no effect, so any longer play must begin with
 * them.
 */
using Mosaro;

namespace Tests.TileMatch;

public sealed class TutorialTests : IDisposable
{
    readonly TileWorld world = new();
    readonly List<ItemTile> tutorial;

    public TutorialTests()
    {
        // Must come before the build, which would otherwise create a controller for level 7.
        world.WithPlay(1);
        world.BuildAndStart(global::Mosaro.LevelGen.LevelGenerator.Generate(1));
        // A copy, so the order stays fixed even if the board changes its own list during taps.
        tutorial = world.Board.listItemTile_Tutorials.ToList();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Compares x and y only, so a difference in depth does not count.
    /// </summary>
    static float Distance(ItemTile tile, Engine.Core.SceneObject hand) =>
        System.Numerics.Vector2.Distance(new(tile.Transform.Position.X, tile.Transform.Position.Y), new(hand.Transform.Position.X, hand.Transform.Position.Y));

    [Fact]
    public void TheHandPointsAtTheFirstRemainingTutorialTile()
    {
        var hand = world.Board.handGuild;
        Assert.True(hand);
        Assert.Equal("TutUI", world.Board.slotBG.GetComponent<Engine.Rendering.SpriteRenderer>().SortingLayer);
        Assert.True(Distance(tutorial[0], hand) < 1e-3f);
        // Taking the last tile out of order leaves the hand on the first; it moves on only when
        // the tile it points at is taken.
        world.Tap(world.Board.listAllTiles.IndexOf(tutorial[2]));     // (−2, 0) first
        Assert.True(Distance(tutorial[0], hand) < 1e-3f);
        world.Tap(world.Board.listAllTiles.IndexOf(tutorial[0]));     // then (0, 0)
        Assert.True(Distance(tutorial[1], hand) < 1e-3f);
    }

    [Fact]
    public void OtherTilesIgnoreTapsUntilTheTutorialEnds()
    {
        world.Tap(0);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, world.Tile(0).itemTileState);
        foreach (var t in tutorial) world.Tap(world.Board.listAllTiles.IndexOf(t));
        // Gives the three tiles time to land and clear as a triple, which ends the tutorial and
        // empties the bar.
        world.Host.Advance(0.5f);
        Assert.False(world.Board.handGuild);
        Assert.Equal(1, world.Count(nameof(GamePlayManager.HideTut1)));
        Assert.True(Config.GetTut_1_Finished());
        Assert.Equal("Default", world.Board.slotBG.GetComponent<Engine.Rendering.SpriteRenderer>().SortingLayer);
        Assert.Equal("", world.Bar);
        world.Tap(0);
        Assert.Equal(Config.ITEMTILE_STATE.MOVE_TO_SLOT, world.Tile(0).itemTileState);
    }

    [Fact]
    public void LevelOneCanBeWonByTapping()
    {
        // The tutorial comes first because it blocks all other taps. Going kind by kind afterwards
        // lets each triple clear before the next kind enters the bar.
        foreach (var t in tutorial) world.Tap(world.Board.listAllTiles.IndexOf(t));
        world.Host.Advance(0.5f);
        // Every remaining tile is free on level 1; take them kind by kind.
        foreach (var group in world.Tiles.Where(t => t.itemTileState == Config.ITEMTILE_STATE.FLOOR).GroupBy(t => t.itemData).ToList())
            foreach (var tile in group) { Assert.True(world.Host.TapObject(tile.Name)); world.Host.Advance(0.35f); }
        world.Host.Advance(1f);
        Assert.Equal(1, world.Count(nameof(GamePlayManager.SetGameWin)));
        // Winning level 1 moves the current level on to 2.
        Assert.Equal(2, Config.currLevel);
    }
}
