/*
 * Exercises the shooter's crosshair by stepping a whole simulated game frame by frame: its roaming
 * between targets, the lock after a shot, and the effects a hit or a miss leaves in the scene. A
 * test builds its own ShooterWorld, usually calls StartPlay and then Quiet before it places
 * enemies, and reads the outcome from scene objects, counted sounds and log lines. Much of the
 * state sits in static fields of GameController and PlayerCrosshair, so tests read or set those
 * directly once the world exists. Expected distances and times are counted in frames of 1/60 s.
 */
using System.Numerics;
using Brivo;
using Engine.Core;
using Engine.Rendering;

namespace Tests.Shooter;

public class CrosshairTests
{
    /// <summary>The distance the crosshair covers in one frame in the middle of a roam (not its first or last frame).</summary>
    static float MidRoamStep(ShooterWorld w)
    {
        var c = w.Crosshair;
        for (int i = 0; i < 600; i++)
        {
            // Sampled before the step and compared after it, so a frame in which the roam ended or
            // a new target was drawn is rejected.
            var target = c.targetPoint;
            bool moving = c.isMoving;
            var p0 = c.Transform.Position;
            w.Host.Step();
            var p1 = c.Transform.Position;
            // A roam's first frame is ruled out because the position still equals
            // previousPosition, its landing because less than 0.3 remains. At the fastest speed
            // tested a step is 10/60 = 0.167, so 0.3 is nearly two steps and the measured one is
            // not cut short by the target.
            if (moving && c.isMoving && target == c.targetPoint && p0 != c.previousPosition
                && Vector3.Distance(p1, target) > 0.3f && Vector3.Distance(p0, p1) > 0)
                return Vector3.Distance(p0, p1);
        }
        // Throwing makes a crosshair that stands still for ten seconds fail the test, where a
        // returned 0 would look like a measurement.
        throw new InvalidOperationException("no roam in progress");
    }

    [Fact]
    public void RoamsGoAtFiveUnitsASecondAndTwiceThatFromTheTwentyFifthHitOn()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        Assert.Equal(5f / 60f, MidRoamStep(w), 3);

        GameController.correctHits = 25;
        // Roams started before the change keep their speed; wait for a new one.
        w.Host.StepUntil(() => !w.Crosshair.isMoving, 300);
        // The old roam has ended; this further frame lets the crosshair take up the new hit count
        // before the modifier is read.
        w.Host.Step();
        Assert.Equal(2f, PlayerCrosshair.crosshairSpeedModifier);
        Assert.Equal(10f / 60f, MidRoamStep(w), 3);
    }

    [Fact]
    public void NothingHappensBeforePlayOrAfterItEnds()
    {
        using var w = new ShooterWorld();
        var at = w.Crosshair.Transform.Position;
        // StartPlay has not been called, so neither this tap nor the half second after it may move
        // the crosshair or sound a shot.
        w.Host.Tap(w.Window(ShooterWorld.Open));
        w.Host.Advance(0.5f);
        Assert.Equal(at, w.Crosshair.Transform.Position);
        Assert.Equal(0, w.Played("shoot"));
    }

    [Fact]
    public void ATapDuringTheLockDoesNothingNotEvenTheShotSound()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        w.PinCrosshair(ShooterWorld.Open);
        w.Shoot();
        Assert.Equal(1, w.Played("shoot"));
        Assert.False(w.Crosshair.canShoot);
        Assert.Equal(0.5f, PlayerCrosshair.crosshairMoveSpeed);
        // The clock shows whether the second tap counted: it may lose just the two frames the tap
        // takes, without the further second that a miss costs.
        float left = GameController.availableGameTime;
        w.Shoot();
        Assert.Equal(1, w.Played("shoot"));
        Assert.Equal(left - 2 / 60f, GameController.availableGameTime, 3);
        w.Host.Advance(0.25f);
        Assert.True(w.Crosshair.canShoot);
        Assert.Equal(2.5f, PlayerCrosshair.crosshairMoveSpeed);
    }

    [Fact]
    public void AHitSplashesOnTheEnemyAndAMissRaisesDustAndARedFlash()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(2);
        // By 0.6 s after its placing the enemy stands at full height, so the shot meets a raised
        // target.
        w.Host.Advance(0.6f);
        w.PinCrosshair(enemy.Transform.Position);
        w.Shoot();
        var splash = SceneObject.Find("Splash");
        Assert.NotNull(splash);
        Assert.Same(enemy.Transform, splash.Transform.Parent);
        // Smaller Z is nearer to the viewer, so the splash is drawn 0.1 in front of the enemy it
        // hangs on.
        Assert.Equal(enemy.Transform.Position.Z - 0.1f, splash.Transform.Position.Z, 3);
        Assert.Equal(1, w.Played("hit"));
        Assert.Equal(1, w.Lines("We hit Enemy. Hit Position: "));
        Assert.Null(SceneObject.Find("RedFader"));

        // Long enough for the lock of the first shot to run out; otherwise the next press would be
        // ignored and no dust would appear.
        w.Host.Advance(0.3f);
        w.PinCrosshair(ShooterWorld.Open);
        float left = GameController.availableGameTime;
        w.Host.MovePointer(w.Window(ShooterWorld.Open));
        // Pressed by hand for a single frame so that the clock's loss is exact: 1/60 s of running
        // time plus the one second a miss costs.
        w.Host.SetPointerHeld(true);
        w.Host.Step();
        w.Host.SetPointerHeld(false);
        Assert.NotNull(SceneObject.Find("Dust"));
        var flash = SceneObject.Find("RedFader");
        Assert.NotNull(flash);
        Assert.Equal(left - 1 / 60f - 1f, GameController.availableGameTime, 3);
        Assert.Equal(0, GameController.streak);
        Assert.Equal(1, w.Played("hit"));
    }

    /// <summary>
    /// The side flips just above 0: an enemy at 0 has its popup on the right at 1.5, one at 0.1 on
    /// the left at -1.4, and one at -2 on the right at -0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(0.1f, -1.5f)]
    [InlineData(-2f, 1.5f)]
    public void ThePopupStandsBesideTheEnemyOnTheSideTowardsTheMiddle(float enemyX, float side)
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(1);
        var p = enemy.Transform.Position;
        enemy.Transform.Position = new Vector3(enemyX, p.Y, p.Z);
        w.Host.Advance(0.6f);
        w.ShootAt(enemy.Transform.Position);
        var popup = SceneObject.Find("ResultPanel");
        Assert.NotNull(popup);
        var at = popup.Transform.Position;
        Assert.Equal(enemyX + side, at.X, 4);
        Assert.Equal(p.Z - 0.25f, at.Z, 4);
    }

    [Fact]
    public void ThePopupAndTheSplashShowNoPlaceholderInTheFrameOfTheHit()
    {
        // The hit's frame draws the new popup and splash before their start and first update run.
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(0);
        w.Host.Advance(0.6f);
        w.PinCrosshair(enemy.Transform.Position);
        // The pointer is over open ground while the crosshair is pinned to the enemy; the hit that
        // follows shows that a shot lands where the crosshair is, not where the pointer is.
        w.Host.MovePointer(w.Window(ShooterWorld.Open));
        w.Host.SetPointerHeld(true);
        w.Host.Step();
        var result = SceneObject.FindObjectsWithTag("ShootResult").Single().GetComponent<ShootResultController>();
        var shown = new[] { result.labelScore.Value, result.labelTime.Value, result.labelStreak.Value };
        Assert.All(shown, text => Assert.Equal("", text));
        var splash = SceneObject.Find("Splash").GetComponent<AnimatedAtlas>();
        var drawn = splash.GetComponent<global::Engine.Rendering.SpriteRenderer>().Sprite;
        // The sprite must already be cut down to one cell, or the whole sheet would flash up for a
        // frame.
        Assert.Equal(splash.sheet.Rect.Width / splash.tileX, drawn.Rect.Width, 3);
        Assert.Equal(splash.sheet.Rect.Height / splash.tileY, drawn.Rect.Height, 3);
        w.Host.SetPointerHeld(false);
        w.Host.Step();
        Assert.Equal(new[] { "+100", "+1.4", "x1" }, new[] { result.labelScore.Value, result.labelTime.Value, result.labelStreak.Value });
    }

    [Fact]
    public void AnEnemyCanBeHitAgainAndOnlyTheNewestPopupShowsItsPoints()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(0);
        w.Host.Advance(0.6f);
        // Consecutive hits earn 100, 200 and 300, so a popup reading +300 and x3 can only be the
        // one from the last shot.
        for (int i = 0; i < 3; i++) w.ShootAt(enemy.Transform.Position);
        Assert.Equal(3, GameController.correctHits);
        var popups = SceneObject.FindObjectsWithTag("ShootResult");
        Assert.Single(popups);
        var result = popups[0].GetComponent<ShootResultController>();
        Assert.Equal(new[] { "+300", "+1.4", "x3" }, new[] { result.labelScore.Value, result.labelTime.Value, result.labelStreak.Value });
    }

    [Fact]
    public void TargetsAreRandomSpotsInTheFieldOrElseALiveEnemyOrTheOriginWhenNoneLives()
    {
        using var w = new ShooterWorld();
        w.Quiet();
        var c = w.Crosshair;
        var targets = Enumerable.Range(0, 600).Select(_ => c.getNewTarget()).ToList();
        // No enemy lives yet, so a draw that is not a random spot yields the origin; dropping the
        // zeros leaves the random spots.
        var random = targets.Where(t => t != Vector3.Zero).ToList();
        Assert.All(random, t => Assert.True(t.X is >= -3.5f and <= 3.5f && t.Y is >= -2f and <= 6f && t.Z == 0, t.ToString()));
        // Roughly a third of the draws should be random: 168 to 252 of 600 pass, which leaves room
        // for chance. The band for enemy targets below covers the other two thirds.
        Assert.InRange(random.Count / 600f, 0.28f, 0.42f);

        var enemy = w.PlaceEnemy(3);
        w.Host.Step();
        var withEnemy = Enumerable.Range(0, 300).Select(_ => c.getNewTarget()).ToList();
        Assert.InRange(withEnemy.Count(t => t == enemy.Transform.Position) / 300f, 0.55f, 0.75f);
    }

    [Fact]
    public void ARoamOntoItsOwnStartEndsAtOnceOnTheTarget()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var c = w.Crosshair;
        // With no enemy alive most targets are the origin; from the origin such a roam has nowhere to go.
        w.Host.StepUntil(() => !c.isMoving && c.previousPosition == Vector3.Zero, 1200);
        int zeroRoams = 0;
        for (int i = 0; i < 200 && zeroRoams == 0; i++)
        {
            // Read before the step, because starting a roam may overwrite previousPosition in that
            // same step.
            var before = c.previousPosition;
            w.Host.Step();
            if (before == Vector3.Zero && c.targetPoint == Vector3.Zero && !c.isMoving) zeroRoams++;
        }
        // The loop stops at the first such roam, so 1 means that one began and ended within a
        // single frame, and 0 that none came up in 200 frames.
        Assert.Equal(1, zeroRoams);
        Assert.Equal(Vector3.Zero, c.Transform.Position);
    }

    [Fact]
    public void AReloadDuringAShotsLockDoesNotLeaveTheNextGameSlowed()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        w.PinCrosshair(ShooterWorld.Open);
        w.Shoot();
        Assert.Equal(0.5f, PlayerCrosshair.crosshairMoveSpeed);
        // The lock's routine dies with the scene, so the new crosshair must start from full speed itself.
        w.Host.PressKey(Engine.Input.Key.R);
        Assert.True(w.Host.StepUntil(() => !GameController.isGameStarted, 3));
        // Half a second is longer than the lock would have lasted, so a leftover slowdown cannot
        // be mistaken for one still in progress.
        w.Host.Advance(0.5f);
        Assert.Equal(2.5f, PlayerCrosshair.crosshairMoveSpeed);
        w.StartPlay();
        Assert.Equal(5f / 60f, MidRoamStep(w), 3);
    }
}
