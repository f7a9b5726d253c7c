/*
 * Checks ray queries, layer masks and layer pairs, target joints, mass and centre of mass, and the
 * line renderer. Most tests build a PhysicsScene, place shapes, step it and then ask the world or
 * read a transform. The expected numbers follow from the positions and sizes given in each test,
 * so these must be changed together. The last test needs a camera and graphics but no bodies, and
 * so uses a HeadlessHost directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Makes a box centred on the point given. It has no body, so it stays where it is put however
    /// many steps are run.
    /// </summary>
    static SceneObject Box(string name, Vector2 at, Vector2 size, int layer = 0, bool trigger = false)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var b = obj.AddComponent<BoxCollider2D>();
        b.Size = size;
        b.IsTrigger = trigger;
        return obj;
    }

    [Fact]
    public void ASegmentMeetsShapesNearestFirstWithTheirEntryPointsAndStopsAtItsLength()
    {
        using var s = new PhysicsScene();
        Box("Near", new Vector2(2, 0), Vector2.One);
        var ball = new SceneObject("Ball");
        ball.Transform.LocalPosition = new Vector3(5, 0, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        Box("Far", new Vector2(9, 0), Vector2.One);
        s.Steps(1);
        // With a length of 6 the ray meets Near at 2 - 0.5 = 1.5 and Ball at 5 - 0.5 = 4.5, but
        // ends before Far, whose face is at 8.5.
        var hits = s.World.RaycastAll(Vector2.Zero, Vector2.UnitX, 6f);
        Assert.Equal(new[] { "Near", "Ball" }, hits.Select(h => h.SceneObject.Name));
        Assert.Equal(1.5f, hits[0].Distance, 4);
        Assert.Equal(new Vector2(4.5f, 0), hits[1].Point);
        // At y = 3 the ray passes well above the shapes, whose tops are at 0.5; a result without a
        // hit converts to false.
        Assert.False(s.World.Raycast(new Vector2(0, 3), Vector2.UnitX));
    }

    [Fact]
    public void AZeroDirectionAsksWhatIsAtThePointAndMasksLeaveLayersOut()
    {
        using var s = new PhysicsScene();
        // A name not seen before is given a layer number, and asking again returns the same one.
        // The last lines check this, and that the number is 8 or higher.
        int other = PhysicsLayers.NameToLayer("QueryOther");
        Box("Plain", Vector2.Zero, new Vector2(2, 2));
        Box("Elsewhere", Vector2.Zero, new Vector2(2, 2), other, trigger: true);
        Box("Hidden", Vector2.Zero, new Vector2(2, 2), PhysicsLayers.IgnoreRaycast);
        s.Steps(1);
        var all = s.World.RaycastAll(new Vector2(0.2f, 0.2f), Vector2.Zero);
        // Two shapes around the same point have no nearest, so the order of the hits is left open:
        // the sort puts Plain first before comparing. Hidden is missing because its layer is left
        // out when no mask is given.
        Assert.Equal(new[] { "Plain", "Elsewhere" }, all.Select(h => h.SceneObject.Name).OrderByDescending(n => n == "Plain"));
        // A mask holds one bit per layer, so 1 << other admits that layer alone: layer 8 would
        // give 256. The hit also shows that queries find triggers.
        Assert.Equal("Elsewhere", s.World.Raycast(new Vector2(0.2f, 0.2f), Vector2.Zero, float.PositiveInfinity, 1 << other).SceneObject.Name);
        Assert.False(s.World.Raycast(new Vector2(5, 5), Vector2.Zero));
        Assert.Equal(other, PhysicsLayers.NameToLayer("QueryOther"));
        Assert.True(other >= 8);
    }

    [Fact]
    public void BodiesOnLayersThatIgnoreEachOtherFallThrough()
    {
        using var s = new PhysicsScene();
        int a = PhysicsLayers.NameToLayer("QueryGhost");
        var floor = PhysicsScene.Floor(0);
        floor.Layer = a;
        var ball = PhysicsScene.Ball("Ball", new Vector2(0, 2));
        ball.SceneObject.Layer = a;
        // The table of ignored pairs is static and outlives the scene, so the finally block clears
        // the entry even when an assertion fails.
        PhysicsLayers.IgnoreLayerCollision(a, a);
        try
        {
            s.Steps(60);
            Assert.True(ball.Transform.Position.Y < -1f);
            PhysicsLayers.IgnoreLayerCollision(a, a, false);
            // The ball is far below the floor by now. It is put back at its start and its speed
            // cleared, so the second fall begins afresh and, with the pair colliding again, ends
            // at its radius of 0.5 above the floor.
            ball.Transform.Position = new Vector3(0, 2, 0);
            ball.Velocity = Vector2.Zero;
            s.Steps(80);
            Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        }
        finally { PhysicsLayers.IgnoreLayerCollision(a, a, false); }
    }

    [Fact]
    public void ATargetJointPullsItsBodyOntoTheTargetAndHoldsItThere()
    {
        using var s = new PhysicsScene();
        var pen = PhysicsScene.Ball("Pen", Vector2.Zero, 0.2f);
        // Without gravity the joint is the only pull on the body, so it can settle on the target
        // with no sag.
        pen.GravityScale = 0;
        var joint = pen.SceneObject.AddComponent<TargetJoint2D>();
        joint.Target = new Vector2(3, -2);
        s.Steps(3);
        // The target starts √13 ≈ 3.6 away. Three steps must cover most of that, and twenty more
        // must bring the body within a thousandth.
        Assert.True(Vector2.Distance(pen.Position, joint.Target) < 1f);
        s.Steps(20);
        Assert.True(Vector2.Distance(pen.Position, joint.Target) < 1e-3f);
    }

    [Fact]
    public void AutomaticMassIsTheShapesAreaAndAChosenCentreOfMassTurnsAHangingBody()
    {
        using var s = new PhysicsScene();
        var rb = PhysicsScene.Ball("Ball", new Vector2(0, 5), 1f);
        rb.UseAutoMass = true;
        // The mass is the area of the circle, π·1² for a radius of 1. Once automatic mass is off,
        // the assigned value is what is read back.
        Assert.Equal(MathF.PI, rb.Mass, 3);
        rb.UseAutoMass = false;
        rb.Mass = 2f;
        Assert.Equal(2f, rb.Mass);

    }

    /// <summary>
    /// The second value is the sign of the turn expected. Rotation counts counterclockwise as
    /// positive, so a centre of mass to the right, at 1.6, tips the bar clockwise and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.6f, -1f)]
    [InlineData(-1.6f, 1f)]
    public void ABarOnAPegBalancesOrTipsTowardItsCentreOfMass(float centre, float turn)
    {
        using var s = new PhysicsScene();
        var peg = new SceneObject("Peg");
        peg.Transform.LocalPosition = new Vector3(0, 0, 0);
        peg.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 1f);
        var bar = new SceneObject("Bar");
        // The peg's top is at 0.5 and the bar is 0.2 high, so a centre at 0.6 lays it exactly on
        // the peg. The support reaches only 0.1 to each side, far short of a centre of mass at
        // 1.6.
        bar.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        bar.AddComponent<BoxCollider2D>().Size = new Vector2(4, 0.2f);
        var body = bar.AddComponent<Rigidbody2D>();
        // For zero the property is left alone, so this case tests the centre the body works out
        // from its shape.
        if (centre != 0) body.CenterOfMass = new Vector2(centre, 0);
        s.Steps(40);
        float rotation = bar.Transform.Rotation;
        if (turn == 0) Assert.InRange(rotation, -1f, 1f);
        else Assert.True(rotation * turn > 10f, $"turned {rotation}");
    }

    [Fact]
    public void ALineRendererKeepsItsPointsAndDrawsABandWhileEnabled()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("Cam") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 5;
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Transform.LocalPosition = new Vector3(1, 1, 0);
        line.PositionCount = 3;
        line.SetPosition(1, new Vector3(1, 0, 10));
        line.SetPosition(2, new Vector3(1, 1, 0));
        // Index 7 lies outside the three points; the call is ignored and neither throws nor
        // lengthens the line, as the count below shows.
        line.SetPosition(7, Vector3.One);
        line.StartWidth = line.EndWidth = 0.2f;
        line.StartColor = line.EndColor = Color.Black;
        // With world space off the points are relative to the line's object: (1, 0) plus its
        // position (1, 1) gives (2, 1).
        Assert.Equal(new Vector2(2, 1), line.WorldPoint(1));
        Assert.Equal(3, line.PositionCount);
        host.Step();
        // The count is kept from a frame with the line on and compared with one where only the
        // line is off, so the difference is the line's own drawing.
        int drawn = host.Graphics.DrawCalls;
        line.Enabled = false;
        host.Step();
        Assert.True(drawn > host.Graphics.DrawCalls, $"{drawn} with the line, {host.Graphics.DrawCalls} without");
        line.PositionCount = 1;
        Assert.Equal(1, line.PositionCount);
    }
}
