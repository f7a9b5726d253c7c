using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Frame.UiKit;

/// <summary>
/// Fits the world to the window against the design area, by the same factor as the UI canvas: the
/// half-height of the camera on the same object (else the main camera) becomes
/// <see cref="initialSize"/> × max(1, <see cref="targetAspect"/> / screen aspect). On a window narrower
/// than the design shape the view grows so the design width (12.42 world units at the defaults) fits,
/// as the canvas follows the width; on a wider one the design height holds, as the canvas follows the
/// height, and the extra width shows more of the world at the sides. So a world object and a UI control
/// keep the relation they have at 9:16 on every shape. Hooks: Awake (fits once); LateUpdate (fits again
/// after the window changed shape, since a desktop window can be resized at any time).
/// </summary>
public sealed class CameraFitWidth : Behaviour
{
    /// <summary>The camera's half-height at 9:16, in world units.</summary>
    public float initialSize = Frame.Look.UiFactory.WorldHalfHeight;
    /// <summary>Width / height the scene was designed for.</summary>
    public float targetAspect = ScreenShape.DesignAspect;

    (int, int) fittedSize;

    protected override void Awake() => Fit();

    protected override void LateUpdate()
    {
        if (ScreenShape.Size != fittedSize) Fit();
    }

    /// <summary>Sets the main camera's orthographic size for the current screen.</summary>
    public void Fit()
    {
        fittedSize = ScreenShape.Size;
        var camera = GetComponent<Camera>() ?? Camera.Main;
        if (camera is null) { Log.Warning("CameraFitWidth: no main camera to fit"); return; }
        camera.OrthographicSize = SizeFor(initialSize, targetAspect, camera.Aspect);
    }

    /// <summary>The half-height, in world units, at <paramref name="aspect"/> (width / height): the design height, or more on narrower screens.</summary>
    public static float SizeFor(float initialSize, float targetAspect, float aspect) =>
        aspect > 0 ? initialSize * MathF.Max(1f, targetAspect / aspect) : initialSize;
}
