using System.Numerics;
using Engine.Mathematics;

namespace Engine.Imaging;

// Public primitives. All sizes and positions are in pixels; see the type summary for the conventions.
public sealed partial class Painter
{
    /// <summary>Fills an axis-aligned rectangle; fractional edges are blended.</summary>
    public void FillRect(float x, float y, float w, float h, Color color)
    {
        if (!(w > 0 && h > 0)) return;
        var f = ShapeField.Box(x, y, x + w, y + h);
        Fill(f, x, y, x + w, y + h, color, color, 0, 0);
    }

    /// <summary>Fills a rectangle with a top-to-bottom gradient.</summary>
    public void FillVerticalGradient(float x, float y, float w, float h, Color top, Color bottom)
    {
        if (!(w > 0 && h > 0)) return;
        var f = ShapeField.Box(x, y, x + w, y + h);
        Fill(f, x, y, x + w, y + h, top, bottom, y, y + h);
    }

    /// <summary>Fills a rectangle with corners of the given radius (clamped to half the shorter side).</summary>
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) =>
        FillRoundedRectGradient(x, y, w, h, radius, color, color);

    /// <summary>Fills a rounded rectangle with a top-to-bottom gradient.</summary>
    public void FillRoundedRectGradient(float x, float y, float w, float h, float radius, Color top, Color bottom)
    {
        if (!(w > 0 && h > 0)) return;
        var f = ShapeField.RoundRect(x, y, w, h, radius);
        Fill(f, x, y, x + w, y + h, top, bottom, y, y + h);
    }

    /// <summary>Strokes the edge of a rounded rectangle with a band of the given thickness lying just inside it.</summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        if (!(w > 0 && h > 0 && thickness > 0)) return;
        float t = MathF.Min(thickness, MathF.Min(w, h) * 0.5f);
        var f = ShapeField.RoundRect(x + t * 0.5f, y + t * 0.5f, w - t, h - t, radius - t * 0.5f);
        f.Band = t * 0.5f;
        Fill(f, x, y, x + w, y + h, color, color, 0, 0);
    }

    /// <summary>
    /// A blurred rounded rectangle for drop shadows: the shape's edge fades over 'blur' pixels on each
    /// side, a close match for a box- or Gaussian-blurred shape at a fraction of the cost.
    /// </summary>
    public void SoftShadow(float x, float y, float w, float h, float radius, float blur, Color color)
    {
        if (!(w > 0 && h > 0)) return;
        var f = ShapeField.RoundRect(x, y, w, h, radius);
        Fill(f, x, y, x + w, y + h, color, color, 0, 0, MathF.Max(1f, blur * 2f));
    }

    /// <summary>Fills a disc.</summary>
    public void FillCircle(float cx, float cy, float radius, Color color)
    {
        if (!(radius > 0)) return;
        var f = ShapeField.Circle(cx, cy, radius);
        Fill(f, cx - radius, cy - radius, cx + radius, cy + radius, color, color, 0, 0);
    }

    /// <summary>Fills a disc with a top-to-bottom gradient.</summary>
    public void FillCircleGradient(float cx, float cy, float radius, Color top, Color bottom)
    {
        if (!(radius > 0)) return;
        var f = ShapeField.Circle(cx, cy, radius);
        Fill(f, cx - radius, cy - radius, cx + radius, cy + radius, top, bottom, cy - radius, cy + radius);
    }

    /// <summary>Strokes a ring whose centre line has the given radius.</summary>
    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color)
    {
        if (!(radius > 0 && thickness > 0)) return;
        var f = ShapeField.Circle(cx, cy, radius);
        f.Band = thickness * 0.5f;
        float o = radius + thickness * 0.5f;
        Fill(f, cx - o, cy - o, cx + o, cy + o, color, color, 0, 0);
    }

    /// <summary>Fills an ellipse with the given half-axes, turned clockwise by the angle in degrees.</summary>
    public void FillEllipse(float cx, float cy, float rx, float ry, Color color, float rotationDeg = 0f)
    {
        if (!(rx > 0 && ry > 0)) return;
        float a = rotationDeg * Mathf.Deg2Rad;
        var f = ShapeField.Ellipse(cx, cy, rx, ry, a);
        float o = MathF.Max(rx, ry);
        Fill(f, cx - o, cy - o, cx + o, cy + o, color, color, 0, 0, 1f, 2f);
    }

    /// <summary>A thick line with round caps (a capsule); thickness is the full width.</summary>
    public void DrawLine(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        if (!(thickness > 0)) return;
        float r = thickness * 0.5f;
        var f = ShapeField.Segment(x0, y0, x1, y1, r);
        Fill(f, MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r, color, color, 0, 0);
    }

    /// <summary>A thick circular arc with round caps, from startDeg sweeping clockwise by sweepDeg (negative sweeps go anticlockwise).</summary>
    public void StrokeArc(float cx, float cy, float radius, float startDeg, float sweepDeg, float thickness, Color color)
    {
        if (!(radius > 0 && thickness > 0) || sweepDeg == 0 || float.IsNaN(sweepDeg)) return;
        if (sweepDeg < 0) { startDeg += sweepDeg; sweepDeg = -sweepDeg; }
        if (sweepDeg >= 360f) { StrokeCircle(cx, cy, radius, thickness, color); return; }
        float s = startDeg * Mathf.Deg2Rad;
        var f = ShapeField.Arc(cx, cy, radius, s, sweepDeg * Mathf.Deg2Rad);
        f.Band = thickness * 0.5f;
        float o = radius + thickness * 0.5f;
        Fill(f, cx - o, cy - o, cx + o, cy + o, color, color, 0, 0);
    }
}
