/*
 * Starts the whole app, goes through the game chooser to the menu and uses the settings screen
 * there. One test switches music off and on again, checking both the player and the stored
 * setting; the other closes the screen, opens it again and leaves for the chooser. OpenMenu is the
 * shared way in.
 */
using Engine.Core;
using Mosaro;
using Tests.Frame.Startup;

namespace Tests.TileMatch.Play;

/// <summary>The settings screen as the menu opens it in the whole app.</summary>
public sealed class MenuSettingsTests : IDisposable
{
    readonly AppHost app = new();

    public void Dispose()
    {
        app.Dispose();
        // Static state survives the app and would leak into the next test.
        TileGame.ResetStatics();
    }

    MenuManager OpenMenu()
    {
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Step();
        Assert.True(app.Host.TapObject("Game Tile Match"));
        Assert.True(app.StepUntilScene("Menu", 300));
        app.Host.Advance(1.5f);
        return MenuManager.instance;
    }

    [Fact]
    public void The_menu_settings_button_opens_the_settings_and_music_off_stops_the_track()
    {
        var menu = OpenMenu();
        Assert.True(app.Host.TapObject("BtnSetting"));
        app.Host.Advance(1f);
        var settings = menu.settingPopup;
        Assert.True(settings.SceneObject.ActiveSelf);
        // Remembered so that switching music back on can be shown to resume the same clip, not
        // merely some clip.
        var track = MusicManager.instance.audioMusic.Clip;
        Assert.True(MusicManager.instance.audioMusic.IsPlaying);
        Assert.True(app.Host.TapObject("BtnMusic"));
        app.Host.Advance(0.6f);
        Assert.False(MusicManager.instance.audioMusic.IsPlaying);
        // The default of 1 makes a missing entry fail here, so the switch must really have stored
        // 0.
        Assert.Equal(0, app.Runtime.Prefs.GetInt("music", 1));
        Assert.True(app.Host.TapObject("BtnMusic"));
        app.Host.Advance(0.6f);
        Assert.True(MusicManager.instance.audioMusic.IsPlaying);
        Assert.Same(track, MusicManager.instance.audioMusic.Clip);
    }

    [Fact]
    public void The_hub_button_leaves_for_the_hub_and_close_returns_to_the_menu()
    {
        var menu = OpenMenu();
        menu.TouchSetting();
        app.Host.Advance(1f);
        Assert.True(app.Host.TapObject("BtnClose"));
        Assert.True(app.Host.StepUntil(() => !menu.settingPopup.SceneObject.ActiveSelf, 90));
        Assert.Equal("Menu", app.ActiveScene);
        // The hub button sits on the settings screen that was just closed, so it has to be opened
        // again before the tap.
        menu.TouchSetting();
        app.Host.Advance(1f);
        Assert.True(app.Host.TapObject("BtnHub"));
        Assert.True(app.StepUntilScene("Qen_Choose", 60));
    }
}
