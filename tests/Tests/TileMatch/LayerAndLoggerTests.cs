/*
 * Checks the draw order of the tile game's sorting layers by comparing their ranks, and the exact
 * log lines CheckTileMap writes for a small map.
 */
using Engine.Core;
using Mosaro;

namespace Tests.TileMatch;

public sealed class LayerAndLoggerTests : IDisposable
{
    readonly TileWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void FloorsStackAndTheTutorialLayersTopThem()
    {
        var layers = Runtime.Current.Rendering.Layers;
        int Rank(string n) => layers.Rank(n);
        Assert.True(Rank("Default") < Rank("Floor1"));
        // Comparing neighbours is enough: ranks are ordered numbers, so the chain puts each floor
        // above all lower ones.
        for (int n = 1; n < TileLayers.MaxFloors; n++) Assert.True(Rank("Floor" + n) < Rank("Floor" + (n + 1)));
        Assert.True(Rank("Floor" + TileLayers.MaxFloors) < Rank("Hover") && Rank("Hover") < Rank("Move"));
        Assert.True(Rank("Move") < Rank(TileLayers.TutorialOverlay) && Rank(TileLayers.TutorialOverlay) < Rank("Tut"));
        Assert.True(Rank("Tut") < Rank("TutHover") && Rank("TutHover") < Rank("TutMove") && Rank("TutMove") < Rank("TutUI"));
    }

    [Fact]
    public void TheMapLoggerWalksColumns()
    {
        var map = new TileMap();
        // These two tiles tell the walk orders apart: by columns (0, 1) is found first, by rows
        // (1, 0) would be.
        map.SetTile(1, 0);
        map.SetTile(0, 1);
        new SceneObject("Check").AddComponent<CheckTileMap>().tilemap = map;
        // Drops anything logged during setup, because the whole list is compared below.
        world.Lines.Clear();
        world.Host.Step();
        var lines = world.Lines.Lines.Select(l => l.Message).ToList();
        Assert.Equal(new[] { "2", "tilemap.cellBounds.xMin:0", "tilemap.cellBounds.xMax:2", "tilemap.cellBounds.yMin:0", "tilemap.cellBounds.yMax:2",
            "HasTile    i:0   j:1", "HasTile    i:1   j:0" }, lines);
    }
}
