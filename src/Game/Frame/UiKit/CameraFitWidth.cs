using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Frame.UiKit;

/// <summary>
/// Keeps the design width of the world in view: the half-height of the camera on the same object (else
/// the main camera) becomes
/// <see cref="initialSize"/> × (<see cref="targetAspect"/> / screen aspect), so 12.42 world units
/// across at the defaults, on phone and tablet shapes. A desktop window can be made wider than any of
/// those; past <see cref="WidestFittedAspect"/> the size holds, so the world keeps most of its design
/// height in view instead of shrinking to a strip. Hooks: Awake (fits once); LateUpdate (fits again after the
/// window changed shape, since a desktop window, unlike a phone screen, can be resized at any time).
/// </summary>
public sealed class CameraFitWidth : Behaviour
{
    /// <summary>The camera's half-height at 9:16, in world units.</summary>
    public float initialSize = 11.04f;
    /// <summary>Width / height the scene was designed for.</summary>
    public float targetAspect = ScreenShape.DesignAspect;

    /// <summary>The widest screen (width / height) whose view is still narrowed to the design width: 3:4.</summary>
    public const float WidestFittedAspect = 0.75f;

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

    /// <summary>The half-height, in world units, that shows the design width at <paramref name="aspect"/> (up to 3:4).</summary>
    public static float SizeFor(float initialSize, float targetAspect, float aspect) =>
        aspect > 0 ? initialSize * (targetAspect / MathF.Min(aspect, MathF.Max(WidestFittedAspect, targetAspect))) : initialSize;
}
