/*
 * Runs the settings, rating and pause popups in a simulated screen world and checks what a click
 * leaves behind in the config flags, the stored preferences, the active scene and the popup
 * itself. Each test builds its own world first, opens a popup, lets game time pass until the
 * wanted button has appeared, and then clicks it or calls its touch handler. The times passed to
 * Advance matter, because the popups reveal their buttons step by step. The pause tests share one
 * helper that puts the game into the paused state before the popup opens.
 */
using Engine.Core;
using Engine.Audio;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class SoundScreenTests
{
    /// <summary>
    /// Only one clip is in the list, so "track" is the only name a playing clip can have when the
    /// test checks it after music is switched back on.
    /// </summary>
    static MusicManager Music()
    {
        var m = new SceneObject("MusicManager").AddComponent<MusicManager>();
        m.listBgMusic.Add(new AudioClip("track", new float[1000]));
        return m;
    }

    [Fact]
    public void The_settings_switches_are_stored_at_once_and_music_resumes_its_track()
    {
        using var w = new ScreenWorld();
        var music = Music();
        music.PlayMusicBG();
        var settings = SoundScreens.Settings(w.Root);
        settings.OpenSettingPopup();
        w.Advance(0.2f);
        Assert.True(settings.btnSound.SceneObject.ActiveSelf);
        Assert.False(settings.btnClose.SceneObject.ActiveSelf);
        Assert.False(settings.IsLocked);
        w.Click(settings.btnSound);
        Assert.False(Config.isSound);
        // The fallback of 1 is the opposite of the expected value, so 0 can only come from a
        // preference that was really written by the click.
        Assert.Equal(0, w.Runtime.Prefs.GetInt(Config.SOUND, 1));
        Assert.Equal("icon/sound_off", settings.icon_Sound.Sprite.Name);
        w.Click(settings.btnMusic);
        Assert.Equal(0, w.Runtime.Prefs.GetInt(Config.MUSIC, 1));
        Assert.False(music.audioMusic.IsPlaying);
        w.Click(settings.btnMusic);
        Assert.True(music.audioMusic.IsPlaying);
        Assert.Equal("track", music.audioMusic.Clip.Name);
        // The close button was still hidden 0.2 s after opening and must be showing by now, with
        // nothing but clicks in between.
        Assert.True(settings.btnClose.SceneObject.ActiveSelf);
        w.Click(settings.btnClose);
        w.Advance(0.5f);
        Assert.False(settings.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_settings_hub_button_leads_to_the_hub()
    {
        using var w = new ScreenWorld();
        var settings = SoundScreens.Settings(w.Root);
        settings.OpenSettingPopup();
        w.Advance(0.6f);
        // In the settings popup btnRate is the button that loads the hub scene, whatever its name
        // suggests.
        w.Click(settings.btnRate);
        Assert.Equal(Scenes.SceneNames.Hub, w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Liking_stores_the_rating_opens_the_store_and_closes_at_once()
    {
        using var w = new ScreenWorld();
        var rate = SoundScreens.Rate(w.Root);
        rate.OpenRatePopup();
        w.Advance(0.45f);
        Assert.True(rate.btnClose.SceneObject.ActiveSelf);
        // The close button comes before the like button here: at 0.45 s only the former shows, and
        // by 0.55 s the latter can be clicked.
        Assert.False(rate.btnLike.SceneObject.ActiveSelf);
        w.Advance(0.1f);
        w.Click(rate.btnLike);
        Assert.True(Config.GetRate());
        Assert.Contains("https://play.google.com/store/apps/details?id=com.vesk.mosaro", w.Runtime.Platform.OpenedUrls);
        // No time passes between the click and this check, so liking must hide the popup without
        // the closing delay that the settings popup is given.
        Assert.False(rate.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The same rating popup goes to the play controller and to the pause popup, and the level goes
    /// to both the controller and the opening call, so the two sides agree before a button is
    /// pressed.
    /// </summary>
    static PausePopup2 OpenPause(ScreenWorld w, int level = 7)
    {
        var rate = SoundScreens.Rate(w.Root);
        w.Play.ratePopup = rate;
        var pause = SoundScreens.Pause(w.Root, rate);
        // As the controller's pause button does: the level it plays, in the state PAUSE.
        w.Play.level = level;
        Config.gameState = Config.GAME_STATE.PAUSE;
        pause.OpenPausePopup(level);
        return pause;
    }

    [Fact]
    public void Continue_resumes_only_when_the_panel_has_hidden()
    {
        using var w = new ScreenWorld();
        var pause = OpenPause(w);
        w.Advance(0.25f);
        Assert.True(pause.IsLocked);
        Assert.False(pause.btnClose.SceneObject.ActiveSelf);
        w.Advance(0.6f);
        Assert.True(pause.btnClose.SceneObject.ActiveSelf);
        Assert.False(pause.IsLocked);
        pause.TouchClose();
        // Closing only starts the hiding. The state must stay PAUSE until the panel is gone, or
        // the level would run on behind it.
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
        w.Advance(0.5f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.False(pause.SceneObject.ActiveSelf);
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }

    [Fact]
    public void Restart_replays_the_level_paused()
    {
        using var w = new ScreenWorld(ads: "none");
        // The current level differs from the paused one on purpose: restart must select 3, the
        // level given to the popup, and not 12.
        Config.currLevel = 12;
        var pause = OpenPause(w, level: 3);
        w.Advance(1f);
        w.Click(pause.btnRestart);
        Assert.Equal(Scenes.SceneNames.TilePlay, w.Runtime.Scenes.ActiveScene.Name);
        Assert.True(Config.isSelectLevel);
        Assert.Equal(3, Config.currSelectLevel);
    }

    [Fact]
    public void Home_goes_to_the_menu_without_an_ad()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var pause = OpenPause(w);
        w.Advance(1f);
        w.Click(pause.btnHome);
        // Ads have had time to load, yet no video is watched or skipped here, so the menu must be
        // reached by the click alone.
        Assert.Equal(Scenes.SceneNames.TileMenu, w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Rate_opens_half_a_second_after_the_click_and_leaves_the_pause_open()
    {
        using var w = new ScreenWorld();
        var pause = OpenPause(w);
        w.Advance(1f);
        pause.TouchRate();
        w.Advance(0.4f);
        Assert.False(pause.ratePopup.SceneObject.ActiveSelf);
        w.Advance(0.2f);
        Assert.True(pause.ratePopup.SceneObject.ActiveSelf);
        // The rating popup needs this time to show its own close button before it can be clicked.
        w.Advance(0.6f);
        w.Click(pause.ratePopup.btnClose);
        w.Advance(0.5f);
        Assert.False(pause.ratePopup.SceneObject.ActiveSelf);
        Assert.True(pause.SceneObject.ActiveSelf, string.Join(",", w.Play.hookCalls));
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
    }

    [Fact]
    public void The_pause_toggles_store_at_once()
    {
        using var w = new ScreenWorld();
        var pause = OpenPause(w);
        w.Advance(1f);
        w.Click(pause.btnSound);
        Assert.Equal(0, w.Runtime.Prefs.GetInt(Config.SOUND, 1));
        Assert.Equal("icon/sound_off", pause.iconSound.Sprite.Name);
        w.Click(pause.btnMusic);
        Assert.Equal(0, w.Runtime.Prefs.GetInt(Config.MUSIC, 1));
        Assert.Equal("icon/music_off", pause.iconMusic.Sprite.Name);
    }
}
