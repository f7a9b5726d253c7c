using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Frame;
using Frame.Hub;
using Frame.Look;
using Frame.UiKit;
using Mosaro;

namespace Scenes;

/// <summary>
/// "FloorTiles", the floor-tile game: its manager over the whole canvas (the level goes in as its
/// first child, the win pop-up stays above it), and under it a row of buttons to the tap-three grid and home.
/// Esc goes home to the hub, except while the win pop-up shows: an end-of-level screen keeps Esc, as the
/// dimmed Home under it can't be pressed either.
/// </summary>
public static class FloorTilesScene
{
    /// <summary>The game's tint over the house sky: a little greener.</summary>
    public static readonly Color Tint = new(0.86f, 1f, 0.9f);
    /// <summary>Height of a message's middle relative to the screen's centre (below it): in the gap between the lowest floor place and the bar.</summary>
    public const float ToastY = -335f;

    public static SceneDefinition Definition => new(SceneNames.FloorTiles, _ =>
    {
        FloorTilesLibrary.Register(Runtime.Current.Assets);
        UiFactory.Camera();
        // Before the manager's canvas: the manager may report a level it cannot build as soon as it wakes.
        var toasts = NotificationPopup.Create(UiFactory.Canvas("Toasts", 20).Transform);
        // Messages show in the gap between the floors and the bar, clear of the tiles, the bar and the
        // buttons under it (the full-bar message points at those very buttons).
        toasts.toastTemplate.RectTransform.AnchoredPosition = new Vector2(0, ToastY);
        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Background(canvas.Transform, Tint);
        var hub = new SceneObject("GoToScene").AddComponent<GoToScene>();

        // The buttons go under the game, so the win pop-up's dim covers them too.
        var controls = UiFactory.Stretched(canvas.Transform, "Controls");
        var managerObject = UiFactory.Stretched(canvas.Transform, "GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        manager.winPopUp = WinScreen(managerObject.Transform);

        var bottom = new Vector2(0.5f, 0f);
        UiFactory.Button(controls.Transform, "BtnHome", "Home", new Vector2(-270, 90), new Vector2(420, 120), ButtonStyle.Secondary, bottom)
            .OnClick.AddPersistent(hub, h => h.Go_Home());
        UiFactory.Button(controls.Transform, "BtnTapThree", "Tap Three", new Vector2(270, 90), new Vector2(420, 120), ButtonStyle.Primary, bottom)
            .OnClick.AddPersistent(hub, h => h.loadTheScene(SceneNames.TapThree));

        var back = new SceneObject("Back Action").AddComponent<BackAction>();
        back.OnBack.AddPersistent(hub, h => h.Go_Home());
    });

    /// <summary>The win pop-up: a dimmed screen with a panel and its Next button; hidden until a win.</summary>
    static SceneObject WinScreen(Transform parent)
    {
        var screen = UiFactory.Stretched(parent, "WinPopUp");
        var popup = screen.AddComponent<WinPopUp>();
        UiFactory.Blocker(screen.Transform, "Dim", 0.5f);
        var panel = UiFactory.Panel(screen.Transform, "Panel", new Vector2(0, 60), new Vector2(800, 620));
        UiFactory.Label(panel.Transform, "Title", "Level clear!", TypeSize.Title, new Vector2(0, 170), new Vector2(740, 130));
        UiFactory.Label(panel.Transform, "Body", "Every floor is empty.", TypeSize.Body, new Vector2(0, 30), new Vector2(700, 80));
        UiFactory.Button(panel.Transform, "BtnNext", "Next", new Vector2(0, -170), new Vector2(440, 150))
            .OnClick.AddPersistent(popup, p => p.Next());
        BackAction.Presses(screen, null);
        screen.SetActive(false);
        return screen;
    }
}
