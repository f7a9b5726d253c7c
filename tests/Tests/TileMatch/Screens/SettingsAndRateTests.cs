/*
 * Covers the sound and music switches on the settings and pause screens, the reveal and closing of
 * the settings panel, and the rate screen's way to the store. The tests open a screen in a
 * ScreenWorld, wait for its reveal, press its buttons and compare Config with the stored
 * preferences. Switch changes are read back from the file through a second PreferencesStore while
 * the game still runs. Store links go through the Platform object, which lets a test make opening
 * fail or read which addresses were opened.
 */
using System.Numerics;
using Engine.Core;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Storage;
using Frame.UiKit;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class SettingsAndRateTests
{
    public enum Screen { Settings, Pause }

    /// <summary>The switch's button on an open screen of the kind asked for.</summary>
    static NimUIButton OpenSwitch(ScreenWorld w, Screen screen, string key)
    {
        // The two screens reveal at their own pace, hence the different waits; the returned button
        // must be visible for Click to accept it.
        if (screen == Screen.Settings)
        {
            var s = SoundScreens.Settings(w.Root);
            s.OpenSettingPopup();
            w.Advance(0.6f);
            return key == "sound" ? s.btnSound : s.btnMusic;
        }
        var p = SoundScreens.Pause(w.Root);
        Config.gameState = Config.GAME_STATE.PAUSE;
        p.OpenPausePopup(3);
        w.Advance(1f);
        return key == "sound" ? p.btnSound : p.btnMusic;
    }

    [Theory]
    [InlineData(Screen.Settings, "sound")]
    [InlineData(Screen.Settings, "music")]
    [InlineData(Screen.Pause, "sound")]
    [InlineData(Screen.Pause, "music")]
    public void A_switch_is_in_the_preferences_file_as_soon_as_it_is_flipped(Screen screen, string key)
    {
        // A unique folder per case keeps runs from reading each other's switches.
        var dir = Path.Combine(Path.GetTempPath(), "switches-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(dir, "prefs.db");
        try
        {
            // The inner using disposes the world before the finally block deletes the folder; an
            // IOException from that cleanup is ignored so it cannot hide the test's own result.
            using (var w = new ScreenWorld(prefs: PreferencesStore.Open(file)))
            {
                // A delegate rather than a value, so each call reads the static flag as it is at
                // that moment.
                Func<bool> flag = key == "sound" ? () => Config.isSound : () => Config.isMusic;
                Assert.True(flag());
                var button = OpenSwitch(w, screen, key);
                w.Click(button);
                // The fallback of -1 tells a missing key apart from a stored 0.
                Assert.False(flag());
                // A second reader of the file, while the game still runs, sees the switch already off.
                using (var reader = PreferencesStore.Open(file)) Assert.Equal(0, reader.GetInt(key, -1));
                w.Click(button);
                Assert.True(flag());
                using (var reader = PreferencesStore.Open(file)) Assert.Equal(1, reader.GetInt(key, -1));
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void A_settings_icon_takes_the_size_of_its_new_sprite()
    {
        using var w = new ScreenWorld();
        var settings = SoundScreens.Settings(w.Root);
        // The 160 x 120 size is made up for this test, so the icon can match it only by taking the
        // size from the new sprite.
        settings.sprite_SoundOff = Sprite.FromImage("wide_off", new ImageData(160, 120));
        settings.OpenSettingPopup();
        w.Advance(0.6f);
        var on = settings.sprite_SoundOn.Rect;
        Assert.Equal(new Vector2(on.Width, on.Height), settings.icon_Sound.RectTransform.SizeDelta);
        w.Click(settings.btnSound);
        Assert.Equal(new Vector2(160, 120), settings.icon_Sound.RectTransform.SizeDelta);
        w.Click(settings.btnSound);
        Assert.Equal(new Vector2(on.Width, on.Height), settings.icon_Sound.RectTransform.SizeDelta);
    }

    [Fact]
    public void The_settings_switches_work_before_the_close_button_is_revealed()
    {
        using var w = new ScreenWorld();
        var settings = SoundScreens.Settings(w.Root);
        settings.OpenSettingPopup();
        Assert.False(settings.IsLocked);
        w.Advance(0.05f);
        Assert.True(settings.popup.SceneObject.ActiveSelf);
        // Calls the handler directly, because a Click would spend 0.6 s and run past the moment
        // being tested.
        settings.TouchSound();
        Assert.False(Config.isSound);
        w.Advance(0.3f);
        // The close button is still hidden at 0.35 s and shown by 0.42 s, while the switches
        // already work at 0.05 s.
        Assert.False(settings.btnClose.SceneObject.ActiveSelf);
        Assert.False(settings.IsLocked);
        w.Advance(0.07f);
        Assert.True(settings.btnClose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_settings_blocks_input_until_the_panel_has_hidden()
    {
        using var w = new ScreenWorld();
        var settings = SoundScreens.Settings(w.Root);
        settings.OpenSettingPopup();
        w.Advance(1f);
        settings.TouchClose();
        // The lock comes on at once, whereas the object stays active until the hide animation
        // ends, here within 60 frames.
        Assert.True(settings.IsLocked);
        Assert.Equal(SettingPopup.STATE_CLOSEPOPUP.CLOSE, settings.stateClosePopup);
        Assert.True(w.Host.StepUntil(() => !settings.SceneObject.ActiveSelf, 60));
        // Opened again: the reveal starts over with the blocker off.
        settings.OpenSettingPopup();
        Assert.False(settings.IsLocked);
        Assert.False(settings.btnClose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_rate_screen_stores_nothing_and_opens_no_link()
    {
        using var w = new ScreenWorld();
        var rate = SoundScreens.Rate(w.Root);
        rate.OpenRatePopup();
        w.Advance(0.7f);
        w.Click(rate.btnClose);
        Assert.True(w.Host.StepUntil(() => !rate.SceneObject.ActiveSelf, 60));
        Assert.False(Config.GetRate());
        // The key itself must be absent; a stored 0 would make GetRate look the same.
        Assert.False(w.Runtime.Prefs.HasKey("rate"));
        Assert.Empty(w.Runtime.Platform.OpenedUrls);
    }

    /// <summary>
    /// Only a store page that opened counts as rated: a desktop without a browser, or a link the platform
    /// refuses, says so with a toast and stores nothing, so the offer comes again.
    /// </summary>
    [Theory]
    [InlineData(true, "market://details?id=com.vesk.mosaro", true)]
    [InlineData(false, "market://details?id=com.vesk.mosaro", false)]
    [InlineData(true, "", false)]
    [InlineData(true, "javascript:alert(1)", false)]
    public void A_store_link_that_cannot_be_opened_says_so_with_a_toast_and_is_not_counted_as_rated(bool browser, string link, bool rated)
    {
        // The opener either accepts anything or throws. In the last two cases it accepts, so the
        // refusal has to come from the link itself.
        var platform = new Engine.Core.Platform { UrlOpener = browser ? _ => { } : _ => throw new InvalidOperationException("no browser") };
        using var w = new ScreenWorld(platform: platform);
        var rate = SoundScreens.Rate(w.Root);
        rate.rateLinkAndorid = link;
        rate.OpenRatePopup();
        w.Advance(0.7f);
        w.Click(rate.btnLike);
        Assert.False(rate.SceneObject.ActiveSelf);
        // The outcomes exclude each other: a page that opened stores 1 and shows no toast, a
        // failure shows one toast and stores no key. The screen closes in both cases.
        Assert.Equal(rated ? 0 : 1, w.Toasts(global::Frame.Links.FailedToast));
        Assert.Equal(rated, w.Runtime.Prefs.HasKey("rate"));
        Assert.Equal(rated, Config.GetRate());
        Assert.Equal(rated ? 1 : 0, w.Runtime.Prefs.GetInt("rate", 0));
    }

    [Fact]
    public void The_like_button_leads_to_the_store_page_of_the_tile_game()
    {
        using var w = new ScreenWorld();
        var rate = SoundScreens.Rate(w.Root);
        Assert.Equal("market://details?id=com.vesk.mosaro", rate.rateLinkAndorid);
        rate.OpenRatePopup();
        w.Advance(0.7f);
        w.Click(rate.btnLike);
        // The market link is not passed on as it stands: what gets opened is the web address of
        // the same store page.
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.vesk.mosaro" }, w.Runtime.Platform.OpenedUrls);
        Assert.Equal(1, w.Runtime.Prefs.GetInt("rate", 0));
    }
}
