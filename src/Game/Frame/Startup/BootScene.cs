using Engine.Core;
using Frame;
using Frame.Look;

namespace Scenes;

/// <summary>Build scene 0: the sky, the component that hands over to "LoadScene" and, in debug runs, the frame-time overlay.</summary>
public static class BootScene
{
    public static SceneDefinition Definition => new(SceneNames.Boot, _ =>
    {
        UiFactory.Camera();
        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Background(canvas.Transform);
        new SceneObject("PreLoadScenManager").AddComponent<PreLoadScenManager>();
        // The frame-time overlay keeps itself across loads, so one copy here covers the whole run.
        if (AppFlags.Debug) new SceneObject("FPSDisplay").AddComponent<quillet.FPSDisplay>();
    });
}
