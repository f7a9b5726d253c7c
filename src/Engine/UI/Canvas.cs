using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the world. Its space is reference pixels with (0, 0) at the screen
/// centre and y up; each frame it sizes its own rectangle to the screen divided by its scale, so
/// stretched children follow the window's shape. Children draw in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Canvases draw in ascending order; later ones are hit first.</summary>
    public int SortOrder;
    CanvasScaler scaler;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale { get; private set; } = 0.5f;

    protected override void Awake()
    {
        if (RectTransform is null) Logging.Log.Error($"Canvas '{Name}' needs a UI object");
    }

    protected override void OnEnable() { Runtime.Current.Rendering.AddCanvas(this); FitToScreen(Runtime.Current.Platform.ScreenWidth, Runtime.Current.Platform.ScreenHeight); }
    protected override void OnDisable() => Runtime.Current.Rendering.RemoveCanvas(this);

    internal void FitToScreen(int width, int height)
    {
        var rt = RectTransform;
        if (rt is null) return;
        scaler ??= GetComponent<CanvasScaler>();
        Scale = scaler is not null ? scaler.ScaleFor(width, height) : MathF.Min(width / CanvasScaler.ReferenceWidth, height / CanvasScaler.ReferenceHeight);
        if (Scale <= 0) Scale = 1e-3f;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(width / Scale, height / Scale);
        rt.LocalScale = Vector3.One;
        rt.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Canvas space to window pixels (y down).</summary>
    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        var p = Runtime.Current.Platform;
        return new Vector2(p.ScreenWidth / 2f + canvasPoint.X * Scale, p.ScreenHeight / 2f - canvasPoint.Y * Scale);
    }

    /// <summary>Screen pixels (y up from the bottom-left) to canvas space.</summary>
    public Vector2 FromScreen(Vector2 screen)
    {
        var p = Runtime.Current.Platform;
        return new Vector2((screen.X - p.ScreenWidth / 2f) / Scale, (screen.Y - p.ScreenHeight / 2f) / Scale);
    }

    internal void Draw(IGraphics g) => UiDrawing.DrawTree(g, this, SceneObject, 1f);
}
