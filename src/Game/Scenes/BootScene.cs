using Engine.Core;
using Frame;
using Frame.Look;

namespace Scenes;

/// <summary>Build scene 0: the sky and the component that hands over to "LoadScene".</summary>
public static class BootScene
{
    public static SceneDefinition Definition => new(SceneNames.Boot, _ =>
    {
        UiFactory.Camera();
        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Background(canvas.Transform);
        new SceneObject("PreLoadScenManager").AddComponent<PreLoadScenManager>();
    });
}
