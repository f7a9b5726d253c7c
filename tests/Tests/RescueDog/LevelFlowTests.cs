/*
 * Follows a level from waiting for a line, through play, to a win or a loss and the panel buttons.
 * Each test loads the level scene in a fresh RescueLevelWorld, starts play with a tap or a stroke,
 * and shortens the wait by writing to the UI's timer or the controller's state. Frames are then
 * stepped in small counts, because the order of clock, state, banner and panel is what is being
 * checked. Level indices are stored from zero, while labels and scene objects count from one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Pelmo;

namespace Tests.RescueDog;

public class LevelFlowTests
{
    /// <summary>
    /// World point tapped when a test only needs play to start and wants no line.
    /// </summary>
    static readonly Vector2 Sky = new(-4f, 6f);

    /// <summary>
    /// A null object reads as inactive, and so does one whose parent is switched off.
    /// </summary>
    static bool Active(SceneObject obj) => obj && obj.ActiveInHierarchy;

    [Fact]
    public void BeforeTheFirstReleaseNothingRunsAndTheReleaseStartsPlayEvenForATap()
    {
        using var w = new RescueLevelWorld();
        var dog = w.Controller.currentLevel.dogList[0].SceneObject;
        Assert.Equal(GameController.STATE.DRAWING, w.State);
        // Three seconds without input give bees, a falling dog or a running clock time to show up
        // if any of them started by itself.
        w.Host.Advance(3f);
        Assert.Empty(SceneObject.FindObjectsOfType<BeeController>());
        Assert.Equal(RigidbodyType2D.Static, dog.GetComponent<Rigidbody2D>().BodyType);
        Assert.False(Active(w.Ui.clock));
        Assert.Equal("LEVEL 1", w.Ui.levelText.Value);

        // Press and release at one point draw no line, so the release by itself must start play
        // and turn the dog's body from static to dynamic.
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
        // The frame's own length is added because the next step takes it off again: 2.3 s are
        // left, and rounding up shows 3.
        w.Ui.timer = 2.3f + w.Host.FrameSeconds;
        w.Host.Step();
        Assert.Equal("3", w.Ui.clockText.Value);
        // 0.005 s runs out within a single frame. That frame already shows 0 but the state stays
        // PLAYING, and the step after it turns the state to FINISH and hides the clock.
        w.Ui.timer = 0.005f;
        w.Host.Step();
        Assert.Equal("0", w.Ui.clockText.Value);
        Assert.Equal(GameController.STATE.PLAYING, w.State);
        Assert.True(Active(w.Ui.clock));
        w.Host.Step();
        Assert.Equal(GameController.STATE.FINISH, w.State);
        Assert.False(Active(w.Ui.clock));
    }

    /// <summary>
    /// A win opens at most the level after the one won: replaying an earlier level keeps the count, and Play
    /// on the home then goes on at the first level not yet won. The banner shows at once, the panel a second later.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1)] // the first win of a new player
    [InlineData(1, 1, 2)] // the newest open level
    [InlineData(0, 2, 2)] // level 1 replayed with level 3 open
    [InlineData(2, 7, 7)]
    [InlineData(RescueLevels.Count + 2, 0, 3)] // a stored index one round past the last plays, and opens after, the third
    public void AWinOpensAtMostTheNextLevelShowsTheBannerThenThePanelAfterASecond(int currentLevel, int unlockLevel, int opened)
    {
        using var w = new RescueLevelWorld(currentLevel: currentLevel, unlockLevel: unlockLevel);
        w.Tap(Sky);
        w.Ui.timer = 0.001f;
        // The first frame takes the clock to zero and the second makes it a win.
        w.Host.Step(2);
        Assert.Equal(GameController.STATE.FINISH, w.State);
        // The stored value only grows. Winning index 0 would open 1, so a stored 2 stays 2, while
        // a stored current level of Count + 2 plays index 2 and opens 3.
        Assert.Equal(opened, w.Stored(RescuePrefs.UNLOCK_LEVEL));
        Assert.True(Active(w.Ui.complete));
        Assert.False(Active(w.Ui.winPanel));
        Assert.Single(w.Plays("win"));
        // Slightly more than the one second between banner and panel.
        w.Host.Advance(1.05f);
        Assert.True(Active(w.Ui.winPanel));
        Assert.False(Active(w.Ui.failPanel));

        // BtnMenu sits on the panel, so this tap has to come after the wait. Play then makes the
        // highest open index the current one, and the label shows that index plus one.
        Assert.True(w.Host.TapObject("BtnMenu"));
        w.Host.Step(3);
        Assert.Equal("Home", w.ActiveScene);
        Assert.True(w.Host.TapObject("BtnPlay"));
        w.Host.Step(3);
        Assert.Equal("Level", w.ActiveScene);
        Assert.Equal(opened, w.Stored(RescuePrefs.UNLOCK_LEVEL));
        Assert.Equal(opened, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.Equal("LEVEL " + (opened + 1), w.Ui.levelText.Value);
    }

    /// <summary>The drawing hint shows while the player may draw and goes once play starts, through the result and its panel.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDrawingHintGoesOnceTheLineIsDrawn(bool win)
    {
        using var w = new RescueLevelWorld();
        var hint = w.Ui.hint;
        Assert.Equal("Draw one line to shield the dog!", hint.GetComponent<global::Engine.UI.Text>().Value);
        Assert.True(Active(hint));
        w.Host.Advance(1f);
        Assert.True(Active(hint));
        w.Stroke(RescueLevelWorld.Line(new Vector2(-3f, 2f), new Vector2(3f, 2f)));
        Assert.Equal(GameController.STATE.PLAYING, w.State);
        Assert.False(Active(hint));
        // The loss is forced by hand, so the test does not depend on when a bee reaches the dog.
        // The win case leaves the state alone and lets the clock run out.
        if (!win) w.Controller.currentState = GameController.STATE.GAMEOVER;
        w.Ui.timer = 0.001f;
        w.Host.Advance(1.5f);
        Assert.True(Active(win ? w.Ui.winPanel : w.Ui.failPanel));
        Assert.False(Active(hint));
    }

    [Fact]
    public void ADogLostInTheClocksLastFrameIsALossOnceAndNeverAWin()
    {
        using var w = new RescueLevelWorld(unlockLevel: 4);
        w.Tap(Sky);
        w.Ui.timer = 0.005f;
        // Both endings are now due in the same frame: the clock is about to cross zero and the dog
        // is already lost. The loss has to hold, with one sound and no win banner.
        w.Controller.currentState = GameController.STATE.GAMEOVER;
        w.Host.Step();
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
        // Set after FINISH but before the panel is due, so a late loss could still swap the panel
        // or play its sound. The first result must stand.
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
        using var w = new RescueLevelWorld(currentLevel: stored);
        Assert.NotNull(SceneObject.Find("Level" + number));
        // The index is the stored value modulo the level count: Count + 2 gives index 2, level 3,
        // and 2 * Count + 4 gives index 4, level 5.
        Assert.Equal(number - 1, w.Controller.levelIndex);
        Assert.Equal("LEVEL " + number, w.Ui.levelText.Value);
    }

    [Fact]
    public void NextLevelFromTheLastStoresTheCountAndTheSceneThatLoadsPlaysTheFirst()
    {
        using var w = new RescueLevelWorld(currentLevel: RescueLevels.Count - 1);
        w.Ui.NextLevel();
        w.Host.Step(2);
        // NextLevel stores the plain sum, Count, without wrapping it. The wrap happens when the
        // scene loads, where Count becomes index 0.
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
        // The buttons tapped next belong to the win panel, which takes a second to appear.
        w.Host.Advance(1.1f);
        Assert.True(w.Host.TapObject("BtnReplay"));
        w.Host.Step(2);
        // Replay leaves the stored index at 5, which is the object named Level6, and the level
        // waits for a line again.
        Assert.Equal(5, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.NotNull(SceneObject.Find("Level6"));
        Assert.Equal(GameController.STATE.DRAWING, w.State);

        // Replay loaded a fresh level, so it has to be won again before BtnNext can be reached.
        w.Tap(Sky);
        w.Ui.timer = 0.001f;
        w.Host.Step(2);
        w.Host.Advance(1.1f);
        Assert.True(w.Host.TapObject("BtnNext"));
        w.Host.Step(2);
        Assert.Equal(6, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.NotNull(SceneObject.Find("Level7"));

        // Escape also works while the new level is still waiting for its line.
        w.Host.PressKey(global::Engine.Input.Key.Escape);
        w.Host.Step(2);
        Assert.Equal("Home", w.ActiveScene);
    }
}
