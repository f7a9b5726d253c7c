/*
 * Feeds hand-made level files to RescueLevelLimits.Apply and checks what is corrected, dropped or
 * refused, and what is logged for it. The last two tests put such a file in place of level 1
 * before the scene loads, to see that the running level obeys the same limits.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Pelmo;
using Tests.Support;

namespace Tests.RescueDog;

/// <summary>Rescue level files with hives too fast or too full, boxes without size, and too many objects.</summary>
public sealed class RescueLevelLimitTests
{
    /// <summary>
    /// The smallest useful file: one dog on a floor 12 wide, which makes two objects before the
    /// callback adds its own.
    /// </summary>
    static RescueLevelFile OneDog(Action<RescueLevelFile> more = null)
    {
        var file = new RescueLevelFile { dogs = { new RescueSpot { x = 0, y = -3.4f } }, walls = { new RescueBox { x = 0, y = -4.5f, w = 12, h = 1 } } };
        more?.Invoke(file);
        return file;
    }

    [Theory]
    [InlineData(-5f, 100000, 0.1f, 100)]
    [InlineData(0.05f, 101, 0.1f, 100)]
    [InlineData(float.NaN, 3, 0.1f, 3)]
    [InlineData(0.1f, 100, 0.1f, 100)]
    [InlineData(1.5f, 3, 1.5f, 3)]
    public void HivesAreReadNoFasterThanATenthOfASecondAndNoFullerThanAHundredBees(float delay, int bees, float readDelay, int readBees)
    {
        using var log = new LogCapture();
        var read = RescueLevelLimits.Apply(4, OneDog(f => f.hives.Add(new RescueHive { x = 1, y = 5, bees = bees, delay = delay })));
        var hive = read.hives.Single();
        Assert.Equal(readDelay, hive.delay);
        Assert.Equal(readBees, hive.bees);
        // One warning is expected for each value that was changed: two for a delay of -5 with
        // 100000 bees, one for the NaN delay, none for 0.1 and 100, which are exactly on the
        // limits.
        int changes = (readDelay.Equals(delay) ? 0 : 1) + (readBees == bees ? 0 : 1);
        Assert.Equal(changes, log.Lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("Rescue level 4, hive 0")));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, -1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(-3f, -3f)]
    public void BoxesWithoutSizeAreSkipped(float w, float h)
    {
        using var log = new LogCapture();
        var bad = new RescueBox { x = 1, y = 1, w = w, h = h };
        // The same bad box goes into all five lists and a null into glass, which makes the six
        // warnings below. The one wall left is the floor from OneDog.
        var read = RescueLevelLimits.Apply(2, OneDog(f => { f.walls.Add(bad); f.lava.Add(bad); f.water.Add(bad); f.spikes.Add(bad); f.glass.Add(bad); f.glass.Add(null); }));
        Assert.Single(read.walls);
        Assert.Empty(read.lava.Concat(read.water).Concat(read.spikes).Concat(read.glass));
        Assert.Equal(6, log.Lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("Rescue level 2,")));
    }

    [Theory]
    [InlineData(498, false)]
    [InlineData(499, true)]
    [InlineData(20000, true)]
    public void ALevelOfMoreThanFiveHundredObjectsIsRefused(int extraWalls, bool refused)
    {
        using var log = new LogCapture();
        // The dog and the floor count too: 498 extra walls make exactly 500 and pass, 499 make 501
        // and are refused. The boxes have a real size, so none is dropped for lacking one.
        var file = OneDog(f => f.walls.AddRange(Enumerable.Range(0, extraWalls).Select(i => new RescueBox { x = i % 10, y = i / 10, w = 0.5f, h = 0.5f })));
        // Refusal is a null result with an error in the log, not a shortened level.
        Assert.Equal(refused, RescueLevelLimits.Apply(9, file) is null);
        Assert.Equal(refused, log.Lines.Lines.Any(l => l.Level == LogLevel.Error && l.Message.Contains("more than 500")));
    }

    [Fact]
    public void ARefusedFileIsReplacedByTheGeneratedLayout()
    {
        var crowded = OneDog(f => f.walls.AddRange(Enumerable.Range(0, 20000).Select(i => new RescueBox { x = i % 10, y = i / 10 })));
        // The before callback runs ahead of the scene load, so the level reads the crowded file in
        // place of its own.
        using var world = new RescueLevelWorld(currentLevel: 0, before: r => r.Assets.SetData(RescueLevels.PathOf(1), crowded));
        int walls = SceneObject.FindObjectsOfType<Engine.Physics.BoxCollider2D>().Count(b => b.SceneObject.Name == "Wall");
        // The generator's wall count shows that the whole crowded layout was replaced.
        Assert.Equal(RescueLevelGenerator.Generate(1).walls.Count, walls);
        Assert.Contains(world.Lines.Lines, l => l.Message.Contains("using the generated layout"));
    }

    [Fact]
    public void AFastFullHiveReleasesAtMostOneBeeATenthOfASecondAndStopsAtItsCap()
    {
        var swarm = OneDog(f => f.hives.Add(new RescueHive { x = 0, y = 5, bees = 100000, delay = -5 }));
        using var world = new RescueLevelWorld(currentLevel: 0, before: r => r.Assets.SetData(RescueLevels.PathOf(1), swarm));
        var hive = SceneObject.FindObjectsOfType<BeeCellular>().Single();
        // The hive in the scene already holds the limited values, not the -5 and 100000 from the
        // file.
        Assert.Equal(RescueLevelLimits.MinHiveDelay, hive.genDelay);
        Assert.Equal(RescueLevelLimits.MaxBeesPerHive, hive.beeTotalInCell);

        world.Tap(new Vector2(5, -2));
        Assert.Equal(GameController.STATE.PLAYING, world.State);
        world.Host.Advance(1f);
        // At 0.1 s a bee, one second gives about ten; eleven leaves room for one more at the edge,
        // and at least one proves that the hive is running.
        Assert.InRange(hive.currentBeeTotal, 1, 11);
    }
}
