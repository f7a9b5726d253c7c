/*
 * Gives the floor-tile game damaged level data or odd stored progress and checks what it logs,
 * shows, plays and stores. DataAt builds the action that replaces one level's asset, and
 * FloorWorld takes it on construction. The tests then read the log lines, the toasts, the
 * manager's level and the stored value, where -1 means that nothing is stored.
 */
using Engine.Core;
using Engine.Data;
using Engine.Logging;
using Frame.UiKit;
using Mosaro;
using static Tests.FloorTiles.FloorWorld;

namespace Tests.FloorTiles;

/// <summary>Damaged level files and stored progress of the floor-tile game.</summary>
public class FloorLevelFileTests
{
    /// <summary>
    /// JSON that can't be parsed is set as null data, so a level can be missing as well as
    /// malformed.
    /// </summary>
    static Action<Engine.Assets.AssetStore> DataAt(int number, string json) => assets =>
        assets.SetData(GameManager.LevelPath + number, Json.TryDeserialize(json, out FloorTilesLevel data, out _) ? data : null);

    /// <summary>
    /// Apart from the empty object, each row spoils one part of an otherwise usable level, so the
    /// reason logged must name that part. The last row also guards the sum: 4,000,000,000 doesn't
    /// fit an int and would wrap to -294,967,296, which is below the limit of 1000.
    /// </summary>
    [Theory]
    [InlineData("{}", "no floors")]
    [InlineData("{\"floors\":null,\"kinds\":[1],\"amounts\":[3]}", "no floors")]
    [InlineData("{\"floors\":[[0,0,2,0,4,0]],\"kinds\":null,\"amounts\":[3]}", "no kinds")]
    [InlineData("{\"floors\":[[0,0,2,0,4,0]],\"kinds\":[1],\"amounts\":null}", "no tile counts")]
    [InlineData("{\"floors\":[[]],\"kinds\":[1],\"amounts\":[3]}", "no places")]
    [InlineData("{\"floors\":[[0,0,2,0,4,0]],\"kinds\":[-1],\"amounts\":[3]}", "kind -1")]
    [InlineData("{\"floors\":[[0,0,2,0,4,0]],\"kinds\":[12],\"amounts\":[3]}", "kind 12")]
    [InlineData("{\"floors\":[[0,0,2,0,4,0]],\"kinds\":[1],\"amounts\":[-3]}", "-3 tiles")]
    [InlineData("{\"floors\":[[0,0,2,0,4,0]],\"kinds\":[1],\"amounts\":[0]}", "no tiles")]
    [InlineData("{\"floors\":[[0,0,2,0,4,0]],\"kinds\":[1,2],\"amounts\":[2000000000,2000000000]}", "more than 1000")]
    public void ALevelThatCannotBeBuiltIsReportedAndLevelOneReturns(string json, string reason)
    {
        using var w = new FloorWorld(levels: DataAt(2, json));
        // With nothing stored the world opens on level 1, so this asks for the damaged level 2.
        w.Manager.NextLevel();
        w.Host.Step();

        Assert.Contains(w.Lines.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Floor-tile level 2 cannot be built") && l.Message.Contains(reason));
        // The bad data has to be found by a check that gives its reason, not by an exception that
        // ends up in the log.
        Assert.DoesNotContain(w.Lines.Lines, l => l.Message.Contains("Exception"));
        var toast = SceneObject.FindObjectsOfType<ItemNotification>().Single();
        Assert.Equal("Level 2 can't be played right now", toast.txtContent.Value);
        Assert.Equal("Level1", w.Manager.level.Name);
        Assert.Equal(1, w.Manager.currentLevel);
        Assert.Equal(-1, w.Stored);
        Assert.False(w.WinPopUp.ActiveSelf);

        w.Host.Advance(GameManager.MessageSeconds - 0.1f);
        Assert.True(toast && toast.txtContent.Color.A > 0.99f, "the message faded too soon");
    }

    [Fact]
    public void ABrokenFirstLevelIsReportedOnce()
    {
        using var w = new FloorWorld(levels: DataAt(1, "{}"));
        w.Host.Step();
        // Level 1 is also what a failed level falls back to, so its own failure must not start
        // another attempt with a second message.
        Assert.Single(SceneObject.FindObjectsOfType<ItemNotification>());
        Assert.False(w.Manager.level);
        Assert.Equal(-1, w.Stored);
    }

    [Fact]
    public void CountsThatAreNotTriplesAreWarnedAndTheLevelIsStillBuilt()
    {
        // Four places match the 2 + 2 tiles, so only the counts are wrong, and each of the two
        // kinds gives one warning.
        using var w = new FloorWorld(levels: DataAt(1, "{\"floors\":[[0,0,2,0,4,0,6,0]],\"kinds\":[1,2],\"amounts\":[2,2]}"));
        Assert.Equal("Level1", w.Manager.level.Name);
        Assert.Equal(2, w.Lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("not a multiple of 3")));
    }

    /// <summary>
    /// A stored value below 1 is read as 1 (with a warning, the stored value left as it was): level 1 opens
    /// with no message, and a win of it counts level 1, storing 2.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 1)]
    [InlineData(int.MinValue, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(7, 7, 0)]
    public void StoredProgressBelowOneIsReadAsOne(int stored, int read, int warnings)
    {
        using var w = new FloorWorld(storedLevel: stored);
        w.Host.Step();
        Assert.Equal(warnings, w.Lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("\"CURREN_LEVEL\"")));
        Assert.Equal(stored, w.Stored);
        Assert.Equal(read, w.Manager.currentLevel);
        Assert.Equal("Level" + read, w.Manager.level.Name);
        Assert.Empty(SceneObject.FindObjectsOfType<ItemNotification>());
        // The row that stores 7 ends here; the others go on to win level 1.
        if (read != 1) return;
        w.WaitPlayable();
        foreach (var tile in w.AllTiles) w.Tap(tile);
        w.Host.Advance(1.2f);
        // The new value comes from the level played, 1 + 1, and not from the stored one, which
        // would turn -5 into -4.
        Assert.Equal(2, w.Stored);
        Assert.True(w.Host.TapObject("BtnNext"));
        Assert.Equal("Level2", w.Manager.level.Name);
    }
}
