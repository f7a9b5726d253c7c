using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;

namespace Mosaro;

/// <summary>
/// Keeps a UI panel inside the screen's safe area (free of notches, rounded corners and system bars) by
/// setting its anchors to that rectangle as fractions of the screen. Lifecycle: Awake fetches the panel
/// and applies; Update re-applies when the rectangle (pixels) differs from the one last applied, so a
/// rotation or split screen shows on the next frame. A screen with no size yet (0 × 0, a minimised window)
/// leaves the anchors as they are and is applied once it has a size.
/// </summary>
public sealed class SafeArea : Behaviour
{
    public RectTransform Panel;
    /// <summary>The last rectangle applied, in pixels; none yet at (0, 0, 0, 0).</summary>
    public RectF LastSafeArea = new(0, 0, 0, 0);

    protected override void Awake()
    {
        Panel = SceneObject.RectTransform;
        Refresh();
    }

    protected override void Update() => Refresh();

    public void Refresh()
    {
        var r = GetSafeArea();
        if (r.X != LastSafeArea.X || r.Y != LastSafeArea.Y || r.Width != LastSafeArea.Width || r.Height != LastSafeArea.Height)
            ApplySafeArea(r);
    }

    /// <summary>The platform's safe area, in pixels from the bottom-left.</summary>
    public RectF GetSafeArea() => Runtime.Current.Platform.SafeArea;

    /// <summary>Anchors the panel to <paramref name="r"/> (pixels) as fractions of the screen.</summary>
    public void ApplySafeArea(RectF r)
    {
        var platform = Runtime.Current.Platform;
        float w = platform.ScreenWidth, h = platform.ScreenHeight;
        // Fractions of a screen without a size would be NaN or infinite and throw the panel off the canvas;
        // the rectangle is not taken as applied, so the next frame with a size applies it.
        if (w <= 0 || h <= 0) return;
        LastSafeArea = r;
        if (Panel is not null)
        {
            Panel.AnchorMin = new Vector2(r.X / w, r.Y / h);
            Panel.AnchorMax = new Vector2((r.X + r.Width) / w, (r.Y + r.Height) / h);
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
            Name, r.X, r.Y, r.Width, r.Height, w, h));
    }
}
