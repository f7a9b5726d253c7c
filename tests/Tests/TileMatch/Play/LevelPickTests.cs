/*
 * Drives the whole app from the game chooser to the menu, picks a level there and follows which
 * level each later play runs. The constructor stores level 8 as progress and stops at the menu;
 * PickInTheMenu opens the picker and taps a cell, and UntilPlaying waits out scene loads and ads.
 * The picks lie below 8, so a play that follows the pick can be told from one that follows the
 * stored progress.
 */
using Engine.Core;
using Engine.Hosting;
using Frame.Ads;
using Frame.LevelGrid;
using Frame.UiKit;
using Mosaro;
using Tests.Frame.Startup;

namespace Tests.TileMatch.Play;

/// <summary>The whole app: the menu's level button, a pick in the level picker, and the plays that follow it.</summary>
public sealed class LevelPickTests : IDisposable
{
    readonly AppHost app = new();
    /// <summary>
    /// Counts loads of the "Play" scene from the menu onwards, which shows up a pick or restart
    /// that loads it twice.
    /// </summary>
    int playLoads;

    public LevelPickTests()
    {
        app.Runtime.Prefs.SetInt(Config.CURR_LEVEL, 8);
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Step();
        Assert.True(app.Host.TapObject("Game Tile Match"));
        Assert.True(app.StepUntilScene("Menu", 300));
        app.Host.Advance(1.2f);
        app.Runtime.Scenes.SceneLoaded += s => { if (s.Name == "Play") playLoads++; };
    }

    public void Dispose()
    {
        // The game's statics outlive the app, so they are reset once it is gone, or the next test
        // would start with this one's state.
        app.Dispose();
        TileGame.ResetStatics();
    }

    void Tap(Component c)
    {
        var at = ScreenPoints.Of(app.Runtime, c.SceneObject);
        Assert.True(at.HasValue, $"{c.Name} is not on screen");
        app.Host.Tap(at.Value);
    }

    /// <summary>Closes any full-screen ad, then waits until "Play" has begun a level.</summary>
    GamePlayManager UntilPlaying()
    {
        // Returns at once if the old play is still in PLAYING, so callers must first have ended or
        // paused it, or have asked for a new scene.
        Assert.True(app.Host.StepUntil(() =>
        {
            // The condition runs again at each step, so an ad that appears midway is closed as
            // well and cannot hold up the wait.
            if (SimulatedAdNetwork.Instance.FullScreenKind is not null) app.Host.TapObject(AdLayerBuilder.CloseButtonName);
            return app.ActiveScene == "Play" && GamePlayManager.instance && Config.gameState == Config.GAME_STATE.PLAYING;
        }, 600), $"scene {app.ActiveScene}, state {Config.gameState}, ad {SimulatedAdNetwork.Instance.FullScreenKind}, failure {GamePlayManager.instance.Live()?.lastFailure}");
        app.Host.Advance(0.5f);
        return GamePlayManager.instance;
    }

    GamePlayManager PickInTheMenu(int level)
    {
        var menu = MenuManager.instance;
        Tap(menu.btnLevel);
        app.Host.Advance(1.2f);
        var picker = menu.levelPopup;
        Assert.True(picker.SceneObject.ActiveInHierarchy);
        var grid = picker.GetComponentInChildren<BasicGridAdapter>();
        // The list counts from zero and levels from one: level 3 is at index 2.
        var cell = grid.Shown[level - 1].itemLevel;
        Tap(cell.btnLevel);
        return UntilPlaying();
    }

    [Fact]
    public void A_pick_plays_that_level_once_and_later_plays_follow_the_stored_progress()
    {
        var play = PickInTheMenu(3);
        Assert.Equal(3, play.level);
        Assert.Equal(1, playLoads);
        // The selection flag is cleared once the picked level runs, so the next play goes by
        // stored progress: level 8, not 4.
        Assert.False(Config.isSelectLevel);

        play.SetGameWin();
        app.Host.Advance(0.2f);
        play.SetNextGame();
        play = UntilPlaying();
        Assert.Equal(8, play.level);
        Assert.Equal(2, playLoads);
    }

    [Theory]
    [InlineData("lose")]
    [InlineData("pause")]
    public void Restarting_replays_the_picked_level_not_the_highest_unlocked(string from)
    {
        var play = PickInTheMenu(2);
        Assert.Equal(2, play.level);
        // Two rounds, because the picked level must also survive the restart of a play that was
        // itself a restart.
        for (int round = 0; round < 2; round++)
        {
            if (from == "lose")
            {
                play.SetGameLose();
                app.Host.Advance(0.5f);
                if (SimulatedAdNetwork.Instance.FullScreenKind is not null) app.Host.TapObject(AdLayerBuilder.CloseButtonName);
                play.losePopup.TouchRestart();
            }
            else
            {
                play.TouchPause();
                app.Host.Advance(0.5f);
                play.pausePopup.TouchRestart();
            }
            play = UntilPlaying();
            Assert.Equal(2, play.level);
        }
        // One load for the pick and one for each of the two restarts.
        Assert.Equal(3, playLoads);
        Assert.Equal(8, app.Runtime.Prefs.GetInt(Config.CURR_LEVEL, 0));
    }
}
