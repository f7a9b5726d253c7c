/*
 * Builds the rescue level's on-screen controls and hands the UIManager the objects it will show,
 * hide or write to. Build puts the play-time items on the given canvas and the result panels on a
 * canvas of their own. Buttons call back into the same UIManager, while the clock, banners and
 * panels start inactive. The clock's first text is read from timerMax, so that value must be set
 * before Build runs.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Frame.Look;
using Pelmo;

namespace Scenes;

/// <summary>The rescue level's HUD: level number, hint, clock, home button, the result banners and the two result panels. Reference pixels.</summary>
internal static class RescueHud
{
    public static void Build(Transform canvas, UIManager ui)
    {
        var top = new Vector2(0.5f, 1f);
        var home = UiFactory.Button(canvas, "BtnHome", "", new Vector2(-420, -130 - UiFactory.BelowBanner), new Vector2(150, 150), ButtonStyle.Secondary, top);
        UiFactory.Icon(home.Transform, "Icon", "icon/back", new Vector2(0, 6), new Vector2(90, 90));
        home.OnClick.AddPersistent(ui, u => u.Home());

        ui.levelText = Quiet(UiFactory.Label(canvas, "LevelText", "LEVEL 1", TypeSize.Heading, new Vector2(0, -130 - UiFactory.BelowBanner), new Vector2(600, 100), anchor: top));
        // The hint sits at the bottom edge: the top of the sky holds the hives.
        ui.hint = Quiet(UiFactory.Label(canvas, "Hint", "Draw one line to shield the dog!", TypeSize.Small, new Vector2(0, 110), new Vector2(900, 60), anchor: new Vector2(0.5f, 0f))).SceneObject;

        var clock = UiFactory.Panel(canvas, "Clock", new Vector2(400, -130 - UiFactory.BelowBanner), new Vector2(180, 150), top);
        clock.RaycastTarget = false;
        ui.clock = clock.Transform.Parent.SceneObject; // the panel with its shadow, not only its face
        // The cast drops any fraction, so a timerMax of 10.9 would show as "10".
        ui.clockText = Quiet(UiFactory.Label(clock.Transform, "ClockText", ((int)ui.timerMax).ToString(), TypeSize.Heading, new Vector2(0, 4), new Vector2(160, 110)));
        ui.clock.SetActive(false);

        ui.fail = Banner(canvas, "Fail", "Oh no!", Palette.Danger);
        ui.complete = Banner(canvas, "Complete", "Saved!", Palette.Primary);

        var panels = UiFactory.Canvas("ResultPanels", 10).Transform;
        ui.failPanel = Panel(panels, "FailPanel", "Level failed", ui, next: false);
        ui.winPanel = Panel(panels, "WinPanel", "Level complete", ui, next: true);
    }

    /// <summary>
    /// Turns off raycasts so the label does not take touches meant for what lies under it, and
    /// returns the same label so calls can be nested in an assignment.
    /// </summary>
    static Text Quiet(Text t) { t.RaycastTarget = false; return t; }

    static SceneObject Banner(Transform canvas, string name, string text, Engine.Mathematics.Color colour)
    {
        // Mid-sky, under the lowest hive of any level and above the dogs.
        var label = Quiet(UiFactory.Label(canvas, name, text, TypeSize.Title, new Vector2(0, 0), new Vector2(900, 160), colour));
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    /// <summary>
    /// Builds one result popup and returns its root, which holds both backdrop and popup, so
    /// switching that one object shows or hides everything. The flag next chooses the layout with a
    /// "Next" button.
    /// </summary>
    static SceneObject Panel(Transform canvas, string name, string title, UIManager ui, bool next)
    {
        var root = UiFactory.Stretched(canvas, name);
        // Created before the popup so that it lies behind the popup's buttons.
        UiFactory.Blocker(root.Transform, "Backdrop", 0.5f);
        var body = UiFactory.Panel(root.Transform, "Popup", Vector2.Zero, new Vector2(860, 720)).Transform;
        UiFactory.Label(body, "Title", title, TypeSize.Heading, new Vector2(0, 240), new Vector2(760, 100));
        // Alone, Replay is centred, 520 wide and primary. Beside Next it turns secondary and 340
        // wide at x -190, spanning -360 to -20, while Next spans 20 to 360; that leaves a 40 gap
        // inside the 860 wide popup.
        var replay = UiFactory.Button(body, "BtnReplay", "Replay", new Vector2(next ? -190 : 0, next ? 20 : 40), new Vector2(next ? 340 : 520, 160), next ? ButtonStyle.Secondary : ButtonStyle.Primary);
        replay.OnClick.AddPersistent(ui, u => u.Replay());
        if (next)
        {
            var go = UiFactory.Button(body, "BtnNext", "Next", new Vector2(190, 20), new Vector2(340, 160));
            go.OnClick.AddPersistent(ui, u => u.NextLevel());
        }
        var home = UiFactory.Button(body, "BtnMenu", "Home", new Vector2(0, -200), new Vector2(420, 150), ButtonStyle.Secondary);
        home.OnClick.AddPersistent(ui, u => u.Home());
        // Ties the back action to the Home button, so both leave the level through ui.Home.
        Frame.BackAction.Presses(root, home);
        root.SetActive(false);
        return root;
    }
}
