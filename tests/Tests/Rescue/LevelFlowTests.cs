/*
 * Follows a rescue level from waiting for a stroke, through play, to a win or loss and on to the
 * next scene. The tests build a RescueLevelWorld with chosen stored values, mostly start play with
 * a tap in open sky, and then write a tiny value to the clock's timer instead of waiting out the
 * ten seconds. From there they count frames, because the end of the clock and the win fall in
 * different ones. Results are read from the controller state, the panels, the sounds played and
 * the stored preferences.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Pelmo;

namespace Tests.Rescue;

public class LevelFlowTests
{
    static readonly Vector2 Sky = new(-4f, 6f);

    /// <summary>
    /// The object's own truth value is tested first, so a reference that reads as gone gives false
    /// and its hierarchy is not touched.
    /// </summary>
    static bool Active(SceneObject obj) => obj && obj.ActiveInHierarchy;

    [Fact]
    public void BeforeTheFirstReleaseNothingRunsAndTheReleaseStartsPlayEvenForATap()
    {
        using var w = new RescueLevelWorld();
        var dog = w.Controller.currentLevel.dogList[0].SceneObject;
        Assert.Equal(GameController.STATE.DRAWING, w.State);
        // Three seconds without input show that play waits for the release and not for time.
        w.Host.Advance(3f);
        Assert.Empty(SceneObject.FindObjectsOfType<BeeController>());
        Assert.Equal(RigidbodyType2D.Static, dog.GetComponent<Rigidbody2D>().BodyType);
        Assert.False(Active(w.Ui.clock));
        Assert.Equal("LEVEL 1", w.Ui.levelText.Value);

        w.Tap(Sky);
        Assert.Equal(GameController.STATE.PLAYING, w.State);
        Assert.Equal(RigidbodyType2D.Dynamic, dog.GetComponent<Rigidbody2D>().BodyType);
        Assert.True(Active(w.Ui.clock));
        Assert.True(w.Ui.startClock);
    }

    [Fact]
    public void TheClockShowsWholeSecondsUpAndZeroInTheFrameItCrossesThenTheWinComesNextFrame()
    {
        using var w = new RescueLevelWorld();
        w.Tap(Sky);
        w.Host.Step();
        Assert.Equal("10", w.Ui.clockText.Value);
        // One frame is added to make up for what the step counts down, leaving about 2.3. Rounded
        // up that reads 3, where rounding to nearest would read 2.
        w.Ui.timer = 2.3f + w.Host.FrameSeconds;
        w.Host.Step();
        Assert.Equal("3", w.Ui.clockText.Value);
        // Less than a frame at 60 per second, so this step takes the timer past zero. The state
        // stays PLAYING with the clock visible until the step after.
        w.Ui.timer = 0.005f;
        w.Host.Step();
        Assert.Equal("0", w.Ui.clockText.Value);
        Assert.Equal(GameController.STATE.PLAYING, w.State);
        Assert.True(Active(w.Ui.clock));
        w.Host.Step();
        Assert.Equal(GameController.STATE.FINISH, w.State);
        Assert.False(Active(w.Ui.clock));
    }

    [Fact]
    public void AWinStoresOneMoreUnlockShowsTheBannerThenThePanelAfterASecond()
    {
        using var w = new RescueLevelWorld(currentLevel: 2, unlockLevel: 7);
        w.Tap(Sky);
        w.Ui.timer = 0.001f;
        // The first step runs the clock out and the second turns that into the win.
        w.Host.Step(2);
        Assert.Equal(GameController.STATE.FINISH, w.State);
        // The unlock grows from its own stored value, 7 to 8, and not from the level played, which
        // is index 2 here.
        Assert.Equal(8, w.Stored(RescuePrefs.UNLOCK_LEVEL));
        Assert.True(Active(w.Ui.complete));
        Assert.False(Active(w.Ui.winPanel));
        Assert.Single(w.Plays("win"));
        // Just over the second that separates the banner from the panel.
        w.Host.Advance(1.05f);
        Assert.True(Active(w.Ui.winPanel));
        Assert.False(Active(w.Ui.failPanel));
    }

    [Fact]
    public void ADogLostInTheClocksLastFrameIsALossOnceAndNeverAWin()
    {
        using var w = new RescueLevelWorld(unlockLevel: 4);
        w.Tap(Sky);
        w.Ui.timer = 0.005f;
        // The loss is set while the timer is about to run out, so the next step meets both endings
        // at once and the loss has to take precedence.
        w.Controller.currentState = GameController.STATE.GAMEOVER;
        w.Host.Step();
        // Long enough for a late win, or a second lose sound, to show up before the counts are
        // read.
        w.Host.Advance(2f);
        Assert.Single(w.Plays("lose"));
        Assert.Empty(w.Plays("win"));
        Assert.True(Active(w.Ui.failPanel));
        Assert.False(Active(w.Ui.winPanel));
        Assert.False(Active(w.Ui.complete));
        Assert.Equal(4, w.Stored(RescuePrefs.UNLOCK_LEVEL));
        Assert.Equal(GameController.STATE.GAMEOVER, w.State);
    }

    [Fact]
    public void GameOverAfterTheWinLeavesTheWinStanding()
    {
        using var w = new RescueLevelWorld();
        w.Tap(Sky);
        w.Ui.timer = 0.001f;
        w.Host.Step(2);
        // Set after the win has been reached, the reverse order of the previous test: whichever
        // ending came first stands.
        w.Controller.currentState = GameController.STATE.GAMEOVER;
        w.Host.Advance(2f);
        Assert.Empty(w.Plays("lose"));
        Assert.True(Active(w.Ui.winPanel));
        Assert.False(Active(w.Ui.failPanel));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(RescueLevels.Count + 2, 3)] // one wrap past the last level
    [InlineData(2 * RescueLevels.Count + 4, 5)] // beyond one wrap: wrapped again rather than left without a level
    public void TheStoredLevelIsWrappedIntoTheShippedLevels(int stored, int number)
    {
        // With Count levels, Count + 2 wraps to index 2, which is level 3. 2 * Count + 4 wraps to
        // index 4, level 5; taking Count off once would leave Count + 4, still past the end.
        using var w = new RescueLevelWorld(currentLevel: stored);
        Assert.NotNull(SceneObject.Find("Level" + number));
        Assert.Equal(number - 1, w.Controller.levelIndex);
        Assert.Equal("LEVEL " + number, w.Ui.levelText.Value);
    }

    [Fact]
    public void NextLevelFromTheLastStoresTheCountAndTheSceneThatLoadsPlaysTheFirst()
    {
        using var w = new RescueLevelWorld(currentLevel: RescueLevels.Count - 1);
        w.Ui.NextLevel();
        w.Host.Step(2);
        // The value is stored unwrapped, one past the last index. The wrap to index 0 happens when
        // the level scene reads it.
        Assert.Equal(RescueLevels.Count, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.Equal("Level", w.ActiveScene);
        Assert.Equal(0, w.Controller.levelIndex);
        Assert.Equal("LEVEL 1", w.Ui.levelText.Value);
    }

    [Fact]
    public void PanelButtonsReplayGoOnOrGoHome()
    {
        using var w = new RescueLevelWorld(currentLevel: 5);
        w.Tap(Sky);
        w.Ui.timer = 0.001f;
        w.Host.Step(2);
        // The buttons sit on the win panel, which comes up a second after the win, so tapping
        // sooner would find nothing to press.
        w.Host.Advance(1.1f);
        Assert.True(w.Host.TapObject("BtnReplay"));
        w.Host.Step(2);
        // Index 5 is Level6: replay leaves the stored index alone, while the next button below
        // raises it to 6, which is Level7.
        Assert.Equal(5, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.NotNull(SceneObject.Find("Level6"));
        Assert.Equal(GameController.STATE.DRAWING, w.State);

        // The replayed level is back in DRAWING, so it needs its own tap and its own shortened
        // timer before it can be won.
        w.Tap(Sky);
        w.Ui.timer = 0.001f;
        w.Host.Step(2);
        w.Host.Advance(1.1f);
        Assert.True(w.Host.TapObject("BtnNext"));
        w.Host.Step(2);
        Assert.Equal(6, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.NotNull(SceneObject.Find("Level7"));

        w.Host.PressKey(global::Engine.Input.Key.Escape);
        w.Host.Step(2);
        Assert.Equal("Home", w.ActiveScene);
    }
}
