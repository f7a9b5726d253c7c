using System.Numerics;
using Engine.Mathematics;

namespace Engine.Imaging;

// Polygon-based primitives. Corner rounding grows the outline outward by the given radius, so
// the star and regular-polygon helpers shrink their points first to keep the requested extent.
public sealed partial class Painter
{
    Vector2[] scratch = Array.Empty<Vector2>();

    /// <summary>
    /// Fills a simple or self-intersecting polygon. nonZero picks the non-zero winding rule instead of
    /// even-odd; round softens every corner by that many pixels (the outline grows by the same amount).
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color, bool nonZero = false, float round = 0f)
    {
        if (points.Length < 3) return;
        var f = MakePolygon(points, nonZero, round, out var min, out var max);
        Fill(f, min.X, min.Y, max.X, max.Y, color, color, 0, 0);
    }

    /// <summary>Fills a polygon with a top-to-bottom gradient spanning its bounds.</summary>
    public void FillPolygonGradient(ReadOnlySpan<Vector2> points, Color top, Color bottom, float round = 0f)
    {
        if (points.Length < 3) return;
        var f = MakePolygon(points, false, round, out var min, out var max);
        Fill(f, min.X, min.Y, max.X, max.Y, top, bottom, min.Y, max.Y);
    }

    /// <summary>Strokes a closed polygon's outline with a band of the given thickness centred on its edges.</summary>
    public void StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, Color color, float round = 0f)
    {
        if (points.Length < 3 || !(thickness > 0)) return;
        var f = new OutlineField<PolygonField> { Inner = MakePolygon(points, false, round, out var min, out var max), HalfWidth = thickness * 0.5f };
        float h = thickness * 0.5f;
        Fill(f, min.X - h, min.Y - h, max.X + h, max.Y + h, color, color, 0, 0);
    }

    /// <summary>Fills a star with the given number of points; the first tip points straight up unless rotated (degrees, clockwise).</summary>
    public void FillStar(float cx, float cy, int points, float outer, float inner, Color color, float round = 0f, float rotationDeg = 0f)
    {
        if (points < 2 || !(outer > 0) || !(inner > 0)) return;
        Span<Vector2> v = stackalloc Vector2[Math.Min(points, 64) * 2];
        StarPoints(v, cx, cy, outer - round, MathF.Max(inner - round, 0.5f), rotationDeg);
        FillPolygon(v, color, false, round);
    }

    /// <summary>Strokes a star's outline; the band is centred on the star's edge.</summary>
    public void StrokeStar(float cx, float cy, int points, float outer, float inner, float thickness, Color color, float round = 0f, float rotationDeg = 0f)
    {
        if (points < 2 || !(outer > 0) || !(inner > 0)) return;
        Span<Vector2> v = stackalloc Vector2[Math.Min(points, 64) * 2];
        StarPoints(v, cx, cy, outer - round, MathF.Max(inner - round, 0.5f), rotationDeg);
        StrokePolygon(v, thickness, color, round);
    }

    /// <summary>Fills a regular polygon inscribed in the given radius; the first corner points up unless rotated (degrees, clockwise).</summary>
    public void FillRegularPolygon(float cx, float cy, int sides, float radius, Color color, float round = 0f, float rotationDeg = 0f)
    {
        if (sides < 3 || !(radius > 0)) return;
        Span<Vector2> v = stackalloc Vector2[Math.Min(sides, 128)];
        float r = MathF.Max(radius - round, 0.5f);
        for (int i = 0; i < v.Length; i++)
        {
            float a = (rotationDeg - 90f + 360f * i / v.Length) * Mathf.Deg2Rad;
            v[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        FillPolygon(v, color, false, round);
    }

    static void StarPoints(Span<Vector2> v, float cx, float cy, float outer, float inner, float rotationDeg)
    {
        int n = v.Length;
        for (int i = 0; i < n; i++)
        {
            float a = (rotationDeg - 90f + 360f * i / n) * Mathf.Deg2Rad;
            float r = (i & 1) == 0 ? outer : inner;
            v[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
    }

    PolygonField MakePolygon(ReadOnlySpan<Vector2> points, bool nonZero, float round, out Vector2 min, out Vector2 max)
    {
        if (scratch.Length < points.Length) scratch = new Vector2[Math.Max(points.Length, 16)];
        points.CopyTo(scratch);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        float r = MathF.Max(round, 0f);
        min -= new Vector2(r);
        max += new Vector2(r);
        return new PolygonField { Points = scratch, Count = points.Length, NonZero = nonZero, Round = r };
    }
}
