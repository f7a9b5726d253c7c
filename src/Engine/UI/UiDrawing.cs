/*
 * Walks a canvas's objects depth first, drawing each object's graphics before its children so that
 * children land on top. Opacity is multiplied down the tree, and a mask's clip, sized by
 * ScreenRect, stays pushed until its whole subtree is drawn. DrawFilled serves partly filled
 * images: it turns fractions of the rectangle into matching screen and texture points and sends
 * them as triangles, a quad for straight fills and a fan for radial ones.
 */
using System.Numerics;
using Engine.Core;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a canvas's tree in hierarchy order, with canvas-group alpha, masks and partly filled images.</summary>
internal static class UiDrawing
{
    /// <summary>
    /// Built on the first read of WhiteSprite and shared by later reads.
    /// </summary>
    static Sprite white;

    /// <summary>A white sprite for images without one (plain colour rectangles).</summary>
    public static Sprite WhiteSprite
    {
        get
        {
            if (white is not null) return white;
            var img = new ImageData(4, 4);
            for (int y = 0; y < 4; y++) for (int x = 0; x < 4; x++) img.SetPixel(x, y, Color.White);
            return white = Sprite.FromImage("ui/white-builtin", img);
        }
    }

    public static void DrawTree(IGraphics g, Canvas canvas, SceneObject obj, float alpha)
    {
        if (!obj.ActiveInHierarchy) return;
        bool clipped = false;
        // Groups and masks are gathered before anything is drawn, so they affect this object's own
        // graphics wherever they sit in its component list. The alpha is a by-value copy, so
        // siblings keep their parent's value.
        foreach (var c in obj.components)
        {
            if (c is CanvasGroup cg && cg.IsActiveAndEnabled) alpha *= cg.Alpha;
            else if (c is RectMask mask && mask.IsActiveAndEnabled && obj.RectTransform is not null)
            {
                g.PushClip(ScreenRect(canvas, obj.RectTransform));
                clipped = true;
            }
        }
        if (alpha > 0)
        {
            foreach (var c in obj.components)
                if (c is Graphic gr && gr.IsActiveAndEnabled) gr.Draw(g, canvas, alpha);
            // The list itself, not the read-only view, whose enumerator would be boxed at every node.
            foreach (var child in obj.Transform.children)
                if (!child.destroyed) DrawTree(g, canvas, child.SceneObject, alpha);
        }
        // Outside the alpha test, so a fully transparent masked object still takes its clip off
        // again.
        if (clipped) g.PopClip();
    }

    /// <summary>Axis-aligned window-pixel bounds of a rectangle.</summary>
    public static RectF ScreenRect(Canvas canvas, RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        // Inverted extremes, so the first corner sets both. A rotated rectangle yields its
        // enclosing box.
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var s = canvas.ToScreen(c);
            min = Vector2.Min(min, s); max = Vector2.Max(max, s);
        }
        return RectF.FromMinMax(min, max);
    }

    public static void DrawFilled(IGraphics g, Image image, Sprite sprite, in Matrix3x2 m, RectF rect, Canvas canvas, Color tint)
    {
        float f = image.FillAmount;
        if (f <= 0) return;
        var src = sprite.Rect;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        // uv of a point given as fractions (u right, v up) of the rectangle
        Vector2 Uv(float u, float v) => new((src.X + u * src.Width) / tw, (src.Y + (1 - v) * src.Height) / th);
        // The matrix is passed in because a local function can't capture an "in" parameter.
        Vector2 Screen(float u, float v, in Matrix3x2 mm) =>
            canvas.ToScreen(Vector2.Transform(new Vector2(rect.X + u * rect.Width, rect.Y + v * rect.Height), mm));

        if (image.FillMethod != FillMethod.Radial360)
        {
            float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
            // At 0.25, origin 0 keeps u from 0 to 0.25 and any other origin keeps 0.75 to 1.
            // Texture coordinates are cut alike, so the picture is revealed, not squeezed.
            if (image.FillMethod == FillMethod.Horizontal) { if (image.FillOrigin == 0) u1 = f; else u0 = 1 - f; }
            else { if (image.FillOrigin == 0) v1 = f; else v0 = 1 - f; }
            Span<Vector2> pos = stackalloc Vector2[6];
            Span<Vector2> uv = stackalloc Vector2[6];
            Quad(pos, uv, 0, u0, v0, u1, v1, m, Screen, Uv);
            g.DrawTriangles(sprite.Texture, pos, uv, tint);
            return;
        }
        const int segments = 48;
        // A full turn takes 48 wedges of 7.5 degrees; a fill of 0.3 takes 15 of 7.2.
        int n = Math.Max(1, (int)MathF.Ceiling(segments * f));
        var positions = new Vector2[n * 3];
        var uvs = new Vector2[n * 3];
        float start = image.FillOrigin switch { 1 => 0f, 2 => -90f, 3 => 180f, _ => 90f }; // top, right, bottom, left
        // Angles grow anticlockwise because v points up, so clockwise is negative. From the top, a
        // clockwise quarter runs from 90 to 0 degrees.
        float dir = image.FillClockwise ? -1 : 1;
        for (int i = 0; i < n; i++)
        {
            float a0 = start + dir * 360f * f * i / n, a1 = start + dir * 360f * f * (i + 1) / n;
            var (u0, v0) = Edge(a0); var (u1, v1) = Edge(a1);
            positions[i * 3] = Screen(0.5f, 0.5f, m); uvs[i * 3] = Uv(0.5f, 0.5f);
            positions[i * 3 + 1] = Screen(u0, v0, m); uvs[i * 3 + 1] = Uv(u0, v0);
            positions[i * 3 + 2] = Screen(u1, v1, m); uvs[i * 3 + 2] = Uv(u1, v1);
        }
        g.DrawTriangles(sprite.Texture, positions, uvs, tint);
    }

    /// <summary>Where a ray from the centre at an angle (degrees) leaves the unit square, as (u, v).</summary>
    static (float, float) Edge(float degrees)
    {
        float r = degrees * Mathf.Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        // Scales the direction until its longer component is half a side: 45 degrees reaches the
        // corner (1, 1), 0 degrees reaches (1, 0.5).
        float k = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return (0.5f + c * k, 0.5f + s * k);
    }

    /// <summary>
    /// Declared because Func can't express an "in" parameter.
    /// </summary>
    delegate Vector2 ScreenOf(float u, float v, in Matrix3x2 m);

    /// <summary>
    /// Writes two triangles sharing the diagonal from (u0, v0) to (u1, v1). Both spans need six
    /// entries from "at", in the same corner order.
    /// </summary>
    static void Quad(Span<Vector2> pos, Span<Vector2> uv, int at, float u0, float v0, float u1, float v1, in Matrix3x2 m,
        ScreenOf screen, Func<float, float, Vector2> uvOf)
    {
        pos[at] = screen(u0, v0, m); pos[at + 1] = screen(u1, v0, m); pos[at + 2] = screen(u1, v1, m);
        pos[at + 3] = screen(u0, v0, m); pos[at + 4] = screen(u1, v1, m); pos[at + 5] = screen(u0, v1, m);
        uv[at] = uvOf(u0, v0); uv[at + 1] = uvOf(u1, v0); uv[at + 2] = uvOf(u1, v1);
        uv[at + 3] = uvOf(u0, v0); uv[at + 4] = uvOf(u1, v1); uv[at + 5] = uvOf(u0, v1);
    }
}
