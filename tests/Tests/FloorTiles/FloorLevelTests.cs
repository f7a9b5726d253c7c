/*
 * Checks how a floor-tile level is dealt, slides in, decides which tiles are covered and answers
 * taps. Each test describes a small level with Data, from the kinds, the tiles per kind and one
 * array of x, y pairs per floor, and hands it to FloorWorld as level 1. Tests about covering and
 * tapping call WaitPlayable first, because tiles can't be clicked until the floors have arrived
 * and a further wait is over. Results are read from the bar string, the tiles' parents and
 * isClickable.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Mosaro;
using static Tests.FloorTiles.FloorWorld;

namespace Tests.FloorTiles;

public class FloorLevelTests
{
    const int A = 0, B = 1;

    [Fact]
    public void DealingPutsEachKindsCountOverThePlacesInFloorOrder()
    {
        // Five places and four places make nine, exactly the 6 + 3 tiles, so none is dropped.
        var data = Data(new[] { A, B }, new[] { 6, 3 }, Row(5), Row(4, 1));
        using var w = new FloorWorld(seed: 3, levels: Levels((1, data)));
        var level = w.Level;

        Assert.Equal(9, level.TilesOfLevel.Count);
        var dealt = level.TilesOfLevel.Select(t => t.GetComponent<Tile>().tileType).ToList();
        Assert.Equal(6, dealt.Count(k => k == A));
        Assert.Equal(3, dealt.Count(k => k == B));
        // Floor 0 takes the first five dealt tiles, floor 1 the next four, each at its place.
        Assert.Equal(dealt.Take(5), w.FloorTiles(0).Select(t => t.tileType));
        Assert.Equal(dealt.Skip(5), w.FloorTiles(1).Select(t => t.tileType));
        // Places are x, y pairs, so tile i has its x at index 2 * i, and one unit is 75 pixels.
        var row = Row(5);
        for (int i = 0; i < 5; i++)
            Assert.Equal(new Vector2(row[2 * i] * 75f, FloorTilesLibrary.FieldY), Flat(w.FloorTiles(0)[i].Transform.LocalPosition));
        Assert.DoesNotContain(level.SceneObject.GetComponentsInChildren<Tile>(), t => t.SceneObject.Name == "Place");
    }

    [Fact]
    public void ExtraPlacesAreDroppedAndReported()
    {
        var data = Data(new[] { A }, new[] { 3 }, Row(4));
        using var w = new FloorWorld(levels: Levels((1, data)));
        w.Host.Step();
        Assert.Equal(3, w.FloorTiles(0).Count);
        Assert.Contains(w.Lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("more places than dealt tiles"));
    }

    [Fact]
    public void FloorsSlideInFromAlternateSidesAndTilesWaitHalfASecond()
    {
        var data = Data(new[] { A }, new[] { 6 }, Row(3), Row(3, 1));
        using var w = new FloorWorld(levels: Levels((1, data)));
        w.Host.Step();
        Assert.True(w.Level.floors[0].LocalPosition.X > 0, "even floors come from the right");
        Assert.True(w.Level.floors[1].LocalPosition.X < 0, "odd floors come from the left");
        w.Host.Advance(0.25f);
        Assert.All(w.Level.floors, f => Assert.Equal(Vector3.Zero, f.LocalPosition));
        // The floors are at rest by now, but the tiles stay locked until about half a second has
        // passed.
        Assert.All(w.AllTiles, t => Assert.False(t.isClickable));
        w.Host.Advance(0.3f);
        // Only some tiles need to be clickable, since the upper floor may cover tiles of the lower
        // one.
        Assert.Contains(w.AllTiles, t => t.isClickable);
    }

    // Floor 1's tile is placed by hand relative to floor 0's tile at (0, 0); floor 2 holds one right above.
    [Theory]
    [InlineData(75f, -75f, true)]
    [InlineData(-75f, 75f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(75.5f, 0f, false)]
    [InlineData(0f, -75.5f, false)]
    public void OnlyTheNextFloorUpCoversWithinSeventyFivePixels(float dx, float dy, bool covered)
    {
        // Floor 1's tile starts 6 units, or 450 pixels, away on both axes, so the tile on floor 0
        // begins uncovered although floor 2 has one at the same place.
        var data = Data(new[] { A }, new[] { 3 }, new[] { 0, 0 }, new[] { 6, 6 }, new[] { 0, 0 });
        using var w = new FloorWorld(levels: Levels((1, data)));
        w.WaitPlayable();
        var below = w.FloorTiles(0)[0];
        Assert.True(below.isClickable, "a tile two floors up never covers");
        w.FloorTiles(1)[0].Transform.LocalPosition = below.Transform.LocalPosition + new Vector3(dx, dy, 0);
        // No frame runs after the tile is moved by hand, so the cover check is called directly.
        w.Level.CheckClicked();
        // The limit is inclusive and applies to each axis alone: (75, -75) covers although it is
        // about 106 pixels away diagonally, while 75.5 on one axis is enough to uncover.
        Assert.Equal(!covered, below.isClickable);
        Assert.Equal(covered, below.shadow.ActiveSelf);
        Assert.True(w.FloorTiles(2)[0].isClickable, "the top floor is never covered");
    }

    [Fact]
    public void ACoveredTileIgnoresTapsUntilTheTileAboveLeaves()
    {
        // One unit apart on both axes is exactly 75 pixels, so floor 1's tile just covers floor
        // 0's. The third tile is 7 units from floor 1's and covers nothing.
        var data = Data(new[] { A }, new[] { 3 }, new[] { 0, 0 }, new[] { 1, 1 }, new[] { 8, 8 });
        using var w = new FloorWorld(levels: Levels((1, data)));
        w.WaitPlayable();
        var below = w.FloorTiles(0)[0];
        var above = w.FloorTiles(1)[0];
        // Calling the handler directly means the refusal must come from the game's own check, not
        // from what the pointer hits.
        below.OnClicked();
        Assert.Equal(".......", w.Bar);
        Assert.Same(w.Level.floors[0], below.Transform.Parent);

        w.Tap(above);
        Assert.True(below.isClickable, "the cover check after the move uncovers it");
        w.Tap(below);
        Assert.Equal("AA.....", w.Bar);
    }

    [Fact]
    public void ATileInTheBarAndATapOnAFullBarChangeNothing()
    {
        // Eight kinds, one more than the bar has slots, let seven different tiles fill it without
        // a triple and leave an eighth to tap.
        var kinds = Enumerable.Range(0, 8).ToArray();
        var data = Data(kinds, kinds.Select(_ => 3).ToArray(), Row(6, -4), Row(6, -2), Row(6, 0), Row(6, 2));
        using var w = new FloorWorld(levels: Levels((1, data)));
        w.WaitPlayable();
        for (int k = 0; k < 7; k++) w.Tap(w.OfKind(k)[0]);
        Assert.Equal("ABCDEFG", w.Bar);

        var inBar = w.Level.tilesInBar[0].GetComponent<Tile>();
        inBar.OnClicked();
        var last = w.OfKind(7)[0];
        w.Tap(last);
        Assert.Equal("ABCDEFG", w.Bar);
        // First throws if the parent is none of the floors, which is how this shows that the
        // refused tile never left.
        Assert.Same(w.Level.floors.First(f => f == last.Transform.Parent), last.Transform.Parent);
        // The undo index still names the slot of the seventh tile, so neither refused tap counted
        // as a move.
        Assert.Equal(6, w.Level.undoIndex);
    }

    /// <summary>
    /// Drops z, so positions are compared in the plane only.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
