/*
 * Follows enemies through their life in a simulated game: a short wait lying flat, a rise by
 * growing in height, a stand, a sinking, and removal, which frees the spawn point. After StartPlay
 * and Quiet, no new enemies arrive by themselves, and PlaceEnemy puts one on a chosen point. The
 * tests then step the world and watch the enemy's scale, its picture's bounds and the entry in
 * spawnPointsFlags, where true means taken.
 */
using System.Numerics;
using Brivo;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Tests.Shooter;

public class EnemyTests
{
    [Fact]
    public void AnEnemyWaitsRisesStandsAndSinksThenFreesItsPointAbout287SecondsLater()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(5);
        float placed = Time.TimeSinceStart;
        w.Host.Step();
        Assert.Equal(new Vector3(1, 0.02f, 1), enemy.Transform.LocalScale);
        // Still flat about 0.17 s after placing; 0.45 s later it must be at full height.
        w.Host.Advance(0.15f);
        Assert.Equal(0.02f, enemy.Transform.LocalScale.Y);
        w.Host.Advance(0.45f);
        Assert.Equal(Vector3.One, enemy.Transform.LocalScale);
        w.Host.Advance(2.0f);
        Assert.True(enemy.Transform.LocalScale.Y < 1, "sinking");
        // The point must stay taken until the enemy is gone, or another could be placed on top of
        // it.
        Assert.True(w.Controller.spawnPointsFlags[5], "still taken while it sinks");
        Assert.True(w.Host.StepUntil(() => enemy == null, 60));
        Assert.InRange(Time.TimeSinceStart - placed, 2.82f, 2.92f);
        Assert.False(w.Controller.spawnPointsFlags[5]);
    }

    [Fact]
    public void AnEnemyRisesFromItsPadWithItsFeetStill()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(1);
        var picture = enemy.myImage.GetComponent<SpriteRenderer>();
        float feet = enemy.Transform.Position.Y, top = float.MinValue;
        for (int i = 0; i < 40; i++)
        {
            w.Host.Step();
            // The art's feet are 69 of its 160 pixels below its middle.
            var b = picture.Bounds;
            // The feet lie 69/160 = 0.43 of the picture's height below its centre. Scaling about
            // that centre would lift them, so this holds only if the growth is anchored at the
            // feet.
            Assert.Equal(feet, b.Center.Y - 69f / 160f * b.Height, 2);
            // The small allowance absorbs float rounding once the enemy has stopped growing.
            Assert.True(b.YMax >= top - 1e-4f, "the head only goes up while it rises");
            top = b.YMax;
        }
        Assert.True(top > feet + 1.3f, "standing, the head is well above the feet");
    }

    [Fact]
    public void ASpawnedEnemyIsFlatFromTheFrameItIsPlacedIn()
    {
        // The frame that places an enemy draws it before its start runs: it must not flash up standing.
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        // With the others taken, this is the one point where the game's own spawner can place an
        // enemy.
        w.Controller.spawnPointsFlags[2] = false;
        Assert.True(w.Host.StepUntil(() => SceneObject.FindObjectsWithTag("Enemy").Length == 1, 120));
        Assert.Equal(0.02f, SceneObject.FindObjectsWithTag("Enemy")[0].Transform.LocalScale.Y);
    }

    [Fact]
    public void HitsDoNotShortenAnEnemysLife()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(0);
        float placed = Time.TimeSinceStart;
        w.Host.Advance(0.6f);
        for (int i = 0; i < 4; i++) w.ShootAt(enemy.Transform.Position);
        // The variable itself stays non-null after the enemy is destroyed, so the check goes
        // through Live().
        Assert.NotNull(enemy.Live());
        Assert.True(w.Host.StepUntil(() => enemy == null, 300));
        Assert.InRange(Time.TimeSinceStart - placed, 2.8f, 2.95f);
        Assert.False(w.Controller.spawnPointsFlags[0]);
    }

    [Fact]
    public void EnemiesOutliveTheGameAndSinkBehindThePanel()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(2);
        w.Host.Step();
        // Ends the game while the enemy has most of its life left; the 300 frames allowed below
        // are 5 s, more than a whole life.
        GameController.availableGameTime = 0;
        w.Host.Step(2);
        Assert.True(GameController.isGameOver);
        w.CloseAd();
        Assert.True(w.Host.StepUntil(() => enemy == null, 300));
    }

    [Fact]
    public void AnEnemyWithOneLookAlwaysShowsIt()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var look = Color.Hex("#123456");
        // Set before any enemy is placed, because the placed ones take their looks from this
        // object.
        w.Controller.enemy.GetComponent<EnemyController>().availableMats = new[] { look };
        // Select is lazy: ToList makes the three placements happen here, on points 0 to 2, and not
        // after the step.
        var enemies = Enumerable.Range(0, 3).Select(w.PlaceEnemy).ToList();
        w.Host.Step();
        Assert.All(enemies, e => Assert.Equal(look, e.myImage.GetComponent<SpriteRenderer>().Color));
    }
}
