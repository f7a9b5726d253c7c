/*
 * Drives the pause, lose and rate screens by tapping their buttons or calling the controller in
 * the running "Play" scene. Replay tests follow one path: start a picked level, open a screen,
 * click restart, then let AfterReload close any ad and wait for a new GamePlayManager. Game state,
 * time scale and the picked level are statics, so a test reads them only after stepping the host
 * far enough. The second class wins levels and checks when the rate screen appears and whether it
 * is offered again.
 */
using Engine.Core;
using Engine.Hosting;
using Frame.Ads;
using Frame.UiKit;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>The pause screen and the replays driven through the whole app's "Play" scene.</summary>
public sealed class ReplayAndPauseTests : IDisposable
{
    readonly PlayWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Taps a shown button where it is drawn and waits out its click animation.</summary>
    void Click(NimUIButton button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, $"{button.Name} is not shown");
        var at = ScreenPoints.Of(world.App.Runtime, button.SceneObject);
        Assert.True(at.HasValue, $"{button.Name} has no place on screen");
        world.Host.Tap(at.Value);
        world.Host.Advance(0.6f);
    }

    /// <summary>Closes an interstitial shown before leaving, then lets the reload happen and play begin.</summary>
    GamePlayManager AfterReload(GamePlayManager before)
    {
        // The ad is closed first because the reload waits behind it. A reload is recognised by an
        // instance that differs from the old one, so the caller must pass the controller it had
        // before the click.
        world.CloseAd();
        Assert.True(world.Host.StepUntil(() => GamePlayManager.instance && GamePlayManager.instance != before, 10),
            "Play was not reloaded " + SimulatedAdNetwork.Instance.FullScreenKind + " " + string.Join(",", before.hookCalls));
        world.Host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 300);
        return GamePlayManager.instance;
    }

    /// <summary>
    /// Opens the pause screen by its button and waits a second, so that it is unlocked before
    /// callers click anything on it.
    /// </summary>
    PausePopup2 Pause(GamePlayManager play)
    {
        Click(play.btnPause);
        Assert.True(play.pausePopup.SceneObject.ActiveSelf);
        world.Host.Advance(1f);
        Assert.False(play.pausePopup.IsLocked);
        return play.pausePopup;
    }

    /// <summary>
    /// The stored level 12 and the picked level 7 differ on purpose: a replay that fell back to the
    /// stored progress would show 12.
    /// </summary>
    [Fact]
    public void Restart_from_the_pause_replays_a_picked_level_not_the_highest_unlocked()
    {
        world.App.Runtime.Prefs.SetInt(Config.CURR_LEVEL, 12);
        var play = world.Start(7);
        Assert.Equal(7, play.level);
        var pause = Pause(play);
        Click(pause.btnRestart);
        var replay = AfterReload(play);
        Assert.Equal(7, replay.level);
        Assert.Equal("Level: 7", replay.txtLevel.Value);
        Assert.Equal(1f, Time.TimeScale);
        // Played once as picked: the reload after it plays the stored progress again.
        Assert.False(Config.isSelectLevel);
    }

    [Fact]
    public void Restart_from_the_lose_screen_replays_the_level_lost()
    {
        world.App.Runtime.Prefs.SetInt(Config.CURR_LEVEL, 12);
        var play = world.Start(6);
        play.SetGameLose();
        world.CloseAd();
        var lose = play.losePopup;
        // The refusal button is clicked only after 2.9 s, and the restart button appears once the
        // revive has been refused, so the two clicks must come in this order.
        world.Host.Advance(2.9f);
        Click(lose.btnNoThanks);
        Assert.True(world.Host.StepUntil(() => lose.btnRestart.SceneObject.ActiveInHierarchy && !lose.IsLocked, 120));
        world.Host.Advance(1f); // the button's appear animation
        Click(lose.btnRestart);
        var replay = AfterReload(play);
        Assert.Equal(6, replay.level);
        // Losing and replaying level 6 leaves the stored progress at 12.
        Assert.Equal(12, world.App.Runtime.Prefs.GetInt(Config.CURR_LEVEL, 0));
    }

    /// <summary>
    /// The state is forced after the level has started and TouchPause is called directly, so the
    /// state check alone decides; the state must also come out unchanged.
    /// </summary>
    [Theory]
    [InlineData(Config.GAME_STATE.START)]
    [InlineData(Config.GAME_STATE.WIN)]
    [InlineData(Config.GAME_STATE.LOSE)]
    [InlineData(Config.GAME_STATE.SHOP)]
    public void Pause_opens_nothing_unless_the_level_is_being_played(Config.GAME_STATE state)
    {
        var play = world.Start(2);
        Config.gameState = state;
        play.TouchPause();
        world.Host.Step();
        Assert.False(play.pausePopup.SceneObject.ActiveSelf);
        Assert.Equal(state, Config.gameState);
    }

    /// <summary>
    /// Pausing does not stop the clock: the time scale is 1 while paused and after continuing, and
    /// only the game state changes.
    /// </summary>
    [Fact]
    public void Pause_is_the_game_state_alone_and_continue_resumes_it()
    {
        var play = world.Start(2);
        var pause = Pause(play);
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
        Assert.Equal(2, pause.level);
        Assert.Equal(1f, Time.TimeScale);
        Click(pause.btnClose);
        Assert.True(world.Host.StepUntil(() => !pause.SceneObject.ActiveSelf, 60));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rate_opens_the_rate_screen_half_a_second_later_unless_continue_came_first(bool continueWithinTheWait)
    {
        var play = world.Start(2);
        var pause = Pause(play);
        // -1 means not clicked yet. Both times come from the real-time clock at the completed
        // click, so their gap can be compared with RateDelay.
        float rateClicked = -1, continueClicked = -1;
        pause.btnRate.OnPointerClickCallBack_Completed.AddListener(() => rateClicked = Time.RealtimeSinceStartup);
        pause.btnClose.OnPointerClickCallBack_Completed.AddListener(() => continueClicked = Time.RealtimeSinceStartup);
        // Tapped directly instead of through Click, whose 0.6 s wait would outlast the half second
        // in which continue has to arrive.
        world.Host.Tap(ScreenPoints.Of(world.App.Runtime, pause.btnRate.SceneObject).Value);
        Assert.True(world.Host.StepUntil(() => rateClicked >= 0, 60));
        if (continueWithinTheWait)
        {
            world.Host.Tap(ScreenPoints.Of(world.App.Runtime, pause.btnClose.SceneObject).Value);
            Assert.True(world.Host.StepUntil(() => continueClicked >= 0, 60));
            // Guards the test itself: if the second click came later than the delay, this case
            // would no longer cover a continue within the wait.
            Assert.True(continueClicked - rateClicked < PausePopup2.RateDelay, "continue came within the wait");
        }
        // Well past the delay in both cases, so a rate screen still missing here was cancelled and
        // is not just late.
        world.Host.Advance(1.5f);

        // Without continue, the rate screen opens over a pause screen that stays active, and the
        // state remains PAUSE.
        Assert.Equal(!continueWithinTheWait, play.ratePopup.SceneObject.ActiveSelf);
        Assert.Equal(!continueWithinTheWait, pause.SceneObject.ActiveSelf);
        Assert.Equal(continueWithinTheWait ? Config.GAME_STATE.PLAYING : Config.GAME_STATE.PAUSE, Config.gameState);
    }
}

/// <summary>The rate screen offered after wins, and what liking or closing it does to later offers.</summary>
public sealed class RateOfferTests : IDisposable
{
    readonly PlayWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The seconds count from after the ad is closed. Calling it twice in one test reloads "Play"
    /// in the same app, so stored choices carry over.
    /// </summary>
    RatePopup WinAndWait(int level, float seconds)
    {
        var play = world.Start(level);
        play.SetGameWin();
        world.CloseAd();
        world.Host.Advance(seconds);
        return play.ratePopup;
    }

    [Fact]
    public void Winning_level_fifteen_offers_the_rate_screen_half_a_second_later()
    {
        // The half second is bracketed: nothing at 0.4 s, shown by 0.6 s.
        var rate = WinAndWait(15, 0.4f);
        Assert.False(rate.SceneObject.ActiveSelf);
        world.Host.Advance(0.2f);
        Assert.True(rate.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_liking_ends_the_offers(bool like, bool offeredAgain)
    {
        var rate = WinAndWait(15, 1.2f);
        Assert.True(rate.SceneObject.ActiveSelf);
        if (like) rate.TouchLike(); else rate.TouchClose();
        world.Host.Advance(0.6f);
        Assert.False(rate.SceneObject.ActiveSelf);

        // Level 20 offers the screen too, so its absence here comes from the earlier like. Liking
        // stores 1 under "rate", while closing leaves it at 0.
        var again = WinAndWait(20, 1.2f);
        Assert.Equal(offeredAgain, again.SceneObject.ActiveSelf);
        Assert.Equal(like ? 1 : 0, world.App.Runtime.Prefs.GetInt("rate", 0));
    }

    /// <summary>
    /// Level 16 comes just after an offering level and 10 is a lower multiple of five; neither
    /// shows the screen, even well past the half second.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(10)]
    public void Other_levels_offer_nothing(int level)
    {
        var rate = WinAndWait(level, 1.2f);
        Assert.False(rate.SceneObject.ActiveSelf);
    }
}
