using Pelmo;

namespace Tests.Rescue;

public class RescueLevelFilesTests
{
    public static IEnumerable<object[]> Sample => new[] { 1, 5, 9, 14, 20, 26, 33, 40 }.Select(n => new object[] { n });

    /// <summary>The shipped layout of a level, played with its stored winning stroke: every dog safe when the clock runs out.</summary>
    [Theory]
    [MemberData(nameof(Sample))]
    public void ASampleOfShippedLevelsIsWonByItsDomeStroke(int number)
    {
        using var w = new RescueLevelWorld(currentLevel: number - 1);
        var file = RescueLevels.Load(number);
        w.Stroke(RescueLevelWorld.Points(file.solution));
        Assert.Equal(GameController.STATE.PLAYING, w.State);
        Assert.True(w.Host.StepUntil(() => w.State != GameController.STATE.PLAYING, 60 * 12), "the clock never ended");
        Assert.Equal(GameController.STATE.FINISH, w.State);
    }
}
