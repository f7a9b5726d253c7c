/*
 * Plays the merge game's levels from start to end through the simulated app. Most tests open a
 * MergeWorld, sometimes with stored prefs, then place balls, set the score or press a panel's
 * button, and read the result after stepping the host. State is read from three places that must
 * agree: the static GameManager and Time, the labels and panels of the scene, and the stored
 * "LevelNo" and "ReachScore". Game code runs only while the host steps, so a change made by a test
 * usually needs a step before it can be checked.
 */
using Engine.Core;
using Tests.Frame.Startup;
using Engine.Physics;
using Engine.Storage;
using Frundle;

namespace Tests.MergeBalls;

public class GameFlowTests
{
    /// <summary>
    /// Heights for the two zones, derived from the scene's own constants so they move with it: 0.8
    /// above the dead line, and halfway between that line and the bottom of the danger area.
    /// </summary>
    const float DeadY = global::Scenes.FrundleGameScene.DeadLine + 0.8f;
    const float DangerY = (global::Scenes.FrundleGameScene.DeadLine + global::Scenes.FrundleGameScene.DangerBottom) / 2;

    /// <summary>A ball held still at a height, as settled as the test wants.</summary>
    static Ball Still(MergeWorld w, int value, float x, float y, bool touched, float age)
    {
        // Without gravity the ball stays at the given height instead of falling out of the zone
        // under test.
        var ball = w.Place(value, x, y, gravityScale: 0);
        ball.lifeTime = age;
        w.Host.Step();
        // The flag is set after the step, so that step still ran with the ball as placed. A caller
        // must step again before the ball's final state is judged.
        ball.isCheckDanger = touched;
        return ball;
    }

    /// <summary>
    /// With nothing stored, the first target is also written back: the store holds 50 before any
    /// level is won. Next then gives 50 + 20 = 70 and level 2.
    /// </summary>
    [Fact]
    public void AnEmptyStoreStartsAtLevelOneWithATargetOfFiftyAndNextRaisesItByTwenty()
    {
        using var w = new MergeWorld();
        Assert.Equal("Level 1", SceneObject.FindObjectOfType<CanvasUiManager>().thisLevelNo.Value);
        Assert.Equal(50, GameManager.maxScore);
        Assert.Equal("/50", w.Game.maxScoreText.Value);
        Assert.Equal(50, w.Runtime.Prefs.GetInt("ReachScore", 0));
        Assert.Contains(w.App.Lines.Lines, l => l.Message == "score50");

        SceneObject.FindObjectOfType<CanvasUiManager>().Next();
        w.Host.Step(3);
        Assert.Equal(2, w.Runtime.Prefs.GetInt("LevelNo", 0));
        Assert.Equal("Level 2", SceneObject.FindObjectOfType<CanvasUiManager>().thisLevelNo.Value);
        Assert.Equal(70, GameManager.maxScore);
        Assert.Equal("/70", w.Game.maxScoreText.Value);
    }

    /// <summary>
    /// The rows cover both values out of range, the lowest valid value of 1, which is kept, and the
    /// largest int, where a plain addition would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, -7, 50, "Level 1")]
    [InlineData(-40, 0, 50, "Level 1")]
    [InlineData(1, 1, 1, "Level 1")]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, "Level 2147483647")]
    public void AStoredTargetBelowOneIsTheFirstTargetAndALevelBelowOneIsLevelOne(int reachScore, int levelNo, int target, string label)
    {
        using var w = new MergeWorld(p => { p.SetInt("ReachScore", reachScore); p.SetInt("LevelNo", levelNo); });
        var ui = SceneObject.FindObjectOfType<CanvasUiManager>();
        Assert.Equal(label, ui.thisLevelNo.Value);
        Assert.Equal(target, GameManager.maxScore);
        // A target of 0 would be reached before the first merge.
        w.Host.Advance(1.5f);
        Assert.False(GameManager.isFinish);
        // A corrected value is logged once under its key, and a valid one not at all. For the row
        // 0, -7 both keys have one line; for 1, 1 neither has.
        Assert.Equal(reachScore < 1 ? 1 : 0, w.App.Lines.Lines.Count(l => l.Message.Contains("\"ReachScore\"")));
        Assert.Equal(levelNo < 1 ? 1 : 0, w.App.Lines.Lines.Count(l => l.Message.Contains("\"LevelNo\"")));

        // The raw value is put back because the start may have stored a corrected one. Next
        // therefore has to deal with the bad target itself.
        w.Runtime.Prefs.SetInt("ReachScore", reachScore);
        ui.Next();
        // A target below one becomes 50, not 70, since there is no valid target to add to.
        // Otherwise 1 becomes 21 and the largest int stays as it is; the level goes from -7 to 2
        // by way of 1.
        Assert.Equal(reachScore < 1 ? 50 : StoredRange.SaturatingAdd(reachScore, 20), w.Runtime.Prefs.GetInt("ReachScore", 0));
        Assert.Equal(StoredRange.SaturatingAdd(Math.Max(1, levelNo), 1), w.Runtime.Prefs.GetInt("LevelNo", 0));
    }

    [Fact]
    public void NextAddsTwentyToTheStoredTargetWhateverTheLevel()
    {
        using var w = new MergeWorld(p => { p.SetInt("LevelNo", 7); p.SetInt("ReachScore", 90); });
        var ui = SceneObject.FindObjectOfType<CanvasUiManager>();
        // The stored level is changed behind the running game's back. Next still stores 8, so it
        // counts from the level 7 that was loaded, while the target is 90 + 20 = 110.
        w.Runtime.Prefs.SetInt("LevelNo", 2);
        ui.Next();
        Assert.Equal(110, w.Runtime.Prefs.GetInt("ReachScore", 0));
        Assert.Equal(8, w.Runtime.Prefs.GetInt("LevelNo", 0));
    }

    /// <summary>
    /// Losing needs both a touch and some age. The first row is old enough but untouched, the
    /// second is touched but too young, and each must be marked in the dead zone without ending the
    /// level.
    /// </summary>
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 0.9f)]
    public void AnUnsettledBallInTheDeadZoneDoesNotLose(bool touched, float age)
    {
        using var w = new MergeWorld();
        var ball = Still(w, 4, 0, DeadY, touched, age);
        w.Host.Step(3);
        Assert.True(ball.isInDeadZone);
        Assert.False(GameManager.isFinish);
        Assert.False(w.Game.losePanel.ActiveSelf);
    }

    /// <summary>
    /// The counterpart of the unsettled cases: touched and 1.5 old, the ball loses within two
    /// steps. The loss shows its panel, stops game time and asks for one interstitial.
    /// </summary>
    [Fact]
    public void ASettledBallInTheDeadZoneLosesTheLevel()
    {
        using var w = new MergeWorld();
        w.Host.Advance(1.5f); // lets the simulated interstitial load
        Still(w, 4, 0, DeadY, touched: true, age: 1.5f);
        w.Host.Step(2);
        Assert.True(GameManager.isFinish);
        Assert.True(w.Game.losePanel.ActiveSelf);
        Assert.False(w.Game.winPanel.ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(1, w.InterstitialRequests);
    }

    /// <summary>
    /// A ball in danger ends the walk over the balls before it reaches the one in the dead zone, so
    /// the loss waits until the danger ball has moved away.
    /// </summary>
    [Fact]
    public void ADangerBallListedFirstShowsTheLineAndDelaysTheLoss()
    {
        using var w = new MergeWorld();
        // The walk goes newest first, so the danger ball is the later one; the dead-zone ball is armed once the
        // other is marked in danger.
        var dead = Still(w, 4, 1, DeadY, touched: false, age: 2);
        var danger = Still(w, 2, -1, DangerY, touched: true, age: 2);
        w.Host.StepUntil(() => danger.isInDanger, 10);
        dead.isCheckDanger = true;
        w.Host.Step(3);
        Assert.True(danger.isInDanger);
        Assert.True(w.DeadZone.isDeadline_enable);
        Assert.True(w.DeadZone.starLine.ActiveSelf);
        Assert.False(GameManager.isFinish);
        Assert.Contains(w.App.Lines.Lines, l => l.Message.StartsWith("Deadzone distance = "));
        // Once the first ball leaves the danger area, the walk reaches the other ball.
        danger.Transform.Position = new System.Numerics.Vector3(-1, -2, 0);
        // At a height of -2 the first ball is out of the danger area, so the other one, already
        // armed and old enough, now loses the level.
        w.Host.Step(3);
        Assert.False(danger.isInDanger);
        Assert.True(GameManager.isFinish);
        Assert.True(w.Game.losePanel.ActiveSelf);
        Assert.True(dead.isInDeadZone);
    }

    /// <summary>
    /// Here the newest balls are the ones in the dead zone, so the walk meets them before the older
    /// balls in the danger area and the loss isn't held up.
    /// </summary>
    [Fact]
    public void AJarFilledPastTheLineLosesThoughOlderBallsRestInTheDangerArea()
    {
        using var w = new MergeWorld();
        // A column of alternating values (no merges) dropped from the floor upward, each a little above the last,
        // until the newest ones stand in the dead zone on top of older ones resting in the danger area.
        float y = global::Scenes.FrundleGameScene.FloorTop;
        var column = new List<Ball>();
        for (int i = 0; y < DeadY; i++)
        {
            // Neighbours always differ in value, as two equal balls touching would merge and
            // shorten the column.
            int value = i % 2 == 0 ? 8 : 16;
            float r = w.Radius(value);
            column.Add(w.Place(value, 0, y + r + 0.02f));
            // Each ball takes its diameter plus 0.04: it starts 0.02 above the current height,
            // which leaves a gap of 0.04 to the next ball.
            y += 2 * r + 0.04f;
        }
        // Long enough for the column to settle and for the top balls to pass the age at which a
        // touched ball loses.
        w.Host.Advance(2.5f);
        Assert.Contains(column, b => b.isInDanger);
        Assert.Contains(column, b => b.isInDeadZone);
        Assert.True(GameManager.isFinish);
        Assert.True(w.Game.losePanel.ActiveSelf);
    }

    /// <summary>
    /// The line is shown by a ball in danger, so removing the only such ball must clear both the
    /// flag and the line.
    /// </summary>
    [Fact]
    public void TheLineHidesWhenNoBallIsInDanger()
    {
        using var w = new MergeWorld();
        var ball = Still(w, 2, 0, DangerY, touched: true, age: 2);
        w.Host.Step(2);
        Assert.True(w.DeadZone.starLine.ActiveSelf);
        SceneObject.Destroy(ball.SceneObject);
        w.Host.Step(2);
        Assert.False(w.DeadZone.isDeadline_enable);
        Assert.False(w.DeadZone.starLine.ActiveSelf);
    }

    /// <summary>
    /// The score turns to -1 as a marker once the target is met, which keeps the win from being
    /// started again by the same score. The cheer plays and the music stops in that same step.
    /// </summary>
    [Fact]
    public void ReachingTheTargetCheersAtOnceAndShowsTheWinPanelASecondLater()
    {
        using var w = new MergeWorld();
        var music = global::Frame.Sound.Qen_SoundManager.instance.MusicSource;
        Assert.True(music.Enabled);
        w.Game.score = 50;
        w.Host.Step();
        Assert.Equal(-1, w.Game.score);
        Assert.Equal(1, w.Played("cheer"));
        Assert.False(music.Enabled);
        // The two advances stand on either side of the one-second wait: the panel is still hidden
        // after 0.9 and shown after 1.1.
        w.Host.Advance(0.9f);
        Assert.False(w.Game.winPanel.ActiveSelf);
        w.Host.Advance(0.2f);
        Assert.True(w.Game.winPanel.ActiveSelf);
        Assert.True(GameManager.isFinish);
        Assert.Equal(0, Time.TimeScale);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("home")]
    public void TheWinAndTheWayHomeEachAskForOneInterstitial(string end)
    {
        using var w = new MergeWorld();
        w.Host.Advance(1.5f); // lets the simulated interstitial load
        // The advance of 1.2 passes the one-second wait, so the win panel is already up when the
        // requests are counted.
        if (end == "win") { w.Game.score = 50; w.Host.Advance(1.2f); Assert.True(w.Game.winPanel.ActiveSelf); }
        else SceneObject.FindObjectOfType<CanvasUiManager>().Home();
        w.Host.Step();
        Assert.Equal(1, w.InterstitialRequests);
    }

    /// <summary>
    /// A score of 60 is past the target of 50, so the first step starts the wait for the win panel.
    /// The loss comes within it, and two more seconds must not bring the win.
    /// </summary>
    [Fact]
    public void ALossInTheSecondAfterTheTargetStopsTheWin()
    {
        using var w = new MergeWorld();
        w.Game.score = 60;
        w.Host.Step();
        w.Game.Lose();
        w.Host.Advance(2);
        Assert.True(w.Game.losePanel.ActiveSelf);
        Assert.False(w.Game.winPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("reload")]
    [InlineData("home")]
    public void PanelButtonsKeepTheLevelAndTarget(string button)
    {
        using var w = new MergeWorld(p => { p.SetInt("LevelNo", 3); p.SetInt("ReachScore", 90); });
        w.Game.Lose();
        w.Host.Step();
        var ui = SceneObject.FindObjectOfType<CanvasUiManager>();
        if (button == "retry") ui.RetryGame(); else if (button == "reload") ui.Reload(); else ui.Home();
        // Checked before any step: the button itself sets game time running again, after the loss
        // had stopped it.
        Assert.Equal(1, Time.TimeScale);
        w.Host.Step(3);
        Assert.Equal(button == "home" ? "Frundle_Menu" : "Game", w.App.ActiveScene);
        Assert.Equal(3, w.Runtime.Prefs.GetInt("LevelNo", 0));
        Assert.Equal(90, w.Runtime.Prefs.GetInt("ReachScore", 0));
        if (button != "home")
        {
            // Retry and reload load the scene afresh, so the static finish flag and the score must
            // be cleared while level 3 and its target stay.
            Assert.False(GameManager.isFinish);
            Assert.Equal(0, w.Game.score);
            Assert.Equal("Level 3", SceneObject.FindObjectOfType<CanvasUiManager>().thisLevelNo.Value);
        }
    }

    /// <summary>
    /// A won level counts as soon as its win is declared: the next level and its target are stored then, so
    /// whichever way the player leaves the panel (Next, its Home, Esc) the game opens on that level, counted
    /// once; a lost level stores nothing.
    /// </summary>
    [Theory]
    [InlineData("win", "next", 4, 110)]
    [InlineData("win", "home", 4, 110)]
    [InlineData("win", "esc", 4, 110)]
    [InlineData("lose", "retry", 3, 90)]
    [InlineData("lose", "home", 3, 90)]
    [InlineData("lose", "esc", 3, 90)]
    public void AWinIsStoredWhenDeclaredWhicheverWayThePlayerLeavesThePanel(string end, string leave, int level, int target)
    {
        // Set up before the world, so the app starts in this ad mode. The scopes are disposed in
        // reverse order, so the mode also outlasts the world.
        using var noAds = new Tests.Frame.AdsModeScope("none");
        using var w = new MergeWorld(p => { p.SetInt("LevelNo", 3); p.SetInt("ReachScore", 90); });
        if (end == "win")
        {
            w.Game.score = 90;
            w.Host.Advance(1.2f);
            Assert.True(w.Game.winPanel.ActiveSelf);
        }
        else
        {
            w.Game.Lose();
            w.Host.Step(2);
        }
        // Checked while the panel is still open: a win has already stored 3 + 1 = 4 and 90 + 20 =
        // 110, and a loss has left 3 and 90.
        Assert.Equal(level, w.Runtime.Prefs.GetInt("LevelNo", 0));
        Assert.Equal(target, w.Runtime.Prefs.GetInt("ReachScore", 0));

        switch (leave)
        {
            case "next": Assert.True(w.Host.TapObject("BtnNext")); break;
            case "retry": Assert.True(w.Host.TapObject("BtnRetry")); break;
            case "home": Assert.True(w.Host.TapObject("BtnPanelHome")); break;
            default: w.Host.PressKey(global::Engine.Input.Key.Escape); break;
        }
        // Home and Esc lead to the menu, so the game is opened again from there; Next and Retry go
        // straight back to it.
        if (leave is "home" or "esc")
        {
            Assert.True(w.App.StepUntilScene("Frundle_Menu", 10));
            w.Host.Step(5);
            Assert.True(w.Host.TapObject("BtnPlay"));
            Assert.True(w.App.StepUntilScene("Game", 10));
        }
        w.Host.Step(3);
        Assert.Equal("Game", w.App.ActiveScene);
        Assert.False(GameManager.isFinish);
        Assert.Equal("Level " + level, SceneObject.FindObjectOfType<CanvasUiManager>().thisLevelNo.Value);
        Assert.Equal("/" + target, w.Game.maxScoreText.Value);
        // Read a second time to catch a level counted twice, which would leave 5 here after a win.
        Assert.Equal(level, w.Runtime.Prefs.GetInt("LevelNo", 0));
        Assert.Equal(target, w.Runtime.Prefs.GetInt("ReachScore", 0));
    }

    /// <summary>
    /// Win is called directly, without a score, so there is no one-second wait and the button can
    /// be tapped after two steps.
    /// </summary>
    [Fact]
    public void TheWinPanelsNextButtonOpensTheNextLevel()
    {
        using var w = new MergeWorld();
        w.Game.Win();
        w.Host.Step(2);
        Assert.True(w.Host.TapObject("BtnNext"));
        w.Host.Step(3);
        Assert.Equal(2, w.Runtime.Prefs.GetInt("LevelNo", 0));
        Assert.Equal(1, Time.TimeScale);
        Assert.False(w.Game.winPanel.ActiveSelf);
    }

    /// <summary>
    /// Both panels stop game time, and the time scale is static, so it would stay at 0 in the menu
    /// if leaving didn't restore it.
    /// </summary>
    [Theory]
    [InlineData("lose")]
    [InlineData("win")]
    public void GoingHomeFromAPanelLeavesGameTimeRunning(string end)
    {
        using var w = new MergeWorld();
        if (end == "lose") w.Game.Lose(); else w.Game.Win();
        w.Host.Step(2);
        Assert.True(w.Host.TapObject("BtnPanelHome"));
        Assert.True(w.App.StepUntilScene("Frundle_Menu", 5));
        w.Host.Step();
        Assert.Equal(1, Time.TimeScale);
    }

    /// <summary>
    /// Uses the bare app, because the gravity must be changed before the play scene loads. The
    /// value -30 can't be mistaken for the scene's own -9.81.
    /// </summary>
    [Fact]
    public void ThePlaySceneSetsItsOwnGravity()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Runtime.Physics.Gravity = new System.Numerics.Vector2(0, -30);
        app.Runtime.Scenes.Load("Game");
        Assert.True(app.StepUntilScene("Game", 5));
        app.Host.Step();
        Assert.Equal(new System.Numerics.Vector2(0, -9.81f), app.Runtime.Physics.Gravity);
    }
}
