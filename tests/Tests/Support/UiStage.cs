using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Tests.Support;

/// <summary>The scene most UI tests start from: a scaled canvas and, where asked, a main camera 10 units back.</summary>
public static class UiStage
{
    /// <summary>A canvas at the reference resolution with its scaler.</summary>
    public static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>A canvas and a main orthographic camera of that size (half the view's height in world units).</summary>
    public static SceneObject CanvasAndCamera(float cameraSize)
    {
        var canvas = Canvas();
        var cam = new SceneObject("cam") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = cameraSize;
        return canvas;
    }
}
