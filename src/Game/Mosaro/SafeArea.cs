using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;

namespace Mosaro;

/// <summary>
/// Keeps a UI panel inside the screen's safe area by setting its anchors to that rectangle as fractions
/// of the screen. Lifecycle: Awake fetches the panel and applies; Update re-applies when the rectangle
/// (pixels) changes. A screen with no size yet (0 × 0) is skipped until it has one.
/// </summary>
public sealed class SafeArea : Behaviour
{
    public RectTransform Panel;
    /// <summary>The last rectangle applied, in pixels.</summary>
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

    public RectF GetSafeArea() => Runtime.Current.Platform.SafeArea;

    public void ApplySafeArea(RectF r)
    {
        var platform = Runtime.Current.Platform;
        float w = platform.ScreenWidth, h = platform.ScreenHeight;
        // A window without a size has no fractions; keep the anchors and try again when it has one.
        if (w <= 0 || h <= 0) return;
        LastSafeArea = r;
        if (Panel is not null)
        {
            Panel.AnchorMin = new Vector2(r.X / w, r.Y / h);
            Panel.AnchorMax = new Vector2((r.X + r.Width) / w, (r.Y + r.Height) / h);
        }
        Log.Info(string.Format("New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
            Name, r.X, r.Y, r.Width, r.Height, w, h));
    }
}
