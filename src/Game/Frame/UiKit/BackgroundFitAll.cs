using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Frame.UiKit;

/// <summary>
/// Enlarges a background on screens wider than <see cref="targetAspect"/> so no edge shows: scale
/// aspect / targetAspect + 0.05, else 1. Hooks: Start (fits, logging the aspects and any new scale);
/// LateUpdate (fits again, quietly, after the window changed shape).
/// </summary>
public sealed class BackgroundFitAll : Behaviour
{
    public float targetAspect = ScreenShape.DesignAspect;
    /// <summary>The camera that shows the background; the main camera when the scene leaves it unset.</summary>
    public Camera cameraBG;

    (int, int) fittedSize;

    protected override void Start() => Fit(log: true);

    protected override void LateUpdate()
    {
        if (ScreenShape.Size != fittedSize) Fit(log: false);
    }

    void Fit(bool log)
    {
        fittedSize = ScreenShape.Size;
        float aspect = (cameraBG.Live() ?? Camera.Main)?.Aspect ?? ScreenShape.Aspect;
        if (log)
        {
            Log.Info(aspect.ToString(CultureInfo.InvariantCulture));
            Log.Info(targetAspect.ToString(CultureInfo.InvariantCulture));
        }
        Transform.LocalScale = Vector3.One;
        float k = ScaleFor(targetAspect, aspect);
        if (k == 1f) return;
        Transform.LocalScale = new Vector3(k, k, k);
        if (log) Log.Info(string.Format(CultureInfo.InvariantCulture, "({0:0.00}, {0:0.00}, {0:0.00})", k));
    }

    /// <summary>The uniform scale for a screen of <paramref name="aspect"/>: 1 unless it is wider than the target.</summary>
    public static float ScaleFor(float targetAspect, float aspect) =>
        targetAspect < aspect ? aspect / targetAspect + 0.05f : 1f;
}
