/*
 * Exercises the older lose and pause screens, each in a class with its own Open helper. The helper
 * builds the screen, sets the level on the play manager and shows the popup; the tests then
 * advance the clock until the buttons are revealed and press one. Outcomes are read from the
 * recorded manager calls, the active scene, the selected level in Config and the simulated ad
 * network. The ads argument and LetAdsLoad decide whether an ad is available, which changes the
 * route an exit takes.
 */
using Engine.Core;
using Frame.Ads;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

/// <summary>The earlier lose and pause screens, which a scene may still carry and no code opens.</summary>
public sealed class OlderLoseScreenTests
{
    /// <summary>
    /// Returns right after the show call with no time elapsed, so callers can check the first state
    /// or advance to the buttons themselves.
    /// </summary>
    static LosePopup Open(ScreenWorld w, int level, bool revived = false)
    {
        var lose = OlderScreens.Lose(w.Root);
        w.Play.level = level;
        lose.ShowLosePopup(level, revived);
        return lose;
    }

    /// <summary>
    /// A loss on level 1 leaves the interstitial counter at 0, while one on level 2 raises it to 1.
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
        // At 0.45 seconds only revive is out; replay follows by 0.65.
        w.Advance(0.45f);
        Assert.True(lose.btnRevive.SceneObject.ActiveSelf);
        Assert.False(lose.btnReplay.SceneObject.ActiveSelf);
        w.Advance(0.2f);
        Assert.True(lose.btnReplay.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Revive_is_offered_only_with_a_video_and_not_twice(bool videoReady, bool revived, bool offered)
    {
        using var w = new ScreenWorld(ads: videoReady ? "ready" : "none");
        // Loading has to finish before the screen opens, because the button's state is read as
        // soon as Open returns.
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
        // The hiding takes some frames, so the host is stepped until it is done, with 60 as the
        // limit.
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
        // The blocker must come off after a skipped video, or the player would be stuck on a
        // screen that takes no touches.
        Assert.False(lose.IsLocked);
        Assert.DoesNotContain(nameof(GamePlayManager.SetRevive_Success), w.Play.hookCalls);
        Assert.True(lose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Revive_without_a_video_replays_the_level_lost()
    {
        using var w = new ScreenWorld(ads: "none");
        // The current level differs from the lost level 6, so the last assertion can tell which of
        // the two is replayed.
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
        // Set before Open, since showing the screen adds this loss: 1 becomes 2, which is even and
        // shows the ad, while 0 becomes 1 and does not.
        Config.interstitialAd_countLose = lossesBefore;
        var lose = Open(w, 6);
        w.Advance(0.7f);
        w.Click(lose.btnReplay);
        Assert.Equal(interstitial, SimulatedAdNetwork.Instance.FullScreenKind == AdKind.Interstitial);
        if (interstitial)
        {
            // While the ad is up the screen blocks touches; the restart goes through only after
            // the ad's close button is tapped.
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
/// The older pause screen takes the level picker as a partner, so its tests follow two popups.
/// Leaving by Continue or the level list stays in the scene; Restart and Home load another.
/// </summary>
public sealed class OlderPauseScreenTests
{
    public enum Exit { Continue, Restart, Home, LevelSelect }

    /// <summary>
    /// The picker is created first because the pause screen is built with a reference to it. It is
    /// handed out so that a test can see whether the level list was opened.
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
        // The continue button is there from the start, before the panel itself has been revealed.
        Assert.True(pause.btnContinue.SceneObject.ActiveSelf);
        w.Advance(0.05f);
        Assert.True(pause.popup.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Exit.Continue, "Empty", true, false)]
    [InlineData(Exit.LevelSelect, "Empty", true, true)]
    [InlineData(Exit.Restart, Scenes.SceneNames.TilePlay, false, false)]
    [InlineData(Exit.Home, Scenes.SceneNames.TileMenu, false, false)]
    public void Each_exit_acts_once_the_panel_has_hidden(Exit exit, string scene, bool resumed, bool pickerShown)
    {
        using var w = new ScreenWorld(ads: "none");
        // Level 12 is current but 4 is paused, so a restart that used the current level would be
        // caught.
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
        // Only an exit that stays in this scene leaves the two popups to be inspected; the others
        // have replaced it.
        if (scene == "Empty")
        {
            Assert.False(pause.SceneObject.ActiveSelf);
            Assert.Equal(pickerShown, picker.SceneObject.ActiveSelf);
        }
        if (exit == Exit.Restart) Assert.Equal(4, Config.currSelectLevel);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Home_from_level_two_on_waits_for_the_interstitial()
    {
        using var w = new ScreenWorld();
        // With an ad loaded, Home has to go through the interstitial; the exit theory above runs
        // without ads and goes straight to the menu.
        w.LetAdsLoad();
        Config.currLevel = 2;
        var pause = Open(w, 2, out _);
        w.Advance(1f);
        w.Click(pause.btnHome);
        Assert.Equal(AdKind.Interstitial, SimulatedAdNetwork.Instance.FullScreenKind);
        // The menu must not load behind the ad: the scene changes only after the ad is closed.
        Assert.Equal("Empty", w.Runtime.Scenes.ActiveScene.Name);
        Assert.True(w.Host.TapObject(AdLayerBuilder.CloseButtonName));
        w.Advance(1f);
        Assert.Equal(Scenes.SceneNames.TileMenu, w.Runtime.Scenes.ActiveScene.Name);
    }
}
