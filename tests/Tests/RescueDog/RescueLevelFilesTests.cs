/*
 * Checks the shipped level files against the generator and then plays them. One test loads every
 * file and compares its solution and object counts with a newly generated level; the others run
 * levels in the headless world, with the stored stroke for a win and without a line for a loss.
 */
using Pelmo;

namespace Tests.RescueDog;

public class RescueLevelFilesTests
{
    public static IEnumerable<object[]> All => Enumerable.Range(1, RescueLevels.Count).Select(n => new object[] { n });

    [Fact]
    public void EveryShippedLevelFileLoadsWithDogsAndMatchesItsGenerator()
    {
        // Needed before the first load: the world sets up the runtime whose resources are read and
        // captures the log checked at the end.
        using var w = new RescueLevelWorld();
        for (int n = 1; n <= RescueLevels.Count; n++)
        {
            var file = global::Engine.Assets.Resources.Data<RescueLevelFile>(RescueLevels.PathOf(n));
            Assert.True(file is not null, $"level {n} is missing");
            Assert.NotEmpty(file.dogs);
            Assert.NotEmpty(file.hives);
            // The solution is a flat x, y list, so six numbers are three points.
            Assert.True(file.solution.Length >= 6, $"level {n} has no winning stroke");
            var made = RescueLevelGenerator.Generate(n);
            Assert.Equal(made.solution, file.solution);
            Assert.Equal(made.dogs.Count, file.dogs.Count);
            Assert.Equal(made.walls.Count + made.lava.Count + made.water.Count + made.spikes.Count + made.glass.Count,
                file.walls.Count + file.lava.Count + file.water.Count + file.spikes.Count + file.glass.Count);
        }
        // Messages about limits and fallback layouts contain these words, so none may appear for a
        // shipped file.
        Assert.DoesNotContain(w.Lines.Lines, l => l.Message.Contains("Rescue level"));
    }

    /// <summary>Each shipped level, played with its stored winning stroke: every dog safe when the clock runs out.</summary>
    [Theory]
    [MemberData(nameof(All))]
    public void EveryShippedLevelIsWonByItsDomeStroke(int number)
    {
        using var w = new RescueLevelWorld(currentLevel: number - 1);
        Assert.NotNull(global::Engine.Core.SceneObject.Find("Level" + number));
        w.Stroke(RescueLevelWorld.Points(RescueLevels.Load(number).solution));
        Assert.Equal(GameController.STATE.PLAYING, w.State);
        // 720 frames are 12 seconds at 60 a second, enough for the 10 second clock. The wait also
        // ends on a loss, so the next assert tells which it was.
        Assert.True(w.Host.StepUntil(() => w.State != GameController.STATE.PLAYING, 60 * 12), "the clock never ended");
        Assert.Equal(GameController.STATE.FINISH, w.State);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(40)]
    public void WithoutALineTheBeesReachADog(int number)
    {
        using var w = new RescueLevelWorld(currentLevel: number - 1);
        // A tap high above the level starts play and leaves the dog without a shield.
        w.Tap(new System.Numerics.Vector2(0, 8));
        Assert.True(w.Host.StepUntil(() => w.State != GameController.STATE.PLAYING, 60 * 12));
        Assert.Equal(GameController.STATE.GAMEOVER, w.State);
    }
}
