/*
 * Drives the music and sound switches of the rescue home scene by taps and compares the stored
 * preference, the panel's text and icon, and the audio manager's state and volumes. The two sides
 * count in opposite ways: a stored 0 or a missing key means on and gives state 1, while any other
 * stored value means off and gives state 0. Each test builds its own RescueWorld and must dispose
 * it, because the audio manager instance is static.
 */
using Engine.Audio;
using Pelmo;

namespace Tests.RescueDog;

public sealed class SettingTests
{
    /// <summary>
    /// These sources follow the sound switch together; musicSource is left out because it follows
    /// the music switch.
    /// </summary>
    static AudioSource[] Effects(AudioManager a) => new[] { a.failAudio, a.winAudio, a.dogAudio, a.buttonAudio, a.breakAudio };

    /// <summary>
    /// A -1 makes RescueWorld store nothing, so the first row covers a missing key.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "ON", "ON")]
    [InlineData(1, 1, "OFF", "OFF")]
    [InlineData(0, 1, "ON", "OFF")]
    [InlineData(7, 0, "OFF", "ON")] // any non-zero reads as off
    public void Opening_home_applies_the_stored_switches_before_the_panel_is_shown(int music, int sound, string musicText, string soundText)
    {
        using var w = new RescueWorld(music: music, sound: sound);
        // The panel is still hidden here, so the values below were applied by loading home, not by
        // opening the panel.
        Assert.False(w.Home.settingPanel.ActiveSelf);
        Assert.Equal(musicText, w.Setting.musicTxt.Value);
        Assert.Equal(soundText, w.Setting.soundTxt.Value);
        Assert.Equal(musicText == "ON" ? "icon/music_on" : "icon/music_off", w.Setting.musicImage.Sprite.Name);
        Assert.Equal(soundText == "ON" ? "icon/sound_on" : "icon/sound_off", w.Setting.soundImage.Sprite.Name);
        Assert.Equal(musicText == "ON" ? 1 : 0, w.Audio.musicState);
        Assert.Equal(musicText == "ON" ? 1f : 0f, w.Audio.musicSource.Volume);
        Assert.Equal(soundText == "ON" ? 1 : 0, w.Audio.soundState);
        Assert.All(Effects(w.Audio), s => Assert.Equal(soundText == "ON" ? 1f : 0f, s.Volume));
    }

    [Theory]
    [InlineData("BtnMusic", RescuePrefs.MUSIC)]
    [InlineData("BtnSound", RescuePrefs.SOUND)]
    public void Toggling_twice_returns_to_on_with_zero_stored_and_makes_no_click(string button, string key)
    {
        using var w = new RescueWorld();
        w.Tap("BtnSetting");
        // Counted after the panel is open, so only a click made by the two toggles could change
        // the number.
        int clicks = w.Plays("click").Count();
        w.Tap(button);
        // Stored gives -1 for a missing key, so 1 here and 0 below prove that both taps wrote a
        // value.
        Assert.Equal(1, w.Stored(key));
        Assert.Equal("OFF", key == RescuePrefs.MUSIC ? w.Setting.musicTxt.Value : w.Setting.soundTxt.Value);
        Assert.Equal(0, key == RescuePrefs.MUSIC ? w.Audio.musicState : w.Audio.soundState);
        w.Tap(button);
        Assert.Equal(0, w.Stored(key));
        Assert.Equal("ON", key == RescuePrefs.MUSIC ? w.Setting.musicTxt.Value : w.Setting.soundTxt.Value);
        Assert.Equal(1, key == RescuePrefs.MUSIC ? w.Audio.musicState : w.Audio.soundState);
        Assert.Equal(clicks, w.Plays("click").Count());
    }

    [Fact]
    public void Switches_persist_into_the_next_visit()
    {
        using var w = new RescueWorld();
        w.Tap("BtnSetting");
        w.Tap("BtnMusic");
        w.Tap("BtnSound");
        w.Tap("BtnClose");
        w.Tap("BtnBack");
        w.Runtime.Scenes.Load("Home");
        w.Host.Step(2);
        Assert.Equal("OFF", w.Setting.musicTxt.Value);
        Assert.Equal("OFF", w.Setting.soundTxt.Value);
        Assert.Equal(0f, w.Audio.musicSource.Volume);
        Assert.Equal(0, w.Audio.soundState);
    }

    [Theory]
    [InlineData(-1, 1f)]
    [InlineData(1, 0f)]
    public void Button_cues_play_at_the_volume_of_the_sound_switch(int sound, float volume)
    {
        using var w = new RescueWorld(sound: sound);
        w.Tap("BtnLevels");
        w.Tap("BtnNext");
        var clicks = w.Plays("click").ToList();
        // With sound off the cues are still played and recorded, only at volume 0, so both rows
        // expect two.
        Assert.Equal(2, clicks.Count);
        Assert.All(clicks, p => Assert.Equal(volume, p.Volume));
    }

    [Fact]
    public void Switching_sound_off_mid_visit_silences_the_next_cues()
    {
        using var w = new RescueWorld();
        w.Tap("BtnSetting");
        w.Tap("BtnSound");
        w.Tap("BtnClose");
        // The toggle makes no click, so the last one comes from BtnClose, after the switch
        // changed.
        Assert.Equal(0f, w.Plays("click").Last().Volume);
        w.Tap("BtnSetting");
        w.Tap("BtnSound");
        w.Tap("BtnClose");
        Assert.Equal(1f, w.Plays("click").Last().Volume);
    }
}
