using System.Numerics;
using System.Runtime.CompilerServices;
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
        FillPolygonRows(f, min, max, color, color, 0, 0);
    }

    /// <summary>Fills a polygon with a top-to-bottom gradient spanning its bounds.</summary>
    public void FillPolygonGradient(ReadOnlySpan<Vector2> points, Color top, Color bottom, float round = 0f)
    {
        if (points.Length < 3) return;
        var f = MakePolygon(points, false, round, out var min, out var max);
        FillPolygonRows(f, min, max, top, bottom, min.Y, max.Y);
    }

    /// <summary>Strokes a closed polygon's outline with a band of the given thickness centred on its edges.</summary>
    public void StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, Color color, float round = 0f)
    {
        if (points.Length < 3 || !(thickness > 0)) return;
        var f = MakePolygon(points, false, round, out var min, out var max);
        f.Band = thickness * 0.5f;
        FillPolygonRows(f, min, max, color, color, 0, 0);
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

    ShapeField MakePolygon(ReadOnlySpan<Vector2> points, bool nonZero, float round, out Vector2 min, out Vector2 max)
    {
        if (scratch.Length < points.Length) scratch = new Vector2[Math.Max(points.Length, 16)];
        points.CopyTo(scratch);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        float r = MathF.Max(round, 0f);
        min -= new Vector2(r);
        max += new Vector2(r);
        return new ShapeField { Kind = ShapeKind.Polygon, Points = scratch, Count = points.Length, NonZero = nonZero, Grow = r };
    }

    // Polygons are filled row by row: the row's edge crossings decide inside or outside, and only
    // edges within reach of the row are measured for the soft edge, so cost grows with the outline's
    // local complexity rather than its total vertex count.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FillPolygonRows(in ShapeField f, Vector2 min, Vector2 max, Color top, Color bottom, float gy0, float gy1)
    {
        if (px == null || float.IsNaN(min.X + min.Y + max.X + max.Y)) return;
        var v = f.Points;
        int n = f.Count;
        float reach = f.Grow + f.Band + 1f;
        float pad = f.Band + 1f;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - pad)), y0 = Math.Max(0, (int)MathF.Floor(min.Y - pad));
        int x1 = Math.Min(width, (int)MathF.Ceiling(max.X + pad)), y1 = Math.Min(height, (int)MathF.Ceiling(max.Y + pad));
        if (x0 >= x1 || y0 >= y1) return;
        float[] rented = n > 256 ? new float[n * 2] : null;
        Span<float> xs = rented != null ? rented.AsSpan(0, n) : stackalloc float[n];
        Span<float> dirs = rented != null ? rented.AsSpan(n, n) : stackalloc float[n];
        int[] rentedNear = n > 256 ? new int[n] : null;
        Span<int> near = rentedNear ?? stackalloc int[n];
        bool gradient = top != bottom;
        float gInv = gy1 != gy0 ? 1f / (gy1 - gy0) : 0f;
        var mode = Mode;
        for (int y = y0; y < y1; y++)
        {
            float fy = y + 0.5f;
            Color c = gradient ? Color.Lerp(top, bottom, Math.Clamp((fy - gy0) * gInv, 0f, 1f)) : top;
            if (c.A <= 0f && mode != PaintMode.Erase) continue;
            int nc = 0, nn = 0;
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                float viy = v[i].Y, vjy = v[j].Y;
                if ((viy > fy) != (vjy > fy))
                {
                    float xc = v[i].X + (fy - viy) * (v[j].X - v[i].X) / (vjy - viy);
                    float dir = vjy > viy ? 1f : -1f;
                    int k = nc++;
                    while (k > 0 && xs[k - 1] > xc) { xs[k] = xs[k - 1]; dirs[k] = dirs[k - 1]; k--; }
                    xs[k] = xc; dirs[k] = dir;
                }
                if (MathF.Min(viy, vjy) - reach <= fy && fy <= MathF.Max(viy, vjy) + reach) near[nn++] = i;
            }
            if (nc == 0 && nn == 0) continue;
            int ci = 0;
            float wind = 0f;
            bool odd = false;
            int row = y * width * 4;
            for (int x = x0; x < x1; x++)
            {
                float fx = x + 0.5f;
                while (ci < nc && xs[ci] <= fx) { odd = !odd; wind += dirs[ci]; ci++; }
                bool inside = f.NonZero ? wind != 0f : odd;
                float best = float.MaxValue;
                for (int q = 0; q < nn; q++)
                {
                    int i = near[q], j = i == 0 ? n - 1 : i - 1;
                    float ex = v[j].X - v[i].X, ey = v[j].Y - v[i].Y, wx = fx - v[i].X, wy = fy - v[i].Y;
                    float len2 = ex * ex + ey * ey;
                    float h = len2 > 1e-9f ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
                    float bx = wx - ex * h, by = wy - ey * h;
                    float d2 = bx * bx + by * by;
                    if (d2 < best) best = d2;
                }
                float d = best == float.MaxValue ? 1e6f : MathF.Sqrt(best);
                d = (inside ? -d : d) - f.Grow;
                if (f.Band > 0f) d = MathF.Abs(d) - f.Band;
                float cov = 0.5f - d;
                if (cov <= 0f) continue;
                Blend(row + x * 4, c.R, c.G, c.B, c.A * MathF.Min(cov, 1f), mode);
            }
        }
    }
}
