/*
 * Drives the home screen by tapping buttons by name or pressing Escape, then reads back the stored
 * level, the active scene, the panels and the log. Every test builds its own RescueWorld, and
 * whether that world has the level scene decides if Play can leave the home. Sounds are checked as
 * a difference from a count taken before the tap.
 */
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Pelmo;

namespace Tests.RescueDog;

public sealed class HomeTests
{
    [Theory]
    [InlineData(-1, 0)] // fresh install plays index 0
    [InlineData(9, 9)]
    [InlineData(500, 500)] // not bounded here; the level flow wraps it
    public void Play_stores_the_highest_open_level_and_opens_it_without_a_sound(int unlock, int expected)
    {
        using var w = new RescueWorld(withLevel: true, unlockLevel: unlock);
        int clicks = w.Plays("click").Count();
        w.Tap("BtnPlay");
        Assert.Equal(expected, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.Equal("Level", w.ActiveScene);
        Assert.Equal(clicks, w.Plays("click").Count());
    }

    [Fact]
    public void Without_the_level_scene_play_stores_the_level_logs_an_error_and_home_keeps_working()
    {
        // Without withLevel the level scene is not in the build list, so the load fails, yet the
        // chosen level is still stored.
        using var w = new RescueWorld(unlockLevel: 3);
        w.Tap("BtnPlay");
        Assert.Equal(3, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.Equal("Home", w.ActiveScene);
        Assert.True(w.Lines.Contains(LogLevel.Error, "Scene 'Level' is not in the build list"));
        // The level selector must survive the same failure: cell 1 is open with unlock 3, so its
        // index replaces the stored 3.
        w.Tap("BtnLevels");
        w.Tap("LevelCell1");
        Assert.Equal(1, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.Equal("Home", w.ActiveScene);
        Assert.True(w.Home.levelPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("BtnLevels", "levelPanel")]
    [InlineData("BtnSetting", "settingPanel")]
    public void Panels_open_and_close_with_the_button_sound(string opener, string panel)
    {
        using var w = new RescueWorld();
        var root = panel == "levelPanel" ? w.Home.levelPanel : w.Home.settingPanel;
        int clicks = w.Plays("click").Count();
        w.Tap(opener);
        Assert.True(root.ActiveSelf);
        w.Tap("BtnClose");
        Assert.False(root.ActiveSelf);
        // One click comes from the opener and one from BtnClose.
        Assert.Equal(clicks + 2, w.Plays("click").Count());
    }

    [Fact]
    public void The_back_button_returns_to_the_hub()
    {
        using var w = new RescueWorld();
        w.Tap("BtnBack");
        Assert.Equal(RescueWorld.Hub, w.ActiveScene);
    }

    [Fact]
    public void Esc_closes_an_open_panel_first_then_returns_to_the_hub()
    {
        using var w = new RescueWorld();
        w.Tap("BtnSetting");
        w.Host.PressKey(Key.Escape);
        w.Host.Step(2);
        // The open panel uses up the first press, so the scene is still Home and only a second
        // press leaves it.
        Assert.False(w.Home.settingPanel.ActiveSelf);
        Assert.Equal("Home", w.ActiveScene);
        w.Host.PressKey(Key.Escape);
        w.Host.Step(2);
        Assert.Equal(RescueWorld.Hub, w.ActiveScene);
    }
}
