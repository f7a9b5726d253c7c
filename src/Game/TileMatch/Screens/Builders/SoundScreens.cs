/*
 * Assembles three popup screens in code, each by the same path: a root carrying the screen
 * component, a panel whose body holds the contents, then a closing call that receives the screen
 * and its close button. The builders keep no state; what they create is handed over through the
 * component's public fields, and that component is returned. Rate can be built first and passed to
 * Pause, which stores the reference.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Frame.Look;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Builds the settings, rate and pause screens under a canvas (inactive until opened).</summary>
public static class SoundScreens
{
    public static SettingPopup Settings(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<SettingPopup>(canvasRoot, "SettingPopup", out _);
        screen.popup = TileLook.Panel(screen.Transform, "Popup", Vector2.Zero, new Vector2(860, 900), out var body);
        // The title's height follows the panel: half of 900 less 110 gives 340, and the other two
        // builders keep the same 110, so resizing a panel means moving its title too.
        ScreenParts.Title(body, "Settings", 340);
        screen.btnSound = ScreenParts.IconOnly(body, "BtnSound", "icon/sound_on", new Vector2(-130, 110), out screen.icon_Sound);
        screen.btnMusic = ScreenParts.IconOnly(body, "BtnMusic", "icon/music_on", new Vector2(130, 110), out screen.icon_Music);
        // Both states of each icon are stored on the screen, while the icons themselves are built
        // with the "on" picture whatever the current setting is.
        screen.sprite_SoundOn = Resources.Sprite("icon/sound_on");
        screen.sprite_SoundOff = Resources.Sprite("icon/sound_off");
        screen.sprite_MusicOn = Resources.Sprite("icon/music_on");
        screen.sprite_MusicOff = Resources.Sprite("icon/music_off");
        // Despite the field's name, this button reads "All Games" and shows the home icon.
        screen.btnRate = TileLook.IconButton(body, "BtnHub", "All Games", "icon/home", new Vector2(0, -190), new Vector2(520, 160));
        // Tied to the panel size: 400 is half of 900 less 50, just as Rate uses 360 for its height
        // of 820.
        screen.btnClose = ScreenParts.Close(body, new Vector2(370, 400));
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }

    public static RatePopup Rate(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<RatePopup>(canvasRoot, "RatePopup", out _);
        screen.popup = TileLook.Panel(screen.Transform, "Popup", Vector2.Zero, new Vector2(860, 820), out var body);
        ScreenParts.Title(body, "Enjoying the game?", 300, 800);
        // Five stars centred on x = 0: i = 0 gives -280, i = 2 gives 0 and i = 4 gives 280. The
        // 140 step leaves 20 between icons 120 wide. They are plain icons, and no reference to
        // them is kept.
        for (int i = 0; i < 5; i++)
            UiFactory.Icon(body, "Star" + (i + 1), "icon/star", new Vector2(-280 + 140 * i, 110), new Vector2(120, 120));
        UiFactory.Label(body, "Body", "Tell us with a rating in the store.", TypeSize.Body, new Vector2(0, -40), new Vector2(760, 110));
        screen.btnLike = TileLook.IconButton(body, "BtnLike", "Rate", "icon/heart", new Vector2(0, -230), new Vector2(460, 160));
        screen.btnClose = ScreenParts.Close(body, new Vector2(370, 360));
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }

    /// <summary>The pause screen; <paramref name="rate"/> is the rate screen its rate button opens.</summary>
    public static PausePopup2 Pause(Transform canvasRoot, RatePopup rate = null)
    {
        var screen = ScreenParts.Root<PausePopup2>(canvasRoot, "PausePopup", out _);
        screen.popup = TileLook.Panel(screen.Transform, "Popup", new Vector2(0, 60), new Vector2(860, 1080), out var body);
        ScreenParts.Title(body, "Paused", 430);
        screen.btnSound = ScreenParts.IconOnly(body, "BtnSound", "icon/sound_on", new Vector2(-220, 230), out screen.iconSound);
        screen.btnMusic = ScreenParts.IconOnly(body, "BtnMusic", "icon/music_on", new Vector2(0, 230), out screen.iconMusic);
        screen.btnRate = ScreenParts.IconOnly(body, "BtnRate", "icon/heart", new Vector2(220, 230), out _);
        screen.soundOn = Resources.Sprite("icon/sound_on");
        screen.soundOff = Resources.Sprite("icon/sound_off");
        screen.musicOn = Resources.Sprite("icon/music_on");
        screen.musicOff = Resources.Sprite("icon/music_off");
        screen.btnRestart = TileLook.IconButton(body, "BtnRestart", "Restart", "icon/replay", new Vector2(0, 20), new Vector2(560, 160), ButtonStyle.Secondary);
        // Sits 190 below Restart; with both 160 high, that leaves a gap of 30.
        screen.btnHome = TileLook.IconButton(body, "BtnHome", "Home", "icon/home", new Vector2(0, -170), new Vector2(560, 160), ButtonStyle.Danger);
        // On the panel's lower part, under Home: every choice sits on the panel, none over the bar or the boosters.
        screen.btnClose = TileLook.IconButton(body, "BtnContinue", "Continue", "icon/play", new Vector2(0, -390), new Vector2(600, 180));
        // Stays null when the caller passes no rate screen.
        screen.ratePopup = rate;
        // This panel has no corner close button; the wide Continue button takes that role.
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }
}
