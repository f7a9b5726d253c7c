/*
 * Tests the pause screen in current use of SoundScreens: its reveal, its three exits, the sound
 * and music icons and its effect on the time scale. OpenPause puts the game into the paused state
 * and shows the popup; a test then advances the clock until the blocker is off and clicks.
 * Continue hides the popup and returns the game state to PLAYING, while Restart and Home load
 * another scene, after an interstitial if one is ready.
 */
using Engine.Core;
using Frame.Ads;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class PauseScreenTests
{
    /// <summary>
    /// The paused state is set by hand before opening, so that a later PLAYING can only come from
    /// the screen's own exit.
    /// </summary>
    static PausePopup2 OpenPause(ScreenWorld w, int level = 7)
    {
        var pause = SoundScreens.Pause(w.Root);
        w.Play.level = level;
        Config.gameState = Config.GAME_STATE.PAUSE;
        pause.OpenPausePopup(level);
        return pause;
    }

    string Scene(ScreenWorld w) => w.Runtime.Scenes.ActiveScene.Name;

    public enum Exit { Continue, Restart, Home }

    [Theory]
    [InlineData(Exit.Continue, "Empty")]
    [InlineData(Exit.Restart, Scenes.SceneNames.TilePlay)]
    [InlineData(Exit.Home, Scenes.SceneNames.TileMenu)]
    public void Every_exit_puts_the_time_scale_back_to_one(Exit exit, string scene)
    {
        using var w = new ScreenWorld(ads: "none");
        // Something else slowed the game down; the pause itself never does.
        Time.TimeScale = 0.5f;
        var pause = OpenPause(w);
        // Opening keeps the slowed scale; the return to one belongs to the exit, as the assertion
        // after the click shows.
        Assert.Equal(0.5f, Time.TimeScale);
        w.Advance(2f);
        Assert.False(pause.IsLocked);
        w.Click(exit switch { Exit.Continue => pause.btnClose, Exit.Restart => pause.btnRestart, _ => pause.btnHome });
        w.Advance(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(scene, Scene(w));
        // Only Continue goes back to the same game, so only there is the state expected to be
        // PLAYING.
        if (exit == Exit.Continue) Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Fact]
    public void Opening_leaves_the_clock_running()
    {
        using var w = new ScreenWorld();
        OpenPause(w);
        float before = Time.TimeSinceStart;
        w.Advance(1f);
        Assert.Equal(1f, Time.TimeScale);
        // The clock must gain nearly the whole second; 0.9 leaves room for frame rounding.
        Assert.True(Time.TimeSinceStart - before > 0.9f);
    }

    [Fact]
    public void Restart_waits_for_the_interstitial_to_close()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var pause = OpenPause(w, level: 4);
        w.Advance(1f);
        w.Click(pause.btnRestart);
        Assert.Equal(AdKind.Interstitial, SimulatedAdNetwork.Instance.FullScreenKind);
        Assert.Equal("Empty", Scene(w));
        // The blocker stays on under the ad, so no second exit can be pressed while the restart is
        // pending.
        Assert.True(pause.IsLocked);
        Assert.True(pause.popup.SceneObject.ActiveSelf); // not hidden: the load replaces it
        Assert.True(w.Host.TapObject(AdLayerBuilder.CloseButtonName));
        w.Host.Step(2);
        Assert.Equal(Scenes.SceneNames.TilePlay, Scene(w));
        Assert.True(Config.isSelectLevel);
        Assert.Equal(4, Config.currSelectLevel);
    }

    [Fact]
    public void Continue_is_revealed_at_three_tenths_of_a_second()
    {
        using var w = new ScreenWorld();
        var pause = OpenPause(w);
        // Samples at 0.27 and 0.33 seconds, on either side of the expected 0.3.
        w.Advance(0.27f);
        Assert.False(pause.btnClose.SceneObject.ActiveSelf);
        w.Advance(0.06f);
        Assert.True(pause.btnClose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Reopening_starts_the_reveal_again_with_the_blocker_on()
    {
        using var w = new ScreenWorld();
        var pause = OpenPause(w);
        w.Advance(1f);
        w.Click(pause.btnClose);
        w.Advance(0.5f);
        Assert.False(pause.SceneObject.ActiveSelf);
        // The first Continue set the state to PLAYING, so it must be paused again or the final
        // assertion would pass without a second exit.
        Config.gameState = Config.GAME_STATE.PAUSE;
        pause.OpenPausePopup(7);
        // This screen blocks touches from the moment it opens until its reveal is over, unlike the
        // older pause screen, which is unlocked at once.
        Assert.True(pause.IsLocked);
        Assert.False(pause.popup.SceneObject.ActiveSelf);
        Assert.False(pause.btnClose.SceneObject.ActiveSelf);
        w.Advance(1f);
        Assert.False(pause.IsLocked);
        w.Click(pause.btnClose);
        w.Advance(0.5f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Fact]
    public void The_icons_show_the_stored_switches_and_keep_their_size()
    {
        using var w = new ScreenWorld();
        // Switched off before opening, so that one icon differs from its default and the click has
        // something to turn on.
        Config.SetSound(false);
        var pause = OpenPause(w);
        w.Advance(1f);
        Assert.Equal("icon/sound_off", pause.iconSound.Sprite.Name);
        Assert.Equal("icon/music_on", pause.iconMusic.Sprite.Name);
        // Measured with the off sprite showing, then compared after the swap: a new sprite must
        // not resize the icon.
        var size = pause.iconSound.RectTransform.SizeDelta;
        w.Click(pause.btnSound);
        Assert.Equal("icon/sound_on", pause.iconSound.Sprite.Name);
        Assert.Equal(size, pause.iconSound.RectTransform.SizeDelta);
        // The fallback of 0 means a setting that was never written would fail here.
        Assert.Equal(1, w.Runtime.Prefs.GetInt("sound", 0));
    }
}
