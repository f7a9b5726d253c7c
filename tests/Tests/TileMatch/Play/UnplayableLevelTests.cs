/*
 * Puts a level file that the check refuses in place of level 6, loads "Play" and follows the
 * refusal until the menu is back. The file must be set before the scene loads, because the
 * controller reads it as it starts. The test then looks at two moments, right after the failure
 * and just before LevelFailedSeconds runs out.
 */
using Engine.Core;
using Frame.UiKit;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>A level file the check refuses, played from the app: no half-built HUD, a toast that stays, then the menu.</summary>
public sealed class UnplayableLevelTests : IDisposable
{
    readonly PlayWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Only a few cells, but with values as large as 100000.
    /// </summary>
    static LevelFile Spread => new() { floors = { new LevelFloor { cells = new[] { 0, 0, 1, 0, 100000, 100000 } } }, kinds = new[] { 1 } };

    /// <summary>
    /// Thirteen identical small floors, so here it is the number of floors that gets the file
    /// refused.
    /// </summary>
    static LevelFile ThirteenFloors
    {
        get
        {
            var file = new LevelFile { kinds = new[] { 1 } };
            for (int f = 0; f < 13; f++) file.floors.Add(new LevelFloor { cells = new[] { 0, 0, 1, 0, 2, 0 } });
            return file;
        }
    }

    /// <summary>
    /// Passes the fixtures by name, since strings are easy for the test runner to show as separate
    /// cases; the test maps each name back to its file.
    /// </summary>
    public static TheoryData<string> Files => new() { nameof(Spread), nameof(ThirteenFloors) };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheHudStaysHiddenAndTheToastReadableUntilTheMenuReturns(string fixture)
    {
        var file = fixture == nameof(Spread) ? Spread : ThirteenFloors;
        world.App.Runtime.Prefs.SetInt(Config.CURR_LEVEL, 6);
        world.App.Runtime.Assets.SetData(LevelLibrary.PathOf(6), file);
        world.App.Runtime.Scenes.Load("Play");
        Assert.True(world.App.StepUntilScene("Play", 5));
        // Three steps at most: the refusal must come at load, before any of the HUD has been
        // shown.
        Assert.True(world.Host.StepUntil(() => world.Play && world.Play.lastFailure is not null, 3), "the level was not refused at once");

        var play = world.Play;
        var toast = SceneObject.FindObjectsOfType<ItemNotification>().Single();
        Assert.Equal("Level 6 can't be played right now", toast.txtContent.Value);
        foreach (var part in new Component[] { play.btnUndo, play.btnSuggest, play.btnShuffle, play.btnPause, play.btnWatchVideo, play.starGroup, play.txtLevel })
            Assert.False(part.SceneObject.ActiveInHierarchy, part.Name + " shows behind the refusal");

        // Stops 0.1 s before the return is due: the scene is still "Play", and the toast must be
        // almost fully opaque.
        world.Host.Advance(GamePlayManager.LevelFailedSeconds - 0.1f);
        Assert.Equal("Play", world.App.ActiveScene);
        Assert.True(toast && toast.txtContent.Color.A > 0.99f, "the toast faded before the menu returned");
        Assert.False(play.btnUndo.SceneObject.ActiveInHierarchy);

        Assert.True(world.App.StepUntilScene("Menu", 60));
        // The failed level stays the stored one; being sent back to the menu does not skip it.
        Assert.Equal(6, world.App.Runtime.Prefs.GetInt(Config.CURR_LEVEL, 0));
    }
}
