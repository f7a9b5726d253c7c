using System.Numerics;
using Engine.Rendering;
using Mosaro;

namespace Tests.TileMatch;

/// <summary>A held finger sliding over the board, driven through the host's simulated pointer.</summary>
public sealed class HoverTests : IDisposable
{
    readonly TileWorld world = new();

    public HoverTests() => world.BuildAndStart(TileWorld.Row(9));

    public void Dispose() => world.Dispose();

    void PointAt(ItemTile tile)
    {
        world.Host.MovePointer(Camera.Main.WorldToScreen(tile.Transform.Position));
        world.Host.Step();
    }

    [Fact]
    public void ASlidingFingerEnlargesEachTileWhileOverItAndTheLiftSendsOnlyThePressedOne()
    {
        var first = world.Tile(0);
        var second = world.Tile(1);
        // A touch: the finger arrives and presses in the same frame.
        world.Host.MovePointer(Camera.Main.WorldToScreen(first.Transform.Position));
        world.Host.SetPointerHeld(true);
        world.Host.Advance(0.2f);
        Assert.Equal("Hover", first.SortingLayer);
        world.Host.MovePointer(Camera.Main.WorldToScreen(second.Transform.Position));
        world.Host.Advance(0.2f);
        Assert.Equal("Hover", second.SortingLayer);
        Assert.Equal(1.1f, second.objGroup.LocalScale.X, 3);
        Assert.NotEqual("Hover", first.SortingLayer);
        Assert.Equal(1f, first.objGroup.LocalScale.X, 3);

        world.Host.SetPointerHeld(false);
        world.Host.Advance(0.2f);
        Assert.NotEqual("Hover", second.SortingLayer);
        Assert.Equal(1f, second.objGroup.LocalScale.X, 3);
        // Neither tile was pressed and released in place: the first lost its press when the finger left it.
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, second.itemTileState);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, first.itemTileState);
        Assert.Empty(world.Board.listItemSlots);
    }

    [Fact]
    public void APressAndReleaseInPlaceSendsTheTileOnce()
    {
        var tile = world.Tile(2);
        PointAt(tile);
        world.Host.SetPointerHeld(true);
        world.Host.Step();
        world.Host.SetPointerHeld(false);
        world.Host.Advance(0.5f);
        Assert.Single(world.Board.listItemSlots);
        Assert.Equal(Config.ITEMTILE_STATE.SLOT, tile.itemTileState);
    }
}
