/*
 * Checks how bodies fall, pause, collide, bounce and are destroyed or copied, stepping a
 * PhysicsScene by a fixed 0.02 s. Expected values come from the step count, so a changed count or
 * step length changes them as well. Contacts are read from the ContactLog that the scene's helpers
 * put on each ball and floor. Tests of destruction depend on when within a frame things happen:
 * some run one step per frame, one runs many steps in a single frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Tests.Physics;

public class RigidbodyTests
{
    const float G = 9.81f, Dt = TimeState.FixedDeltaTime;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void FallsAtTheRateOfItsGravityAtEachFixedStep(float gravityScale)
    {
        using var s = new PhysicsScene();
        var rb = PhysicsScene.Ball("Ball", new Vector2(0, 10));
        rb.GravityScale = gravityScale;
        s.Steps(50);
        // Semi-implicit Euler: after n steps v = -g·n·dt and the drop is g·dt²·n(n+1)/2.
        float g = G * gravityScale;
        Assert.Equal(-g * 50 * Dt, rb.Velocity.Y, 2);
        // At full gravity this is 9.81 · 0.0004 · 1275 ≈ 5.00, so y ends near 5. The continuous
        // formula ½gt² gives a drop of 4.905, which two decimals tell apart, so the test pins the
        // integration method too.
        Assert.Equal(10 - g * Dt * Dt * 50 * 51 / 2, rb.Transform.Position.Y, 2);
        Assert.Equal(0, rb.Transform.Position.X, 4);
    }

    [Fact]
    public void WorldGravityIsReadAtEachStep()
    {
        using var s = new PhysicsScene();
        var rb = PhysicsScene.Ball("Ball", Vector2.Zero);
        // Set after the ball was made, to show that gravity is not fixed at creation. Ten steps at
        // 2 give 2 · 10 · 0.02 = 0.4 along x, and nothing is left of the usual pull along y.
        s.World.Gravity = new Vector2(2, 0);
        s.Steps(10);
        Assert.Equal(0.4f, rb.Velocity.X, 3);
        Assert.Equal(0, rb.Velocity.Y, 4);
    }

    [Fact]
    public void ATimeScaleOfZeroHoldsBodiesAndOneResumesThem()
    {
        using var s = new PhysicsScene();
        var rb = PhysicsScene.Ball("Ball", new Vector2(0, 10));
        s.Steps(10);
        var held = rb.Transform.Position;
        var speed = rb.Velocity;
        // Frames go on running at scale zero, but no physics time passes, so position and velocity
        // must both stay exactly as they were.
        Time.TimeScale = 0;
        s.Steps(30);
        Assert.Equal(held, rb.Transform.Position);
        Assert.Equal(speed, rb.Velocity);
        Time.TimeScale = 1;
        s.Steps(1);
        Assert.True(rb.Transform.Position.Y < held.Y);
        // A single step's gain in speed shows that the thirty held frames are not made up for on
        // resuming.
        Assert.Equal(speed.Y - G * Dt, rb.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoCirclesReportEnterOnceThenStayWhileTheyRest(bool edgeFloor)
    {
        using var s = new PhysicsScene();
        PhysicsScene.Floor(0, edgeFloor);
        // Low starts resting on the floor, and High's underside at 2.0 is a full unit above Low's
        // top at 1.0, so their one enter comes from a real landing.
        var low = PhysicsScene.Ball("Low", new Vector2(0, 0.5f));
        var high = PhysicsScene.Ball("High", new Vector2(0, 2.5f));
        s.Steps(150);
        var lowLog = low.GetComponent<ContactLog>();
        var highLog = high.GetComponent<ContactLog>();
        // Over 150 steps, or 3 s, a resting pair must not flicker: one enter, then stays, and no
        // exit.
        Assert.Equal(1, lowLog.Count("enter", "High"));
        Assert.Equal(1, highLog.Count("enter", "Low"));
        Assert.Equal(1, lowLog.Count("enter", "Floor"));
        Assert.True(highLog.Count("stay", "Low") > 10);
        Assert.Equal(0, highLog.Count("exit", "Low"));
        // The point lies between the two centres, the normal points from the one told to the other.
        var enter = highLog.Events.First(e => e.kind == "enter");
        Assert.InRange(enter.point.Y, low.Transform.Position.Y, high.Transform.Position.Y + 0.1f);
        Assert.True(enter.normal.Y < -0.9f);
        Assert.InRange(low.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void PartingPairsReportExit()
    {
        using var s = new PhysicsScene();
        PhysicsScene.Floor(0);
        var ball = PhysicsScene.Ball("Ball", new Vector2(0, 0.5f));
        s.Steps(5);
        // Upward at 8 for five steps lifts the ball about 0.74, clear of the floor. Stays are
        // filtered out below, since their number depends only on how long it rested.
        ball.Velocity = new Vector2(0, 8);
        s.Steps(5);
        var log = ball.GetComponent<ContactLog>();
        Assert.Equal(new[] { "enter", "exit" }, log.Events.Where(e => e.kind != "stay").Select(e => e.kind));
    }

    [Fact]
    public void DestroyingTheObjectRemovesItsBodyAtTheEndOfTheFrame()
    {
        using var s = new PhysicsScene();
        PhysicsScene.Floor(0);
        var low = PhysicsScene.Ball("Low", new Vector2(0, 0.5f));
        var high = PhysicsScene.Ball("High", new Vector2(0, 1.5f));
        s.Steps(60);
        float restingHigh = high.Transform.Position.Y;
        Assert.InRange(restingHigh, 1.4f, 1.6f);
        // Only the two balls count: the floor has a collider but no Rigidbody2D.
        Assert.Equal(2, s.World.BodyCount);
        SceneObject.Destroy(low.SceneObject);
        // Destroy takes effect at the end of a frame, so one step is run before the body is
        // expected to be gone. High then falls to the floor.
        s.Steps(1);
        Assert.Equal(1, s.World.BodyCount);
        s.Steps(60);
        Assert.InRange(high.Transform.Position.Y, 0.45f, 0.55f);
        // The partner that is left is still told the exit, though Low no longer exists.
        Assert.Equal(1, high.GetComponent<ContactLog>().Count("exit", "Low"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyDestroyedDuringAFrameTellsNoContactsInTheStepsLeft(bool destroy)
    {
        using var s = new PhysicsScene();
        var floor = PhysicsScene.Floor(0);
        // First starts 0.05 above the floor and Second 0.4, so First lands about nine steps
        // sooner. Its enter callback can thus destroy Second in the same frame, before Second has
        // touched anything.
        var first = PhysicsScene.Ball("First", new Vector2(-3, 0.55f), 0.5f);
        var second = PhysicsScene.Ball("Second", new Vector2(3, 0.9f), 0.5f);
        var secondLog = second.GetComponent<ContactLog>();
        if (destroy) first.GetComponent<ContactLog>().OnEnter = _ => SceneObject.Destroy(second.SceneObject);
        s.Host.RunFrame(TimeState.MaximumDeltaTime); // one frame of many fixed steps; both would land in it
        Assert.Equal(1, first.GetComponent<ContactLog>().Count("enter", "Floor"));
        var floorLog = floor.GetComponent<ContactLog>();
        // The run without destruction is the control: it proves that Second would have landed
        // within the frame, so the zero in the other run is due to the destroy.
        Assert.Equal(destroy ? 0 : 1, secondLog.Count("enter", "Floor"));
        Assert.Equal(destroy ? 0 : 1, floorLog.Count("enter", "Second"));
        s.Steps(5);
        Assert.Equal(destroy ? 0 : 1, secondLog.Events.Count(e => e.kind == "enter"));
    }

    [Fact]
    public void AnUnsimulatedBodyStaysPutTouchesNothingAndResumesFromItsTransform()
    {
        using var s = new PhysicsScene();
        var rb = PhysicsScene.Ball("Ball", new Vector2(0, 3));
        var trigger = new SceneObject("Zone");
        var zone = trigger.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(4, 4);
        trigger.Transform.LocalPosition = new Vector3(0, 3, 0);
        var seen = trigger.AddComponent<TriggerLog>();
        // Switched off before the first step, so the ball never counts as overlapping, though it
        // sits in the middle of the zone.
        rb.Simulated = false;
        s.Steps(20);
        Assert.Equal(3, rb.Transform.Position.Y, 5);
        Assert.Equal(0, seen.Enters);
        // The point (1, 2) is still inside the zone, which spans y from 1 to 5, so one step after
        // switching on brings one enter.
        rb.Transform.Position = new Vector3(1, 2, 0);
        rb.Simulated = true;
        s.Steps(1);
        Assert.Equal(1, seen.Enters);
        Assert.Equal(1, rb.Transform.Position.X, 4);
        // One step from rest drops the ball only 9.81 · 0.0004 ≈ 0.004, to about 1.996; a lower
        // value would mean it had gathered speed while off.
        Assert.InRange(rb.Transform.Position.Y, 1.99f, 2f);
    }

    [Fact]
    public void AKinematicBodyMovesByItsVelocityAlone()
    {
        using var s = new PhysicsScene();
        var rb = PhysicsScene.Ball("Paddle", Vector2.Zero);
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = new Vector2(5, 0);
        s.Steps(10);
        // 5 · 10 · 0.02 = 1 along x, and y stays at zero because gravity does not act on a
        // kinematic body.
        Assert.Equal(1f, rb.Transform.Position.X, 3);
        Assert.Equal(0, rb.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The second value is an upper bound for bounciness 0 and a lower bound for 1. At rest the
    /// centre is at 0.5, so staying under 0.6 means no rebound, while a full bounce must carry it
    /// above 1.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(1f, 1.8f)]
    public void BouncinessDecidesTheRebound(float bounciness, float atLeastOrAtMost)
    {
        using var s = new PhysicsScene();
        var bouncy = new PhysicsMaterial2D(0.4f, bounciness);
        PhysicsScene.Floor(0, material: bouncy);
        var rb = PhysicsScene.Ball("Ball", new Vector2(0, 2.5f), material: bouncy);
        s.Steps(40); // lands after about 0.64 s
        float top = 0;
        // The highest point is taken from 0.8 s to 1.6 s. A full rebound peaks at about twice the
        // fall time, near 1.28 s, which lies inside that window.
        for (int i = 0; i < 40; i++) { s.Steps(1); top = MathF.Max(top, rb.Transform.Position.Y); }
        if (bounciness == 0) Assert.True(top < atLeastOrAtMost, $"rose to {top}");
        else Assert.True(top > atLeastOrAtMost, $"rose only to {top}");
    }

    [Fact]
    public void CopiesOfABodyKeepItsSettings()
    {
        using var s = new PhysicsScene();
        var rb = PhysicsScene.Ball("Ball", Vector2.Zero);
        rb.Simulated = false;
        rb.GravityScale = 0.5f;
        rb.Mass = 3;
        // Instantiate must carry over the body's settings, including the switched-off state, so
        // that a copy of a held body does not start to fall by itself.
        var copy = SceneObject.Instantiate(rb.SceneObject).GetComponent<Rigidbody2D>();
        Assert.False(copy.Simulated);
        Assert.Equal(0.5f, copy.GravityScale);
        Assert.Equal(3, copy.Mass);
    }

    /// <summary>
    /// Counts calls without noting which collider they were about, so it suits scenes where only
    /// one body can reach the zone.
    /// </summary>
    public sealed class TriggerLog : Behaviour, ITriggerHandler
    {
        public int Enters, Stays, Exits;
        public void OnTriggerEnter2D(Collider2D other) => Enters++;
        public void OnTriggerExit2D(Collider2D other) => Exits++;
        public void OnTriggerStay2D(Collider2D other) => Stays++;
    }
}
