/*
 * Tests how pointer movement becomes a line or a point in level 1, from the first press to the
 * falling body. Press, MoveTo and Release work in world positions and drive the pen,
 * DrawingManager collects vertices while the pointer is held, and the release turns them into a
 * Rigidbody2D with a polygon outline. Tests that need exact vertices call SnapPen before pressing,
 * because otherwise the pen trails the pointer. Once a stroke has ended the manager is switched
 * off, so a world takes one stroke; a tap in place leaves it on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Pelmo;
using Pelmo.Drawing;

namespace Tests.RescueDog;

public class DrawingTests
{
    // Open sky well above level 1's floor and hive-free middle.
    static readonly Vector2 Sky = new(-4f, 0f);

    static RescueLevelWorld World() => new(currentLevel: 0);

    /// <summary>Makes the pen land on the pointer within one fixed step, so vertices fall exactly where the pointer is held.</summary>
    static void SnapPen() => SceneObject.Find("MousePointer").GetComponent<TargetJoint2D>().Frequency = 1e5f;

    [Fact]
    public void APressAndReleaseInPlaceMakesAPointAndLeavesDrawingOpen()
    {
        using var w = World();
        var manager = w.Drawing;
        w.Tap(Sky);
        var point = SceneObject.Find("Point");
        Assert.NotNull(point);
        // Two decimals are enough here, as the pen is not snapped and may rest slightly off the
        // pointer.
        Assert.Equal(Sky.X, point.Transform.Position.X, 2);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), point.GetComponent<SpriteRenderer>().Color);
        Assert.True(manager.SceneObject.ActiveSelf);
        Assert.Null(w.Line0);
        Assert.Equal(0, DrawingManager.cloneNumber);
    }

    [Fact]
    public void AStrokeReleasedBeforeItsSecondVertexBecomesAPointAtThePenAndTheNumberIsNotUsed()
    {
        using var w = World();
        var manager = w.Drawing;
        w.Press(Sky);
        // 0.07 is below the 0.1 needed between vertices, so the stroke never gets its second one.
        w.MoveTo(Sky + new Vector2(0.07f, 0), 15);
        w.Release();
        Assert.NotNull(SceneObject.Find("Point"));
        Assert.Null(w.Line0);
        Assert.Equal(0, DrawingManager.cloneNumber);
        // Unlike a tap in place, a short drag uses up the drawing although it too ends as a point.
        Assert.False(manager.SceneObject.ActiveSelf);
    }

    [Fact]
    public void VerticesAreMoreThanATenthApartAndTheLineShowsEachOne()
    {
        using var w = World();
        var manager = w.Drawing;
        w.Press(Sky);
        // Moves of 0.03 are finer than the vertex spacing, so several pointer positions go by for
        // each vertex accepted. The path is about 4.12 long, which leaves room for well over 20.
        foreach (var p in RescueLevelWorld.Line(Sky, Sky + new Vector2(4, 1), 0.03f)) w.MoveTo(p);
        var line = w.Line0.GetComponent<LineRenderer>();
        var accepted = manager.newVerticies_;
        Assert.True(accepted.Count > 20);
        for (int i = 1; i < accepted.Count; i++) Assert.True(Vector2.Distance(accepted[i - 1], accepted[i]) > 0.1f);
        Assert.Equal(accepted.Count, line.PositionCount);
        // posCount is the index of the last point, one less than the number of points.
        Assert.Equal(manager.posCount + 1, line.PositionCount);
        // While the pointer is held the line is a kinematic trigger, so it neither falls nor
        // pushes things as it grows. The release changes both.
        Assert.True(w.Line0.GetComponent<PolygonCollider2D>().IsTrigger);
        Assert.Equal(RigidbodyType2D.Kinematic, w.Line0.GetComponent<Rigidbody2D>().BodyType);
        w.Release();
    }

    [Fact]
    public void APressOnAUiControlDrawsNothingAndItsReleaseSwitchesTheManagerOff()
    {
        using var w = World();
        var manager = w.Drawing;
        var home = SceneObject.Find("BtnHome");
        // The host's pointer works in screen pixels, unlike Press and MoveTo, so the button's
        // place has to be converted first.
        var at = global::Engine.Hosting.ScreenPoints.Of(w.Runtime, home).Value;
        w.Host.MovePointer(at);
        w.Host.Step();
        w.Host.SetPointerHeld(true);
        w.Host.Step();
        // A move of four pixels while held makes this a drag, which would otherwise be able to
        // start a stroke.
        w.Host.MovePointer(at + new Vector2(4, 0));
        w.Host.Step(3);
        w.Host.SetPointerHeld(false);
        w.Host.Step();
        Assert.Null(w.Line0);
        Assert.Null(SceneObject.Find("Point"));
        Assert.False(manager.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APressOnAWallWaitsAndTheStrokeBeginsOnceThePointerLeavesIt()
    {
        using var w = World();
        // Level 1's floor: top at y = -4.
        var onFloor = new Vector2(-5f, -4.5f);
        w.Press(onFloor);
        // y -4.5 is inside the floor, whose top is at -4. The press is held back and not dropped:
        // the line begins at the next move without pressing again.
        w.MoveTo(onFloor + new Vector2(0.3f, 0), 5);
        Assert.Null(w.Line0);
        w.MoveTo(new Vector2(-5f, -3f), 5);
        Assert.NotNull(w.Line0);
        w.Release();
    }

    [Fact]
    public void AWallBlocksTheStrokeAndShowsTheBlockLineUntilASegmentIsFreeAgain()
    {
        using var w = World(); // level 1: a floor from x -6.2 to 6.2, top at y = -4
        SnapPen();
        var manager = w.Drawing;
        var start = new Vector2(-3f, -3.5f);
        w.Press(start - new Vector2(0.1f, 0));
        w.MoveTo(start, 4);
        int before = manager.newVerticies.Count;
        // The segment from the last vertex at y -3.5 down to -5.5 cuts through the floor, so no
        // vertex may be added.
        w.MoveTo(new Vector2(-3f, -5.5f), 6); // below the floor's top: the segment crosses it
        Assert.True(before == manager.newVerticies.Count, string.Join(" ", manager.newVerticies));
        Assert.True(manager.blockLine.SceneObject.ActiveSelf);
        // Point 1 is the free end of the block line, which follows the pointer into the wall.
        Assert.Equal(-5.5f, manager.blockLine.GetPosition(1).Y, 2);
        // The new segment runs from the last accepted vertex, not from the blocked position, so it
        // stays above the floor and is free.
        w.MoveTo(new Vector2(-2f, -3.5f), 6);
        Assert.Equal(new Vector2(-2f, -3.5f), manager.newVerticies[^1], new Tolerance());
        Assert.All(manager.newVerticies, v => Assert.True(v.Y > -4f, $"vertex {v} is inside the floor"));
        Assert.False(manager.blockLine.SceneObject.ActiveSelf);
        w.Release();
    }

    [Fact]
    public void CrossingTheStrokeItselfDoesNotBlock()
    {
        using var w = World();
        SnapPen();
        var manager = w.Drawing;
        // The last leg, down x -3 from y 1 to -1, crosses the first leg at (-3, 0).
        var loop = new[] { new Vector2(-4, 0), new Vector2(-2, 0), new Vector2(-2, 1), new Vector2(-3, 1), new Vector2(-3, -1) };
        w.Press(loop[0] - new Vector2(0.1f, 0));
        foreach (var p in loop) w.MoveTo(p, 4);
        Assert.Equal(loop[^1], manager.newVerticies[^1], new Tolerance());
        w.Release();
        // The crossed outline still makes a body that falls.
        var line = w.Line0;
        float y = line.Transform.Position.Y;
        w.Host.Advance(0.4f);
        Assert.True(line.Transform.Position.Y < y - 0.3f);
        // A polygon that crosses itself could fail to become a body, so falling alone is not
        // enough: nothing may have been logged as an error either.
        Assert.DoesNotContain(w.Lines.Lines, l => l.Level == global::Engine.Logging.LogLevel.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectMarkedAsATargetMayBeCrossedAndAnyOtherBlocks(bool marked)
    {
        using var w = World();
        SnapPen();
        var post = new SceneObject("Post");
        post.Transform.Position = new Vector3(-3, 1, 0);
        // The post covers x -3.2 to -2.8 and y -0.5 to 2.5, right across the stroke at y 1.
        post.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 3f);
        // The component is added inside the assertion, so this line does the marking as well as
        // checking the default tag name.
        if (marked) Assert.Equal("Character", post.AddComponent<Target>().targetTagName);
        var manager = w.Drawing;
        w.Press(new Vector2(-4.1f, 1));
        w.MoveTo(new Vector2(-4, 1), 4);
        w.MoveTo(new Vector2(-2, 1), 4);
        // When blocked, the list still ends at the last vertex before the post.
        Assert.Equal(marked ? new Vector2(-2, 1) : new Vector2(-4, 1), manager.newVerticies[^1], new Tolerance());
        w.Release();
    }

    [Fact]
    public void TwoSegmentsOfOneAndAHalfWeighTheirMidpointsByLengthAndAddOneMassPerVertex()
    {
        using var w = World();
        SnapPen();
        var manager = w.Drawing;
        Vector2 a = new(-4, 1), b = new(-3, 1), c = new(-3, 1.5f);
        // The press spot is nearer to a than the vertex spacing and adds no vertex of its own, so
        // the stroke has exactly a, b and c.
        w.Press(a - new Vector2(0.06f, 0));
        w.MoveTo(a, 4);
        w.MoveTo(b, 4);
        w.MoveTo(c, 6);
        w.Release();
        var body = w.Line0.GetComponent<Rigidbody2D>();
        var m1 = (a + b) / 2; var m2 = (b + c) / 2;
        // A segment weighs 100 times its length plus 1: length 1 gives 101 and length 0.5 gives
        // 51. The midpoints (-3.5, 1) and (-3, 1.25) then average to about (-3.332, 1.084).
        var expected = (101 * m1 + 51 * m2) / 152;
        Assert.Equal(expected.X, body.CenterOfMass.Value.X, 3);
        Assert.Equal(expected.Y, body.CenterOfMass.Value.Y, 3);
        // One unit for the body plus one for each of the three vertices.
        Assert.Equal((1 + 3) * Adjustment.instance.lineMass, body.Mass, 3);
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
    }

    [Fact]
    public void TheOutlineIsABandOfTheLineWidthEndingVerticalWhileDrawingAndSquareAfterTheRelease()
    {
        using var w = World();
        SnapPen();
        var manager = w.Drawing;
        float h = manager.widthStart / 2;
        Vector2 a = new(-4, 1), b = new(-3, 1), c = new(-2, 2);
        w.Press(a - new Vector2(0.06f, 0));
        w.MoveTo(a, 4);
        w.MoveTo(b, 4);
        w.MoveTo(c, 4);
        var drawing = w.Line0.GetComponent<PolygonCollider2D>().Points;
        // Two outline points for each of three vertices, one on either side of the line.
        Assert.Equal(6, drawing.Count);
        // While drawing, the open end is cut straight up and down whatever the slope of the last
        // segment: the last point is above c and the first below it.
        Assert.Equal(c + new Vector2(0, h), drawing[^1], new Tolerance());
        Assert.Equal(c - new Vector2(0, h), drawing[0], new Tolerance());
        w.Release();
        var done = w.Line0.GetComponent<PolygonCollider2D>().Points;
        var normal = Vector2.Normalize(new Vector2(-1, 1)) * h; // perpendicular to b→c
        // After the release the end is square to b→c and the sides have changed places: the last
        // point is now on the lower right of c and the first on the upper left.
        Assert.Equal(c - normal, done[^1], new Tolerance());
        Assert.Equal(c + normal, done[0], new Tolerance());
        // The outline starts at c, runs back to a and returns on the other side, so index 3 is
        // where the returning side begins.
        Assert.Equal(a + new Vector2(0, -h), done[3], new Tolerance()); // first vertex, plus side of a→b (pointing down)
        Assert.False(w.Line0.GetComponent<PolygonCollider2D>().IsTrigger);
    }

    [Fact]
    public void AFinishedLineFallsAndTheManagerIsOff()
    {
        using var w = World();
        var manager = w.Drawing;
        w.Stroke(RescueLevelWorld.Line(new Vector2(-5, 3), new Vector2(-3, 3)));
        var line = w.Line0;
        Assert.Equal("Line", line.Tag);
        Assert.Equal(PhysicsLayers.NameToLayer("Drawing"), line.Layer);
        Assert.NotNull(line.GetComponent<FreezeMoving>());
        Assert.False(manager.SceneObject.ActiveSelf);
        float y = line.Transform.Position.Y;
        w.Host.Advance(0.5f);
        Assert.True(line.Transform.Position.Y < y - 0.5f, $"{line.Transform.Position.Y} after {y}");
        // A second stroke in the same world has to be ignored, as the manager went off with the
        // first; a new line would have been named Drawing1.
        w.Press(new Vector2(2, 3));
        w.MoveTo(new Vector2(3, 3), 10);
        w.Release();
        Assert.Null(SceneObject.Find("Drawing1"));
    }

    [Fact]
    public void TheLineAndATapPointWearTheTunedLineSurfaceAndThePointWeighsItsAreaTimesTheLineMass()
    {
        using var w = World();
        var tuning = Adjustment.instance;
        w.Tap(Sky);
        var point = SceneObject.Find("Point");
        Assert.Same(tuning.linePhysicsMaterial2D, point.GetComponent<Collider2D>().Material);
        // The radius is taken in world space, so scaling of the point is included. A point weighs
        // by area, whereas a line weighs by its number of vertices.
        var (_, radius) = point.GetComponent<CircleCollider2D>().WorldCircle;
        Assert.Equal(MathF.PI * radius * radius * tuning.lineMass, point.GetComponent<Rigidbody2D>().Mass, 4);

        // Possible in the same world because a tap in place leaves drawing open.
        w.Stroke(RescueLevelWorld.Line(new Vector2(-5, 3), new Vector2(-3, 3)));
        var surface = w.Line0.GetComponent<PolygonCollider2D>().Material;
        Assert.Same(tuning.linePhysicsMaterial2D, surface);
        Assert.Equal(tuning.lineFriction, surface.Friction);
        Assert.Equal(tuning.lineBounciness, surface.Bounciness);
    }

    sealed class Tolerance : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Even a snapped pen lands only very near the pointer, so positions within 0.002 count as
        /// equal.
        /// </summary>
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 2e-3f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness gives no way to compute
        /// one, so all get the same and Equals decides.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
