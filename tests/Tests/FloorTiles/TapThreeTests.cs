/*
 * Plays the tap-three scene with pointer taps on a headless host and checks how the grid treats a
 * selection: three cells of one kind disappear, a different kind clears it, and a sprite stands in
 * for the system pointer. A test opens its world through Grid, picks cells by their kind rather
 * than by place, since the deal is random, and taps them. Results are read from the cells and from
 * the static AdMode.instance, so the cell helpers work only while a world with this scene is
 * alive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Mosaro;

namespace Tests.FloorTiles;

public class TapThreeTests
{
    static FloorWorld Grid(int seed = 1)
    {
        // The constructor loads the scene and steps one frame; the step below adds a second before
        // a test reads the grid.
        var w = new FloorWorld(seed, scene: Scenes.SceneNames.TapThree);
        w.Host.Step();
        return w;
    }

    static AdTile Cell(int i, int j) => AdMode.instance.adTiles[i, j].GetComponent<AdTile>();
    /// <summary>
    /// Row by row in i, so n = 8 gives Cell(1, 2). The query is lazy and looks the cells up again
    /// on each enumeration.
    /// </summary>
    static IEnumerable<AdTile> Cells => Enumerable.Range(0, 36).Select(n => Cell(n / 6, n % 6));

    /// <summary>Cells of the grid's most common kind (at least six of 36 cells share one of seven kinds).</summary>
    static List<AdTile> SameKind() => Cells.GroupBy(c => c.type).OrderByDescending(g => g.Count()).First().ToList();
    static AdTile OtherKind(int kind) => Cells.First(c => c.type != kind);

    static void Tap(FloorWorld w, AdTile cell) => Assert.True(w.Host.TapObject(cell.SceneObject.Name), "cannot tap " + cell.SceneObject.Name);
    static bool Bordered(AdTile c) => c.boder.ActiveSelf;

    [Fact]
    public void TheGridIsSixBySixRandomIconsFromTheTopLeft()
    {
        using var w = Grid();
        var grid = AdMode.instance;
        Assert.Equal(36, grid.Transform.ChildCount);
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 6; j++)
            {
                var c = Cell(i, j);
                // i runs to the right and j downwards: Cell(0, 0) sits at (-5, 7) and Cell(5, 5)
                // at (3.75, -1.75).
                Assert.Equal(new Vector3(1.75f * i - 5, 7 - 1.75f * j, 0), c.Transform.Position);
                Assert.Equal(new Vector3(0.8f), c.Transform.LocalScale);
                Assert.InRange(c.type, 0, 6);
                Assert.Same(c.spriteList[c.type], c.icon.Sprite);
                Assert.False(Bordered(c));
            }
        Assert.True(Cells.Select(c => c.type).Distinct().Count() > 1);
    }

    [Fact]
    public void ThreeCellsOfOneKindHideAndTheLastTapCountsToThree()
    {
        using var w = Grid();
        var same = SameKind();
        Tap(w, same[0]);
        Tap(w, same[1]);
        Assert.True(Bordered(same[0]) && Bordered(same[1]));
        // Marks the log's length so that only lines written by the third tap are compared.
        int before = w.Lines.Lines.Count;
        Tap(w, same[2]);
        var counts = w.Lines.Lines.Skip(before).Select(l => l.Message).Where(m => m.StartsWith("count ")).ToList();
        Assert.Equal(new[] { "count 1", "count 2", "count 3" }, counts);
        Assert.All(same.Take(3), c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.Empty(AdMode.instance.SelectedTiles);
        Assert.True(same[3].SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnotherKindDropsTheWholeSelection()
    {
        using var w = Grid();
        var same = SameKind();
        var other = OtherKind(same[0].type);
        Tap(w, same[0]);
        Tap(w, same[1]);
        Tap(w, other);
        Assert.Empty(AdMode.instance.SelectedTiles);
        Assert.All(new[] { same[0], same[1], other }, c => Assert.False(Bordered(c)));
        Assert.All(new[] { same[0], same[1], other }, c => Assert.True(c.SceneObject.ActiveSelf));

        // The breaking tap is not kept: three more of the first kind are needed again.
        Tap(w, same[2]);
        Assert.Single(AdMode.instance.SelectedTiles);
    }

    [Fact]
    public void ThreeTapsOnOneCellHideItAndAHiddenCellTakesNoTaps()
    {
        using var w = Grid();
        var cell = Cell(2, 3);
        // The point is taken while the cell is active, because the last tap must go to the same
        // place once the cell is hidden.
        var at = ScreenPoints.Of(w.Host.Runtime, cell.SceneObject).Value;
        // The selection accepts one cell repeatedly, so three taps on it complete a triple.
        for (int n = 0; n < 3; n++) w.Host.Tap(at);
        Assert.False(cell.SceneObject.ActiveSelf);
        Assert.Empty(AdMode.instance.SelectedTiles);

        // A hidden cell that still took taps would leave one entry in the selection.
        w.Host.Tap(at);
        Assert.Empty(AdMode.instance.SelectedTiles);
    }

    [Fact]
    public void ThePointerSpriteFollowsThePointerInPlaceOfTheSystemPointer()
    {
        using var w = Grid();
        var platform = w.Host.Runtime.Platform;
        Assert.False(platform.CursorVisible);
        var sprite = SceneObject.Find("MouseCustom");
        foreach (var window in new[] { new Vector2(100, 200), new Vector2(400, 700) })
        {
            w.Host.MovePointer(window);
            w.Host.Step();
            // The expected place comes from the runtime's own input position, so the test does not
            // repeat the window-to-input mapping. The sprite sits 0.4 right of and below that
            // point.
            var world = Camera.Main.ScreenToWorld(w.Host.Runtime.Input.Position);
            Assert.Equal(world.X + 0.4f, sprite.Transform.Position.X, 3);
            Assert.Equal(world.Y - 0.4f, sprite.Transform.Position.Y, 3);
            Assert.Equal(0f, sprite.Transform.Position.Z);
        }

        // Leaving the grid brings the system pointer back for the other screens.
        Assert.True(w.Host.TapObject("BtnBack"));
        // Gives the scene change time to finish before the active scene is read.
        w.Host.Advance(0.5f);
        Assert.Equal(Scenes.SceneNames.FloorTiles, w.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(platform.CursorVisible);
    }
}
