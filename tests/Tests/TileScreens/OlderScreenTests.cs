/*
 * Drives the earlier win, lose and pause popups through their buttons and checks what each choice
 * leads to. Each class has an Open helper that builds the popup under the world's root, prepares
 * the play state and shows it; the tests then advance simulated time until the buttons appear and
 * click them. Results are read from the counters in Config, the hook names recorded by w.Play and
 * the active scene. Where a test needs a loaded ad, LetAdsLoad has to run before the popup opens.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Frame.Ads;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileScreens;

/// <summary>The earlier win, lose and pause screens, which a scene may still carry and no code opens.</summary>
public sealed class OlderWinScreenTests
{
    /// <summary>
    /// Shows a win popup with a chest popup already attached to the play object, since filling the
    /// gauge opens that one. ShowWinPopup pays its coins at once, so a caller that compares
    /// balances must read the old one first.
    /// </summary>
    static WinPopup Open(ScreenWorld w, int level, int stars, bool bgCatching = true)
    {
        var win = OlderScreens.Win(w.Root);
        win.bgPopup.RaycastTarget = bgCatching;
        w.Play.chestPopup = ChestScreen.Create(w.Root);
        win.ShowWinPopup(level, stars, 999);
        return win;
    }

    [Fact]
    public void Three_stars_grant_twelve_coins_at_once_and_a_watched_video_ten_times_that()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        int before = Config.GetCoin();
        var win = Open(w, 5, 3);
        // Each star is worth four coins, so three stars pay 12 here and the offer of ten times
        // that reads 120.
        Assert.Equal(before + 12, Config.GetCoin());
        Assert.Equal("12", win.txtRewardCoin.Value);
        Assert.Equal("120", win.txtOffer.Value);
        Assert.Equal(1, Config.interstitialAd_countWin);
        Assert.Equal(3, Config.LevelStar(5));
        w.Advance(1.6f);
        // At 1.6 seconds the offer is up but the next button is not, so the player sees the video
        // choice first.
        Assert.True(win.btnReward.SceneObject.ActiveSelf);
        Assert.False(win.btnNext.SceneObject.ActiveSelf);
        w.Click(win.btnReward);
        w.WatchVideo();
        // The 12 coins paid at opening count towards the 120, so the video adds only 108. Paying
        // the full offer on top would give 132.
        Assert.Equal(before + 120, Config.GetCoin());
        Assert.Equal("120", win.txtRewardCoin.Value);
        Assert.False(win.btnReward.Interactable);
        // Moving on is delayed: straight after the video the hook has not been called, and 1.6
        // seconds later the play scene is active.
        Assert.DoesNotContain(nameof(GamePlayManager.SetNextGame), w.Play.hookCalls);
        w.Advance(1.6f);
        Assert.Equal(Scenes.SceneNames.TilePlay, w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void With_no_video_the_offer_goes_straight_to_the_next_level()
    {
        using var w = new ScreenWorld(ads: "none");
        int before = Config.GetCoin();
        var win = Open(w, 5, 2);
        w.Advance(1.6f);
        w.Click(win.btnReward);
        Assert.Contains(nameof(GamePlayManager.SetNextGame), w.Play.hookCalls);
        // Two stars paid 8 coins at opening, and the offer without a video adds nothing to them.
        Assert.Equal(before + 8, Config.GetCoin());
        Assert.Empty(w.SeenToasts);
    }

    [Theory]
    [InlineData(1, 1.8f)]
    [InlineData(2, 3.5f)]
    public void Only_the_stars_won_pop_and_next_comes_later_after_the_first_level(int level, float nextAt)
    {
        using var w = new ScreenWorld();
        var win = Open(w, level, 2);
        w.Advance(0.9f);
        Assert.Equal(new[] { true, true, false }, win.listStars.Select(s => s.ActiveSelf).ToArray());
        // Stops 0.05 seconds short of the expected moment, and the next advance ends 0.05 past it.
        // For level 1 the button must therefore appear between 1.75 and 1.85 seconds.
        w.Advance(nextAt - 0.9f - 0.05f);
        Assert.False(win.btnNext.SceneObject.ActiveSelf);
        w.Advance(0.1f);
        Assert.True(win.btnNext.SceneObject.ActiveSelf);
        // The tutorial step is marked as finished only on level 1, the level whose next button
        // comes early.
        Assert.Equal(level == 1, Config.GetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1));
    }

    [Fact]
    public void The_next_level_hint_points_at_the_next_button_in_the_world()
    {
        using var w = new ScreenWorld();
        var win = Open(w, 1, 3);
        w.Advance(2f);
        var hand = w.Play.handGuild;
        Assert.True(hand);
        // The hand is placed in the world and the button in the interface, so both are turned into
        // screen points. Their vertical axes run in opposite directions, which is why the hand's Y
        // is subtracted from the screen height below.
        var onScreen = Camera.Main.WorldToScreen(hand.Transform.Position);
        var button = Engine.Hosting.ScreenPoints.Of(w.Runtime, win.btnNext.SceneObject).Value;
        Assert.Equal(button.X, onScreen.X, 1);
        Assert.Equal(button.Y, w.Runtime.Platform.ScreenHeight - onScreen.Y, 1);
    }

    /// <summary>
    /// Only stars beyond the earlier best count. With 13 in the gauge, 3 new stars pass 15, so the
    /// chest opens and the count returns to 0 with nothing carried over. With 5 in the gauge,
    /// improving from 1 star to 3 adds 2 and gives 7, while 2 stars after a best of 3 add nothing.
    /// </summary>
    [Theory]
    // chest progress before, best stars of the level before, stars won, progress after, chest opened
    [InlineData(13, 0, 3, 0, true)]
    [InlineData(5, 1, 3, 7, false)]
    [InlineData(5, 3, 2, 5, false)]
    public void The_stars_beyond_the_best_fill_the_chest_gauge(int chest, int best, int stars, int after, bool opened)
    {
        using var w = new ScreenWorld(ads: "none");
        Config.SetChestCountStar(chest);
        // A best of 0 stands for a level with no stored result, so nothing is written for it.
        if (best > 0) Config.SetLevelStar(5, best);
        // The background starts with its raycast target off, so finding it on at the end shows
        // that opening the chest switched it.
        var win = Open(w, 5, stars, bgCatching: false);
        Assert.Equal(Math.Max(0, stars - best), win.addStar);
        Assert.Equal($"{chest}/15", win.txtChestCountStar.Value);
        w.Advance(2.2f);
        Assert.Equal(after, Config.GetChestCountStar());
        Assert.Equal(opened, w.Play.chestPopup.SceneObject.ActiveSelf);
        // The label stays at 15/15 after the chest opens, although the stored count has already
        // gone back to 0.
        Assert.Equal(opened ? "15/15" : $"{after}/15", win.txtChestCountStar.Value);
        Assert.True(win.listChest_EfxStars.All(fx => !fx.SceneObject.ActiveSelf));
        // Opening the chest over the older win screen stops its background from catching touches.
        Assert.Equal(opened, win.bgPopup.RaycastTarget);
        var chestImage = win.btnChest.GetComponent<Image>();
        // The tint is checked only if the button carries an image. Once the chest has opened, its
        // red channel drops to 200/255, about 0.784.
        if (chestImage) Assert.Equal(opened ? 200 / 255f : 1f, chestImage.Color.R, 3);
    }

    /// <summary>
    /// Both starting states must end the same way: each call sets the raycast target outright, and
    /// the value from before is not restored.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_then_enabling_the_native_ad_leaves_the_background_open_to_touches(bool catchingBefore)
    {
        using var w = new ScreenWorld();
        var win = OlderScreens.Win(w.Root);
        win.bgPopup.RaycastTarget = catchingBefore;
        win.SetDisableNativeAd();
        Assert.True(win.bgPopup.RaycastTarget);
        win.SetEnableNativeAd();
        Assert.False(win.bgPopup.RaycastTarget);
    }

    /// <summary>
    /// The cases fit an interstitial on every third win at level 5, every second at level 15 and
    /// every win at level 21.
    /// </summary>
    [Theory]
    // current level, wins counted (after this one), interstitial before the next level
    [InlineData(5, 3, true)]
    [InlineData(5, 4, false)]
    [InlineData(15, 2, true)]
    [InlineData(15, 3, false)]
    [InlineData(21, 1, true)]
    public void Next_shows_an_interstitial_by_level_and_wins(int level, int wins, bool interstitial)
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        Config.currLevel = level;
        // Opening the popup counts the win, so the counter is seeded one lower to arrive at the
        // number in the case.
        Config.interstitialAd_countWin = wins - 1;
        var win = Open(w, level, 1);
        // Past level 1 the next button appears at 3.5 seconds, so 3.6 is just late enough to click
        // it.
        w.Advance(3.6f);
        w.Click(win.btnNext);
        Assert.Equal(interstitial, SimulatedAdNetwork.Instance.FullScreenKind == AdKind.Interstitial);
        // With an interstitial up, the next level must not have been requested yet; the hook may
        // run only after the ad is closed.
        Assert.Equal(!interstitial, w.Play.hookCalls.Contains(nameof(GamePlayManager.SetNextGame)));
        if (!interstitial) return;
        Assert.True(w.Host.TapObject(AdLayerBuilder.CloseButtonName));
        w.Host.Step(2);
        Assert.Contains(nameof(GamePlayManager.SetNextGame), w.Play.hookCalls);
    }
}

/// <summary>
/// Covers the lose popup: the loss counter, the order in which its buttons appear, and the revive,
/// replay and close choices. The choice taken is read from typeAction, and its effect from the
/// hooks or the active scene.
/// </summary>
public sealed class OlderLoseScreenTests
{
    /// <summary>
    /// The lost level goes to both the play object and the popup. It may differ from the player's
    /// current level in Config, and replaying depends on that difference.
    /// </summary>
    static LosePopup Open(ScreenWorld w, int level, bool revived = false)
    {
        var lose = OlderScreens.Lose(w.Root);
        w.Play.level = level;
        lose.ShowLosePopup(level, revived);
        return lose;
    }

    /// <summary>
    /// A loss on level 1 leaves the counter at 0, so it brings no interstitial closer. Revive is up
    /// by 0.45 seconds and replay by 0.65.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Opening_counts_losses_from_level_two_and_reveals_revive_then_replay(int level, int counted)
    {
        using var w = new ScreenWorld();
        var lose = Open(w, level);
        Assert.Equal(counted, Config.interstitialAd_countLose);
        Assert.Equal($"Lv:{level}", lose.txtLevel.Value);
        Assert.False(lose.IsLocked);
        w.Advance(0.45f);
        Assert.True(lose.btnRevive.SceneObject.ActiveSelf);
        Assert.False(lose.btnReplay.SceneObject.ActiveSelf);
        w.Advance(0.2f);
        Assert.True(lose.btnReplay.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The offer needs both conditions: a loaded video and no earlier revive. Failing either one
    /// disables the button.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Revive_is_offered_only_with_a_video_and_not_twice(bool videoReady, bool revived, bool offered)
    {
        using var w = new ScreenWorld(ads: videoReady ? "ready" : "none");
        // Even in the ready mode the video takes simulated time to load, so the popup must not
        // open before that time has passed.
        if (videoReady) w.LetAdsLoad();
        var lose = Open(w, 6, revived);
        Assert.Equal(offered, lose.btnRevive.Interactable);
    }

    [Fact]
    public void A_watched_video_revives_and_closes_the_screen()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var lose = Open(w, 6);
        w.Advance(0.7f);
        w.Click(lose.btnRevive);
        w.WatchVideo();
        Assert.Equal(LosePopup.LOSE_TYPE_ACTION.REVIVE, lose.typeAction);
        Assert.Contains(nameof(GamePlayManager.SetRevive_Success), w.Play.hookCalls);
        // The revive hook has already run while the popup may still be closing, so up to 60 steps
        // are allowed for it to become inactive.
        Assert.True(w.Host.StepUntil(() => !lose.SceneObject.ActiveSelf, 60));
    }

    [Fact]
    public void A_skipped_video_revives_nothing_and_the_screen_stays_usable()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var lose = Open(w, 6);
        w.Advance(0.7f);
        w.Click(lose.btnRevive);
        w.SkipVideo();
        // The lock must be off once a skipped video ends, because the player still has to choose
        // between the remaining buttons.
        Assert.False(lose.IsLocked);
        Assert.DoesNotContain(nameof(GamePlayManager.SetRevive_Success), w.Play.hookCalls);
        Assert.True(lose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Revive_without_a_video_replays_the_level_lost()
    {
        using var w = new ScreenWorld(ads: "none");
        // The current level is 12 and the lost one is 6, so a selected level of 6 at the end
        // proves that the lost level is replayed.
        Config.SetCurrLevel(12);
        var lose = Open(w, 6);
        w.Advance(0.7f);
        // The button is not interactable without a video; a scene that keeps it pressable replays.
        Assert.False(lose.btnRevive.Interactable);
        lose.TouchRevive();
        w.Host.Step();
        Assert.Contains(nameof(GamePlayManager.SetReplayGame), w.Play.hookCalls);
        Assert.Equal(Scenes.SceneNames.TilePlay, w.Runtime.Scenes.ActiveScene.Name);
        Assert.True(Config.isSelectLevel);
        Assert.Equal(6, Config.currSelectLevel);
    }

    [Theory]
    // losses counted before this one: an even count after it shows the interstitial first
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Replay_shows_an_interstitial_on_every_second_loss(int lossesBefore, bool interstitial)
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        // Opening adds this loss first: 1 becomes 2 and brings the ad, 0 becomes 1 and restarts
        // directly.
        Config.interstitialAd_countLose = lossesBefore;
        var lose = Open(w, 6);
        w.Advance(0.7f);
        w.Click(lose.btnReplay);
        Assert.Equal(interstitial, SimulatedAdNetwork.Instance.FullScreenKind == AdKind.Interstitial);
        if (interstitial)
        {
            // The popup stays locked while the ad covers it, and the restart is checked only after
            // the ad has been closed and two steps have run.
            Assert.True(lose.IsLocked);
            Assert.True(w.Host.TapObject(AdLayerBuilder.CloseButtonName));
            w.Host.Step(2);
        }
        Assert.Equal(LosePopup.LOSE_TYPE_ACTION.RESTART, lose.typeAction);
        Assert.Equal(Scenes.SceneNames.TilePlay, w.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(6, Config.currSelectLevel);
    }

    [Fact]
    public void Close_goes_to_the_menu()
    {
        // Without ads nothing can stand between the close button and the menu, so two steps are
        // enough.
        using var w = new ScreenWorld(ads: "none");
        var lose = Open(w, 6);
        w.Advance(0.7f);
        lose.TouchClose();
        w.Host.Step(2);
        Assert.Equal(LosePopup.LOSE_TYPE_ACTION.CLOSE, lose.typeAction);
        Assert.Equal(Scenes.SceneNames.TileMenu, w.Runtime.Scenes.ActiveScene.Name);
    }
}

/// <summary>
/// Covers the pause popup: the pause counter, the four ways out of it, and an interstitial that
/// holds back the way to the menu.
/// </summary>
public sealed class OlderPauseScreenTests
{
    /// <summary>
    /// Names a button inside InlineData. Attribute arguments must be constants, while the buttons
    /// exist only after the popup has been built.
    /// </summary>
    public enum Exit { Continue, Restart, Home, LevelSelect }

    /// <summary>
    /// The level picker is created first because the pause popup takes it as an argument. The game
    /// state is set to paused before opening, as it would be during play.
    /// </summary>
    static PausePopup Open(ScreenWorld w, int level, out LevelPopup picker)
    {
        picker = LevelPickerScreen.Create(w.Root);
        var pause = OlderScreens.Pause(w.Root, picker);
        w.Play.level = level;
        Config.gameState = Config.GAME_STATE.PAUSE;
        pause.OpenPausePopup(level);
        return pause;
    }

    [Fact]
    public void Opening_counts_the_pause_and_shows_the_level()
    {
        using var w = new ScreenWorld();
        var pause = Open(w, 4, out _);
        Assert.Equal(1, Config.interstitialAd_countPause);
        Assert.Equal("Level:4", pause.txtLevel.Value);
        Assert.False(pause.IsLocked);
        Assert.True(pause.btnContinue.SceneObject.ActiveSelf);
        // The continue button is active from the start, and the panel must be showing 0.05 seconds
        // later.
        w.Advance(0.05f);
        Assert.True(pause.popup.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Continue and level select stay in the starting scene, named Empty, and resume the game.
    /// Restart and home load another scene and must not call the resume hook.
    /// </summary>
    [Theory]
    [InlineData(Exit.Continue, "Empty", true, false)]
    [InlineData(Exit.LevelSelect, "Empty", true, true)]
    [InlineData(Exit.Restart, Scenes.SceneNames.TilePlay, false, false)]
    [InlineData(Exit.Home, Scenes.SceneNames.TileMenu, false, false)]
    public void Each_exit_acts_once_the_panel_has_hidden(Exit exit, string scene, bool resumed, bool pickerShown)
    {
        using var w = new ScreenWorld(ads: "none");
        // Differs from the paused level 4, so the restart case can show that the paused level is
        // the one selected.
        Config.SetCurrLevel(12);
        // The older screen never touches the time scale.
        Time.TimeScale = 0.5f;
        var pause = Open(w, 4, out var picker);
        w.Advance(1.5f);
        w.Click(exit switch
        {
            Exit.Continue => pause.btnContinue,
            Exit.Restart => pause.btnRestart,
            Exit.Home => pause.btnHome,
            _ => pause.btnLevelSelect,
        });
        w.Advance(1f);
        Assert.Equal(scene, w.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(resumed, w.Play.hookCalls.Contains(nameof(GamePlayManager.SetUnPause)));
        // The popup and the picker are inspected only if the scene has stayed, because the other
        // exits load a new one.
        if (scene == "Empty")
        {
            Assert.False(pause.SceneObject.ActiveSelf);
            Assert.Equal(pickerShown, picker.SceneObject.ActiveSelf);
        }
        if (exit == Exit.Restart) Assert.Equal(4, Config.currSelectLevel);
        // The odd value 0.5 would reveal a popup that pauses by setting 0 or resumes by setting 1.
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Home_from_level_two_on_waits_for_the_interstitial()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        Config.currLevel = 2;
        var pause = Open(w, 2, out _);
        w.Advance(1f);
        w.Click(pause.btnHome);
        Assert.Equal(AdKind.Interstitial, SimulatedAdNetwork.Instance.FullScreenKind);
        // The click alone must not change the scene; the menu loads only after the ad is closed.
        Assert.Equal("Empty", w.Runtime.Scenes.ActiveScene.Name);
        Assert.True(w.Host.TapObject(AdLayerBuilder.CloseButtonName));
        w.Advance(1f);
        Assert.Equal(Scenes.SceneNames.TileMenu, w.Runtime.Scenes.ActiveScene.Name);
    }
}
