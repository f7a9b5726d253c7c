using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Frame;
using Frame.Look;
using Pelmo;

namespace Scenes;

/// <summary>
/// "Home", the rescue game's home: title, play, the level-selector and settings panels (closed), the way
/// back to the hub, the switches' component (on an always-active object, so its start applies the stored
/// switches at once) and the persistent audio manager.
/// </summary>
public static class RescueHomeScene
{
    /// <summary>Pages of the level selector: eight levels each.</summary>
    public const int Pages = 5;

    /// <summary>A light meadow wash over the sky, so the rescue game reads apart from the others.</summary>
    static readonly Color Meadow = Color.Hex("#E6FFE0");

    public static SceneDefinition Definition => new(SceneNames.RescueHome, _ =>
    {
        RescueAudio.CreateManager();
        UiFactory.Camera();
        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Background(canvas.Transform, Meadow);
        var top = new Vector2(0.5f, 1f);
        var home = new SceneObject("HomeManager").AddComponent<HomeManager>();

        var back = UiFactory.Button(canvas.Transform, "BtnBack", "", new Vector2(-420, -130 - UiFactory.BelowBanner), new Vector2(150, 150), ButtonStyle.Secondary, top);
        UiFactory.Icon(back.Transform, "Icon", "icon/back", new Vector2(0, 6), new Vector2(90, 90));
        back.OnClick.AddPersistent(home, h => h.TouchBack());
        var gear = UiFactory.Button(canvas.Transform, "BtnSetting", "", new Vector2(420, -130 - UiFactory.BelowBanner), new Vector2(150, 150), ButtonStyle.Secondary, top);
        UiFactory.Icon(gear.Transform, "Icon", "icon/settings", new Vector2(0, 6), new Vector2(90, 90));
        gear.OnClick.AddPersistent(home, h => h.ShowSetting());

        var logo = UiFactory.Panel(canvas.Transform, "Logo", new Vector2(0, 320), new Vector2(820, 560));
        UiFactory.Icon(logo.Transform, "Dog", "dog", new Vector2(0, 80), new Vector2(300, 300));
        UiFactory.Icon(logo.Transform, "Bee A", "bee", new Vector2(-270, 170), new Vector2(130, 130));
        UiFactory.Icon(logo.Transform, "Bee B", "bee", new Vector2(270, 120), new Vector2(110, 110));
        UiFactory.Label(logo.Transform, "Title", "Rescue the Dog", TypeSize.Title, new Vector2(0, -180), new Vector2(780, 130));

        var play = UiFactory.Button(canvas.Transform, "BtnPlay", "Play", new Vector2(0, -260), new Vector2(620, 190));
        play.OnClick.AddPersistent(home, h => h.Play());
        var levels = UiFactory.Button(canvas.Transform, "BtnLevels", "Levels", new Vector2(0, -500), new Vector2(460, 150), ButtonStyle.Secondary);
        levels.OnClick.AddPersistent(home, h => h.ShowLevelSelector());

        var panels = UiFactory.Canvas("Panels", 10);
        home.levelPanel = RescuePanels.LevelSelector(panels.Transform, home, Pages);
        home.settingPanel = RescuePanels.Settings(panels.Transform, home, out var switches);
        // Outside the panel: the switches must apply when the scene opens, not when the panel first shows.
        var setting = new SceneObject("Setting").AddComponent<Setting>();
        switches(setting);

        var esc = home.SceneObject.AddComponent<BackAction>();
        esc.OnBack.AddPersistent(home, h => h.TouchBack());
    });
}
