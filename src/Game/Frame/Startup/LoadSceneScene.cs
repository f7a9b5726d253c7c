using System.Numerics;
using Engine.Core;
using Engine.UI;
using Frame.Look;
using Frame.UiKit;
using VarkMobileAds;

namespace Scenes;

/// <summary>
/// "LoadScene": the persistent start-up controller, with its loading overlay on a canvas of its own
/// (so the overlay lives and dies with the controller).
/// </summary>
public static class LoadSceneScene
{
    /// <summary>Canvas order of the loading overlay: above every screen.</summary>
    public const int OverlaySortOrder = 900;

    public static SceneDefinition Definition => new(SceneNames.LoadScene, _ =>
    {
        UiFactory.Camera();
        var controllerObject = UiFactory.Canvas("LoadData_ATT", OverlaySortOrder);
        var overlay = UiFactory.Stretched(controllerObject.Transform, "Loading");
        UiFactory.Background(overlay.Transform);
        UiFactory.Blocker(overlay.Transform, "Input Blocker");
        UiFactory.Label(overlay.Transform, "Title", "Pocket Arcade", TypeSize.Title, new Vector2(0, 160), new Vector2(1000, 140), Palette.White);
        UiFactory.Label(overlay.Transform, "Message", "Loading…", TypeSize.Heading, new Vector2(0, -40), new Vector2(900, 100), Palette.TextDark);
        // The download may take seconds: the dots keep moving so the wait never looks like a hang.
        var waiting = overlay.AddComponent<WaitingDots>();
        for (int i = 0; i < 3; i++)
            waiting.dots.Add(UiFactory.Icon(overlay.Transform, "Dot" + (i + 1), "ui/circle", new Vector2((i - 1) * 70, -150), new Vector2(40, 40), Palette.TextDark));
        overlay.SetActive(false);

        controllerObject.AddComponent<Qen_OpenAd>();
        var controller = controllerObject.AddComponent<LoadData_ATT>();
        controller.objLoading = overlay;
    });
}
