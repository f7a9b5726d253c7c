using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// What the player sees of an object: whether it draws anything, where on the window (pixels from the
/// top-left), and which UI element lies on top at a point. Reads the layout of the last prepared frame.
/// </summary>
public static class ScreenCover
{
    /// <summary>
    /// The topmost UI element at a window point: the last drawn one whose rectangle holds the point and
    /// that either shows something there or catches the pointer. Null when no canvas covers the point.
    /// </summary>
    public static SceneObject TopmostUiAt(Runtime runtime, Vector2 window)
    {
        var canvases = runtime.Rendering.Canvases; // kept in drawing order by the last render
        var screen = new Vector2(window.X, runtime.Platform.ScreenHeight - window.Y);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.destroyed || !canvas.IsActiveAndEnabled) continue;
            var hit = Topmost(canvas.SceneObject, canvas.FromScreen(screen), 1f, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    static SceneObject Topmost(SceneObject obj, Vector2 point, float alpha, bool catches)
    {
        if (!obj.ActiveInHierarchy) return null;
        foreach (var c in obj.components)
        {
            if (c is CanvasGroup g && g.IsActiveAndEnabled) { alpha *= g.Alpha; catches &= g.BlocksRaycasts; }
            else if (c is RectMask m && m.IsActiveAndEnabled && obj.RectTransform is not null && !obj.RectTransform.ContainsWorldPoint(point)) return null;
        }
        if (alpha <= 0 && !catches) return null;
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].destroyed) continue;
            var hit = Topmost(children[i].SceneObject, point, alpha, catches);
            if (hit is not null) return hit;
        }
        if (obj.RectTransform is null || !obj.RectTransform.ContainsWorldPoint(point)) return null;
        foreach (var c in obj.components)
            if (c is Graphic gr && gr.IsActiveAndEnabled && ((alpha > 0 && Shows(gr)) || (catches && gr.RaycastTarget))) return obj;
        return null;
    }

    static bool Shows(Graphic g) => g.Color.A > 0 && g switch
    {
        Text t => t.Value.Trim().Length > 0,
        Image i => i.Type != ImageType.Filled || i.FillAmount > 0,
        _ => true,
    };

    /// <summary>
    /// The window rectangle (pixels from the top-left) of what an object draws, or null with the reason
    /// when it draws nothing: no visible graphic or sprite on it or its children, or none of their alpha left.
    /// </summary>
    public static RectF? DrawnRect(Runtime runtime, SceneObject obj, out string reason)
    {
        reason = null;
        if (obj.RectTransform is { } rt)
        {
            var canvas = obj.GetComponentInParent<Canvas>();
            if (canvas is null || !canvas.IsActiveAndEnabled) { reason = "is on no shown canvas"; return null; }
            if (EffectiveAlpha(obj) <= 0) { reason = "is faded out (alpha 0)"; return null; }
            bool shows = false;
            foreach (var g in obj.GetComponentsInChildren<Graphic>())
                if (g.IsActiveAndEnabled && Shows(g)) { shows = true; break; }
            if (!shows) { reason = "draws no graphic"; return null; }
            return UiDrawing.ScreenRect(canvas, rt);
        }
        var cam = runtime.Rendering.MainCamera;
        if (cam is null) { reason = "is in the world and no camera draws it"; return null; }
        RectF? bounds = null;
        foreach (var d in obj.GetComponentsInChildren<IWorldDrawable>())
        {
            if (d is not Behaviour b || !b.IsActiveAndEnabled || !d.IsVisible) continue;
            var r = d switch
            {
                SpriteRenderer s => s.Bounds,
                TextLabel t => TextBounds(t),
                _ => WorldPoint(b.Transform),
            };
            bounds = bounds is { } u ? RectF.FromMinMax(Vector2.Min(u.Min, r.Min), Vector2.Max(u.Max, r.Max)) : r;
        }
        if (bounds is not { } world) { reason = "draws no visible sprite or text"; return null; }
        Vector2 ToWindow(Vector2 w)
        {
            var s = cam.WorldToScreen(new Vector3(w, 0));
            return new Vector2(s.X, runtime.Platform.ScreenHeight - s.Y);
        }
        var a = ToWindow(world.Min);
        var c = ToWindow(world.Max);
        return RectF.FromMinMax(Vector2.Min(a, c), Vector2.Max(a, c));
    }

    /// <summary>
    /// World rectangle of a label's text. The font belongs to the drawing backend, so the width is
    /// estimated from the character count at the headless advance; rotation is ignored.
    /// </summary>
    static RectF TextBounds(TextLabel label)
    {
        var m = label.Transform.LocalToWorld;
        SpriteDrawing.Decompose(m, out var scale, out _);
        float size = label.Size * MathF.Abs(scale.Y);
        var lines = label.Value.Split('\n');
        float height = TextLayout.Height(lines.Length, size);
        float width = lines.Max(l => l.Length) * size * HeadlessGraphics.CharAdvance;
        int col = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
        float left = col == 0 ? 0 : col == 1 ? -width / 2 : -width;
        float bottom = row == 0 ? -height : row == 1 ? -height / 2 : 0;
        return new RectF(m.M31 + left, m.M32 + bottom, width, height);
    }

    static RectF WorldPoint(Transform t)
    {
        var p = t.Position;
        return new RectF(p.X, p.Y, 0, 0);
    }

    static float EffectiveAlpha(SceneObject obj)
    {
        float alpha = 1;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.components)
                if (c is CanvasGroup g && g.IsActiveAndEnabled) alpha *= g.Alpha;
        return alpha;
    }
}
