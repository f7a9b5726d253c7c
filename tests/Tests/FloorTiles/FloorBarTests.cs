using System.Numerics;
using Engine.Core;
using Frame.UiKit;
using Mosaro;
using static Tests.FloorTiles.FloorWorld;

namespace Tests.FloorTiles;

public class FloorBarTests
{
    const int A = 0, B = 1;

    static FloorWorld TwoKinds(int seed = 1) =>
        new(seed, Levels((1, Data(new[] { A, B }, new[] { 3, 3 }, Row(6)))));

    [Fact]
    public void ATappedTileTakesTheFirstEmptySlotAndLandsThereAfterHalfASecond()
    {
        using var w = TwoKinds();
        w.WaitPlayable();
        var first = w.OfKind(A)[0];
        w.Tap(first, wait: 0);
        Assert.Same(w.Level.bar, first.Transform.Parent);
        Assert.False(first.isActive);
        Assert.Equal(0, w.Level.undoIndex);
        w.Host.Advance(0.55f);
        Assert.Equal(LevelController.SlotPosition(0), first.Transform.LocalPosition);
        w.Tap(w.OfKind(B)[0]);
        Assert.Equal(new Vector3(-300, 0, 0), w.Level.tilesInBar[1].LocalPosition);
        Assert.Equal(new[] { A, B }, w.Level.TypeInBar);
    }

    [Fact]
    public void AThirdOfAKindEmptiesItsSlotsAtOnceAndTheRestClosesUpAfterThePop()
    {
        using var w = TwoKinds();
        w.WaitPlayable();
        var a = w.OfKind(A);
        var b = w.OfKind(B)[0];
        w.Tap(a[0]);
        w.Tap(a[1]);
        w.Tap(b);
        Assert.Equal("AAB....", w.Bar);

        w.Tap(a[2], wait: 0);
        Assert.Equal(3, w.Level.undoIndex);
        Assert.Equal("..B....", w.Bar);
        w.Host.Advance(0.25f);
        Assert.All(a, t => Assert.True(t.SceneObject.ActiveSelf, "the triple waits 0.3 s before popping"));
        Assert.Equal("..B....", w.Bar);
        w.Host.Advance(0.3f);
        Assert.Equal("B......", w.Bar);
        w.Host.Advance(0.5f);
        Assert.All(a, t => Assert.False(t.SceneObject.ActiveSelf));
        Assert.All(a, t => Assert.Equal(Vector3.Zero, t.Transform.LocalScale));
        Assert.Equal(LevelController.SlotPosition(0), b.Transform.LocalPosition);
        Assert.Equal(new[] { A, B }, w.Level.TypeInBar);
    }

    [Fact]
    public void TheFirstKindToReachThreeInSlotOrderIsTheOneThatPops()
    {
        using var w = TwoKinds();
        w.WaitPlayable();
        var level = w.Level;
        // Put six tiles in by hand, B B A A B A, without the match check, then run it once.
        var order = new[] { w.OfKind(B)[0], w.OfKind(B)[1], w.OfKind(A)[0], w.OfKind(A)[1], w.OfKind(B)[2], w.OfKind(A)[2] };
        level.TypeInBar.AddRange(new[] { B, A });
        for (int s = 0; s < order.Length; s++) level.tilesInBar[s] = order[s].Transform;
        Assert.True(level.CheckMatchTile());
        // B reaches three at slot 4 before A does at slot 5: only B's three leave, A's stay for the next check.
        Assert.Equal("..AA.A.", w.Bar);
        Assert.True(level.CheckMatchTile());
        Assert.Equal(".......", w.Bar);
        Assert.False(level.CheckMatchTile());
    }

    [Fact]
    public void UndoRightAfterATapSendsTheTileBackOverOneSecond()
    {
        using var w = TwoKinds();
        w.WaitPlayable();
        var tile = w.OfKind(A)[0];
        var floor = tile.Transform.Parent;
        var home = tile.Transform.LocalPosition;
        w.Tap(tile);
        Assert.True(w.Host.TapObject("BtnUndo"));
        Assert.Same(floor, tile.Transform.Parent);
        Assert.True(tile.isActive);
        Assert.Equal(".......", w.Bar);
        w.Host.Advance(1.05f);
        Assert.Equal(home, tile.Transform.LocalPosition);
        Assert.True(tile.isClickable);
        Assert.Equal(new[] { A }, w.Level.TypeInBar);

        // One step only: a second undo finds the slot empty.
        w.Level.Undo();
        Assert.Same(floor, tile.Transform.Parent);
        w.Tap(tile);
        Assert.Equal("A......", w.Bar);
    }

    [Fact]
    public void ATileTappedAgainDuringItsUndoEndsInItsSlotNotAtItsOldFloorPlace()
    {
        using var w = TwoKinds();
        w.WaitPlayable();
        var tile = w.OfKind(A)[0];
        w.Tap(tile);
        w.Level.Undo();
        w.Host.Advance(0.2f);
        w.Tap(tile, wait: 0);
        Assert.Same(w.Level.bar, tile.Transform.Parent);
        // The undo move would have ended 0.8 s later; the newer move into the bar is the one that counts.
        w.Host.Advance(1.2f);
        Assert.Equal("A......", w.Bar);
        Assert.Equal(LevelController.SlotPosition(0), tile.Transform.LocalPosition);
    }

    [Fact]
    public void UndoRightAfterATripleDoesNothing()
    {
        using var w = TwoKinds();
        w.WaitPlayable();
        var b = w.OfKind(B)[0];
        w.Tap(b);
        foreach (var a in w.OfKind(A)) w.Tap(a, wait: 0.05f);
        w.Level.Undo();
        w.Host.Advance(1.2f);
        Assert.Equal("B......", w.Bar);
        Assert.Same(w.Level.bar, b.Transform.Parent);
    }

    [Fact]
    public void UndoWithNothingInTheBarDoesNothing()
    {
        using var w = TwoKinds();
        w.WaitPlayable();
        w.Level.Undo();
        w.Host.Step();
        Assert.Equal(6, w.FloorTiles(0).Count);
    }

    /// <summary>Seven kinds of three on one floor, three rows of seven: nothing covers anything.</summary>
    static FloorWorld SevenKinds() =>
        new(1, Levels((1, Data(Enumerable.Range(0, 7).ToArray(), Enumerable.Repeat(3, 7).ToArray(), Row(7, -2).Concat(Row(7, 0)).Concat(Row(7, 2)).ToArray()))));

    /// <summary>
    /// A full bar without a triple tells the player once that Undo or Home are the ways on, and only that:
    /// no loss, no win, nothing stored. Letters tap a floor tile of that kind (A = kind 0), 'u' presses Undo.
    /// A tap on the full bar is refused without telling again; after an undo the next filling is told anew;
    /// a seventh tile that makes a triple leaves the bar with room, which needs no message.
    /// </summary>
    [Theory]
    [InlineData("ABCDEF", 0, "ABCDEF.")]
    [InlineData("AABBCCD", 1, "AABBCCD")]
    [InlineData("ABCDEFG", 1, "ABCDEFG")]
    [InlineData("AABBCCDE", 1, "AABBCCD")]
    [InlineData("AABBCCDu", 1, "AABBCC.")]
    [InlineData("AABBCCDuD", 2, "AABBCCD")]
    [InlineData("AABBCCDuuE", 2, "AABBCCE")]
    [InlineData("AABBCCA", 0, "BBCC...")]
    public void AFullBarWithoutATripleIsToldOncePerFilling(string actions, int told, string bar)
    {
        using var w = SevenKinds();
        w.WaitPlayable();
        var seen = new HashSet<ItemNotification>();
        var texts = new List<string>();
        foreach (var action in actions)
        {
            if (action == 'u') { Assert.True(w.Host.TapObject("BtnUndo")); w.Host.Advance(1.1f); }
            else w.Tap(w.OfKind(action - 'A')[0]);
            foreach (var toast in SceneObject.FindObjectsOfType<ItemNotification>())
                if (seen.Add(toast)) texts.Add(toast.txtContent.Value);
        }
        w.Host.Advance(0.5f);
        Assert.Equal(Enumerable.Repeat(LevelController.FullBarMessage, told), texts);
        Assert.Equal(bar, w.Bar);
        Assert.Equal(-1, w.Stored);
        Assert.False(w.WinPopUp.ActiveSelf);
        Assert.True(w.Manager.level, "a full bar is no loss: the level stays");
    }

    [Fact]
    public void TheFullBarMessageStaysReadableAndEveryCharacterIsInTheFont()
    {
        Assert.Null(Engine.Window.FontGlyphs.FirstMissing(LevelController.FullBarMessage));
        using var w = SevenKinds();
        w.WaitPlayable();
        foreach (var kind in "ABCDEFG") w.Tap(w.OfKind(kind - 'A')[0], wait: 0);
        var toast = SceneObject.FindObjectsOfType<ItemNotification>().Single();
        w.Host.Advance(GameManager.MessageSeconds - 0.1f);
        Assert.True(toast && toast.txtContent.Color.A > 0.99f, "the message faded before it could be read");
        w.Host.Advance(1f);
        Assert.False(toast, "the message stays past its fade");
    }

    /// <summary>The bar shows its seven slots before any tile lands: one well where each slot's tile lands, inside the bar, drawn under the tiles.</summary>
    [Fact]
    public void TheBarShowsItsSevenSlotsWhereTilesLand()
    {
        using var w = SevenKinds();
        w.WaitPlayable();
        var bar = w.Level.bar;
        var wells = bar.Children.Where(c => c.SceneObject.Name.StartsWith("Slot")).ToList();
        Assert.Equal(LevelController.BarSlots, wells.Count);
        var barRect = bar.SceneObject.RectTransform.Rect;
        for (int i = 0; i < wells.Count; i++)
        {
            var well = wells[i].SceneObject;
            Assert.Equal("Slot" + i, well.Name);
            Assert.True(well.ActiveInHierarchy);
            var image = well.GetComponent<Engine.UI.Image>();
            Assert.NotNull(image.Sprite);
            Assert.Equal(LevelController.SlotPosition(i), wells[i].LocalPosition);
            var r = well.RectTransform.Rect;
            Assert.True(r.Width >= FloorTilesLibrary.TileSize && r.Width < LevelController.SlotSpacing, "a well holds one tile and keeps apart from the next");
            var x = wells[i].LocalPosition.X;
            Assert.InRange(x - r.Width / 2, barRect.XMin, barRect.XMax);
            Assert.InRange(x + r.Width / 2, barRect.XMin, barRect.XMax);
            Assert.InRange(r.Height, 0, barRect.Height);
        }
        var tile = w.OfKind(A)[0];
        w.Tap(tile);
        Assert.True(tile.Transform.SiblingIndex > wells.Max(t => t.SiblingIndex), "a tile in the bar is drawn over the wells");
        Assert.Equal(wells[0].LocalPosition, tile.Transform.LocalPosition);
    }
}
