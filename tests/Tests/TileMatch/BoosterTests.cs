/*
 * Checks the three boosters: undo, shuffle and the revive after a loss. Most tests start from the
 * nine-tile board built in the constructor, set the kinds, send tiles to the bar, use a booster
 * and let time pass. They then compare the bar, the tile states and the pictures. Undo and shuffle
 * act over several frames, so some tests step in while a tile is flying or before its picture has
 * changed.
 */
using Mosaro;

namespace Tests.TileMatch;

public sealed class BoosterTests : IDisposable
{
    readonly TileWorld world = new();

    public BoosterTests() => world.BuildAndStart(TileWorld.Row(9));

    public void Dispose() => world.Dispose();

    [Fact]
    public void UndoTakesBackTheLastSentFirst()
    {
        // Sending B, A, B gives BBA, so the last tile sent sits in the middle slot. Undo must go
        // by the order of sending, not by place in the bar.
        world.SetKinds(1, 0, 1, 2, 2, 2, 0, 0, 1);
        world.Send(0, 1, 2);
        Assert.Equal("BBA", world.Bar);
        world.Board.SetUndo();
        world.Host.Advance(0.3f);
        Assert.Equal("BA", world.Bar);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, world.Tile(2).itemTileState);
        // A returned tile must take taps again, or it could not be sent a second time.
        Assert.True(world.Tile(2).GetTouch_Avaiable());
        world.Board.SetUndo();
        world.Host.Advance(0.3f);
        Assert.Equal("B", world.Bar);
    }

    [Fact]
    public void UndoMidFlightReportsNoLanding()
    {
        world.SetKinds(0, 0, 0, 1, 1, 1, 2, 2, 2);
        world.Send(0, 1);
        world.Tap(2);
        world.Host.Advance(0.1f);
        world.Board.SetUndo();
        // Runs past the time the flight would have ended, so a landing left pending by the undo
        // would show up as a score.
        world.Host.Advance(0.6f);
        Assert.Equal("AA", world.Bar);
        Assert.Equal(0, world.Count(nameof(GamePlayManager.SetAddScore)));
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, world.Tile(2).itemTileState);
        Assert.Equal(world.Board.listFloors[0], world.Tile(2).Transform.Parent);
    }

    [Fact]
    public void UndoAfterATripleTakesTheTileSentBefore()
    {
        world.SetKinds(0, 1, 1, 1, 2, 2, 2, 0, 0);
        // Tiles 1 to 3 clear as a triple and can no longer come back, so the undo passes over them
        // to tile 0.
        world.Send(0, 1, 2, 3);
        Assert.Equal("A", world.Bar);
        world.Board.SetUndo();
        world.Host.Advance(0.3f);
        Assert.Equal("", world.Bar);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, world.Tile(0).itemTileState);
    }

    [Fact]
    public void ShuffleKeepsTheKindsOnTheFloors()
    {
        world.Send(0, 1);
        // Sorted before comparing, because a shuffle moves kinds between tiles but must keep how
        // many there are of each.
        var before = world.Tiles.Where(t => t.itemTileState == Config.ITEMTILE_STATE.FLOOR).Select(t => t.itemData.itemType).OrderBy(k => k).ToList();
        var bar = world.Bar;
        world.Board.SetShuffle();
        world.Host.Advance(0.4f);
        var after = world.Tiles.Where(t => t.itemTileState == Config.ITEMTILE_STATE.FLOOR).Select(t => t.itemData.itemType).OrderBy(k => k).ToList();
        Assert.Equal(before, after);
        // Nine tiles less the two in the bar; tiles in slots take no part in the shuffle.
        Assert.Equal(7, world.Board.listShuffle_ItemTiles.Count);
        Assert.Equal(bar, world.Bar);
        Assert.All(world.Board.listShuffle_ItemTiles, t => Assert.Equal(t.itemData.itemType.ToString().Replace("ITEM_", ""), t.icon.Sprite.Name.Split('/')[^1]));
    }

    static string PictureKind(ItemTile t) => t.icon.Sprite.Name.Split('/')[^1];

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.09f)]
    public void ATileTakenBeforeItsShufflePictureChangeShowsItsNewKind(float delay)
    {
        // Two kinds only, so a shuffle that gives tile 0 a different kind is easy to force by seed.
        world.SetKinds(0, 0, 0, 1, 1, 1, 0, 0, 0);
        world.Board.SetShuffle();
        world.Host.Advance(delay);
        // The shuffle changes a tile's data at once and its picture later. This picks a tile
        // between the two, and First throws if the shuffle changed no kind.
        var tile = world.Board.listShuffle_ItemTiles.First(t => ((int)t.itemData.itemType).ToString() != PictureKind(t));
        tile.SetTouchItemTile();
        world.Host.Advance(0.5f);
        Assert.Equal(((int)tile.itemData.itemType).ToString(), PictureKind(tile));
        // Also covers the tiles left alone, whose pictures must have caught up by now.
        Assert.All(world.Tiles, t => Assert.Equal(((int)t.itemData.itemType).ToString(), PictureKind(t)));
    }

    [Fact]
    public void ReviveEmptiesAFullBarThenShuffles()
    {
        var file = TileWorld.Row(21, kinds: 7);
        world.Dispose();
        using var w = new TileWorld();
        w.BuildAndStart(file);
        w.SetKinds(Enumerable.Range(0, 21).Select(i => i % 7).ToArray());
        w.Send(Enumerable.Range(0, 7).ToArray());
        // Seven different kinds fill the bar, and the loss comes after a second.
        w.Host.Advance(1.1f);
        Assert.Equal(Config.GAME_STATE.LOSE, Config.gameState);
        w.Board.Revive();
        w.Play.SetRevive_Success();
        w.Host.Advance(0.05f);
        // The bar is still full 0.05 s after the revive, and a tap in this gap must be refused.
        Assert.Equal(7, w.Board.listItemSlots.Count);
        w.Tap(8);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, w.Tile(8).itemTileState);
        // At 0.12 s all the tiles are back on the floors but the shuffle has not begun; by 0.22 s
        // it has taken in all 21.
        w.Host.Advance(0.07f);
        Assert.Empty(w.Board.listItemSlots);
        Assert.All(w.Tiles, t => Assert.Equal(Config.ITEMTILE_STATE.FLOOR, t.itemTileState));
        Assert.Empty(w.Board.listShuffle_ItemTiles);
        w.Host.Advance(0.1f);
        Assert.Equal(21, w.Board.listShuffle_ItemTiles.Count);
        w.Host.Advance(1.2f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }
}
