/*
 * Checks how the rescue game treats a negative stored level number, once by starting the level
 * scene from it and once by tapping through the home scene and reading back what was stored.
 */
using Engine.Core;
using Engine.Logging;
using Pelmo;

namespace Tests.RescueDog;

/// <summary>Stored level numbers of the rescue game below 0.</summary>
public sealed class RescueStoredLevelTests
{
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(4, 4)]
    public void AStoredLevelBelowZeroPlaysTheFirstLevel(int stored, int index)
    {
        using var world = new RescueLevelWorld(currentLevel: stored);
        Assert.Equal(index, world.Controller.levelIndex);
        Assert.Equal("LEVEL " + (index + 1), world.Ui.levelText.Value);
        // A stored -3 plays index 0 and logs one warning naming the key; 4 shows LEVEL 5 with no
        // warning.
        Assert.Equal(stored < 0 ? 1 : 0, world.Lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("\"CurrentLevel\"")));
    }

    [Fact]
    public void AnUnlockBelowZeroOpensTheFirstCellAndPlayStartsThere()
    {
        using var w = new RescueWorld(withLevel: true);
        // Set directly because the RescueWorld constructor writes only unlock values of 0 or more.
        w.Runtime.Prefs.SetInt(RescuePrefs.UNLOCK_LEVEL, -3);
        w.Tap("BtnLevels");
        Assert.False(SceneObject.Find("LevelCell0").GetComponent<LevelItem>().lockObj.ActiveSelf);
        Assert.True(SceneObject.Find("LevelCell1").GetComponent<LevelItem>().lockObj.ActiveSelf);
        w.Tap("BtnClose");
        w.Tap("BtnPlay");
        Assert.Equal(0, w.Stored(RescuePrefs.CURRENT_LEVEL));
    }
}
