/*
 * Plays the merge game's spawner through simulated pointer input in a MergeWorld, one frame per
 * press, move or release. The held ball is an unsimulated child of the spawner; a release
 * unparents it, simulates it and sets ballSpawn, which stays true until the delay has run out. The
 * next ball replaces currentBall in the step after that, so the tests look at both frames. The
 * last tests use the same world to host small objects of their own for StayInside, SkinControl and
 * DragMouseMove.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Frundle;

namespace Tests.MergeBalls;

public class SpawnerTests
{
    /// <summary>Window pixels (y down) of a world point.</summary>
    static Vector2 Window(MergeWorld w, Vector2 world)
    {
        // The camera's screen y counts up from the bottom while the pointer's counts down from the
        // top, hence the subtraction: on a screen 1000 high, a camera y of 300 becomes a window y
        // of 700.
        var s = Camera.Main.WorldToScreen(new Vector3(world, 0));
        return new Vector2(s.X, w.Runtime.Platform.ScreenHeight - s.Y);
    }

    /// <summary>
    /// The pointer is moved before the button goes down, so the press begins at the given point and
    /// is not taken for a drag from wherever the pointer was last.
    /// </summary>
    static void Press(MergeWorld w, Vector2 world) { w.Host.MovePointer(Window(w, world)); w.Host.SetPointerHeld(true); w.Host.Step(); }
    static void MoveTo(MergeWorld w, Vector2 world) { w.Host.MovePointer(Window(w, world)); w.Host.Step(); }
    static void Release(MergeWorld w) { w.Host.SetPointerHeld(false); w.Host.Step(); }

    [Fact]
    public void TheSpawnerHoldsOneFrozenBallWithoutItsSmoke()
    {
        using var w = new MergeWorld();
        var s = w.Spawner;
        Assert.True(s.ballOnSpawner);
        var held = s.currentBall;
        Assert.Same(s.Transform, held.Transform.Parent);
        Assert.False(held.GetComponent<Rigidbody2D>().Simulated);
        Assert.False(held.Transform.Find("Smoke").SceneObject.ActiveSelf);
        Assert.Equal(s.Transform.Position, held.Transform.Position);
        // The ball must still be at the spawner after time has passed: being unsimulated, it is
        // not pulled down by gravity.
        w.Host.Advance(1);
        Assert.Equal(s.Transform.Position, held.Transform.Position);
        Assert.Contains(held.GetComponent<Ball>().thisBallNo, new[] { "2", "4", "8", "16" });
    }

    [Fact]
    public void AReleaseDropsTheBallAndTheSpawnerReArmsAfterItsDelay()
    {
        using var w = new MergeWorld();
        var s = w.Spawner;
        var held = s.currentBall;
        Press(w, new Vector2(0, 0));
        Assert.True(s.ballOnSpawner);
        // The click belongs to the release, so a press alone leaves the count at zero and the ball
        // on the spawner.
        Assert.Equal(0, w.Played("click"));
        Release(w);
        Assert.Equal(1, w.Played("click"));
        Assert.True(s.ballSpawn);
        Assert.False(s.ballOnSpawner);
        Assert.Null(held.Transform.Parent);
        Assert.True(held.GetComponent<Rigidbody2D>().Simulated);
        float y = held.Transform.Position.Y;
        w.Host.Step(5);
        Assert.True(held.Transform.Position.Y < y);

        // A release while waiting for re-arming does nothing, not even the click.
        Press(w, new Vector2(0, 0));
        Release(w);
        // The count is still the one from the first drop, and currentBall still names the dropped
        // ball, because no new one has been made yet.
        Assert.Equal(1, w.Played("click"));
        Assert.Same(held, s.currentBall);

        // The end of the wait and the arrival of the next ball are separate frames: when ballSpawn
        // turns false currentBall is still the old ball, and one more step replaces it.
        w.Host.StepUntil(() => !s.ballSpawn, 120);
        Assert.Same(held, s.currentBall);
        w.Host.Step();
        Assert.NotSame(held, s.currentBall);
        Assert.True(s.ballOnSpawner);
    }

    /// <summary>
    /// Ten taps without a drag drop ten balls at the spawner's x, alternating two values so a column
    /// would not merge away: the tiny sideways nudge of each drop is enough for the stack to settle aside.
    /// </summary>
    [Fact]
    public void TenBallsDroppedInPlaceDoNotStandInOneColumn()
    {
        using var w = new MergeWorld();
        var s = w.Spawner;
        float x0 = s.Transform.Position.X;
        // Both templates are fetched before the loop because Template(2) reads Spawner.Ball[0],
        // and the loop replaces that array; asking for it later could return the other value.
        var two = new[] { w.Template(2) };
        var four = new[] { w.Template(4) };
        for (int i = 0; i < 10; i++)
        {
            // The held ball swapped for one of the value wanted.
            s.Ball = i % 2 == 0 ? two : four;
            // The previous pass ended when ballSpawn turned false, so this step lets the spawner
            // put up its next ball, which is then thrown away.
            w.Host.Step();
            Assert.True(s.ballOnSpawner);
            // Destroying the held ball is not enough: ballOnSpawner must be cleared too, so that
            // the next step makes a new ball, this time from the one-entry array and therefore of
            // a known value.
            SceneObject.Destroy(s.currentBall);
            s.ballOnSpawner = false;
            w.Host.Step();
            Assert.True(s.ballOnSpawner);
            var ball = s.currentBall;
            Press(w, new Vector2(0, 0));
            Release(w);
            // Measured after the release frame, before the ball has reached anything that could
            // push it sideways, so the offset is the nudge of the drop alone.
            float dx = ball.Transform.Position.X - x0;
            Assert.InRange(dx, -BallSpawner.DropJitter, BallSpawner.DropJitter);
            Assert.True(w.Host.StepUntil(() => !s.ballSpawn, 120));
        }
        w.Host.Advance(5f);
        // Merges replace balls; whatever is in play now stands where the drops led.
        var xs = SceneObject.FindObjectsOfType<Ball>().Where(b => b.GetComponent<Rigidbody2D>().Simulated)
            .Select(b => b.Transform.Position.X - x0).ToList();
        // Checked first because a single ball proves nothing about a column, and Max would throw
        // on an empty list.
        Assert.True(xs.Count >= 2, "the drops merged away: " + string.Join(",", w.BallsInPlay()));
        Assert.True(xs.Max(MathF.Abs) > w.Radius(2), "still one column: " + string.Join(", ", xs.Select(x => x.ToString("0.000"))));
    }

    [Fact]
    public void WithNoDelayTheNextBallShowsInTheFrameAfterTheDrop()
    {
        using var w = new MergeWorld();
        var s = w.Spawner;
        // Even with no delay the replacement is not made in the release frame: ballSpawn is
        // already false there, but currentBall changes only with the next step.
        s.timeToSpawn = 0;
        var held = s.currentBall;
        Press(w, Vector2.Zero);
        Release(w);
        Assert.False(s.ballSpawn);
        Assert.Same(held, s.currentBall);
        w.Host.Step();
        Assert.NotSame(held, s.currentBall);
    }

    [Fact]
    public void AtATimeScaleOfZeroAReleaseStillDropsButNothingMovesOrReArms()
    {
        using var w = new MergeWorld();
        var s = w.Spawner;
        var held = s.currentBall;
        // Time.TimeScale is static and would outlast this test; MergeWorld.Dispose sets it back to
        // 1.
        Time.TimeScale = 0;
        Press(w, Vector2.Zero);
        Release(w);
        Assert.Null(held.Transform.Parent);
        var at = held.Transform.Position;
        // Input is still handled at scale zero, so the ball is let go, but both its fall and the
        // spawner's wait need scaled time: after 60 frames neither has moved on.
        w.Host.Step(60);
        Assert.Equal(at, held.Transform.Position);
        Assert.True(s.ballSpawn);
        Assert.Same(held, s.currentBall);
    }

    [Fact]
    public void ADragThatStartsOffCentreKeepsItsOffsetAndStaysInside()
    {
        using var w = new MergeWorld();
        var s = w.Spawner;
        var drag = s.GetComponent<DragFingerMove>();
        Press(w, new Vector2(1, 0));
        Assert.True(drag.held);
        // startPox is the pointer's x less the spawner's at the press, here 1 - 0 = 1. Each later
        // move subtracts it, so a pointer at 0.5 puts the spawner at -0.5 and it does not jump
        // under the finger.
        Assert.Equal(1, drag.startPox, 2);
        MoveTo(w, new Vector2(0.5f, -2));
        Assert.Equal(-0.5f, s.Transform.Position.X, 2);
        // The pointer went down to y = -2, yet the spawner keeps its height of 3: a drag moves it
        // along x only.
        Assert.Equal(3, s.Transform.LocalPosition.Y, 4);
        Assert.Equal(-0.5f, s.currentBall.Transform.Position.X, 2);
        MoveTo(w, new Vector2(4f, 0)); // past the window's edge: the drag aims at 3, the clamp holds 2.63
        Assert.Equal(StayInside.MaxX, s.Transform.Position.X, 3);
        Release(w);
        Assert.False(drag.held);
        // With the button up, moving the pointer must leave the spawner where the drag ended.
        MoveTo(w, new Vector2(-2, 0));
        Assert.Equal(StayInside.MaxX, s.Transform.Position.X, 3);
    }

    /// <summary>
    /// The limits are 2.63 either way in x and 4 in y. The third case lies inside them and must
    /// pass unchanged, and z keeps its 5 in all three.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 2.63f, 4f)]
    [InlineData(-10, -10, -2.63f, -4f)]
    [InlineData(1, -1, 1f, -1f)]
    public void StayInsideClampsWhateverMovedTheObject(float x, float y, float ex, float ey)
    {
        using var w = new MergeWorld();
        var obj = new SceneObject("Clamped");
        obj.AddComponent<StayInside>();
        w.Host.Step();
        obj.Transform.Position = new Vector3(x, y, 5);
        w.Host.Step();
        Assert.Equal(new Vector3(ex, ey, 5), obj.Transform.Position);
    }

    /// <summary>
    /// A lone child must stay visible, and of four just one may be active, whichever it is; the
    /// test does not ask for a particular skin.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void SkinControlShowsExactlyOneChild(int children)
    {
        using var w = new MergeWorld();
        var obj = new SceneObject("Skins");
        for (int i = 0; i < children; i++) SceneObject.Create("Skin " + i, obj.Transform);
        obj.AddComponent<SkinControl>();
        w.Host.Step();
        Assert.Equal(1, obj.Transform.Children.Count(c => c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void DragMouseMoveDrivesItsBodyTowardThePointerOnlyWhileHeld()
    {
        using var w = new MergeWorld();
        var obj = new SceneObject("Paddle");
        obj.Transform.Position = new Vector3(0, -2, 5);
        var body = obj.AddComponent<Rigidbody2D>();
        // A kinematic body takes no gravity, so the velocity read below comes from DragMouseMove
        // alone.
        body.BodyType = RigidbodyType2D.Kinematic;
        var move = obj.AddComponent<DragMouseMove>();
        w.Host.Step();
        Assert.Same(body, move.rb);
        Press(w, new Vector2(-2, -2));
        // The pointer's world point lies on the z = 0 plane and the body at z = 5, so depth shortens the x part.
        var expected = -2 / MathF.Sqrt(4 + 25) * move.moveSpeed;
        // From the body at (0, -2, 5) to the pointer at (-2, -2, 0) the offset is (-2, 0, -5), of
        // length √29 ≈ 5.39, so x gets about -0.371 of moveSpeed. The y values are equal, which
        // makes the y velocity zero.
        Assert.Equal(expected, body.Velocity.X, 1);
        Assert.Equal(0, body.Velocity.Y);
        Release(w);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
