using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;

namespace Art;

// Compound shapes that more than one generator draws. Sizes are in pixels.
internal static class ArtShapes
{
    /// <summary>Fills a heart whose width is about 2·size, centred on (cx, cy).</summary>
    public static void Heart(Painter p, float cx, float cy, float size, Color color)
    {
        Span<Vector2> v = stackalloc Vector2[48];
        float k = size / 16f;
        for (int i = 0; i < v.Length; i++)
        {
            float t = MathF.Tau * i / v.Length;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            v[i] = new Vector2(cx + x * k, cy - (y + 2.5f) * k);
        }
        p.FillPolygon(v, color);
    }

    /// <summary>A solid triangular arrowhead whose tip is at (x, y), pointing along the angle in degrees (0 = right, clockwise).</summary>
    public static void ArrowHead(Painter p, float x, float y, float angleDeg, float length, float width, Color color, float round = 3f)
    {
        float a = angleDeg * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        var tip = new Vector2(x, y) - dir * round;
        var back = tip - dir * (length - round * 2);
        Span<Vector2> v = stackalloc Vector2[3];
        v[0] = tip;
        v[1] = back + side * (width * 0.5f - round);
        v[2] = back - side * (width * 0.5f - round);
        p.FillPolygon(v, color, false, round);
    }

    /// <summary>A pie slice of a disc from startDeg sweeping clockwise by sweepDeg.</summary>
    public static void Wedge(Painter p, float cx, float cy, float radius, float startDeg, float sweepDeg, Color color)
    {
        Span<Vector2> v = stackalloc Vector2[18];
        v[0] = new Vector2(cx, cy);
        for (int i = 0; i < v.Length - 1; i++)
        {
            float a = (startDeg + sweepDeg * i / (v.Length - 2)) * Mathf.Deg2Rad;
            v[i + 1] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        p.FillPolygon(v, color);
    }

    /// <summary>Fills a polygon given as flat x, y pairs in a unit box, scaled by 'scale' about (cx, cy).</summary>
    public static void Poly(Painter p, float cx, float cy, float scale, Color color, float round, params float[] xy)
    {
        Span<Vector2> v = stackalloc Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++) v[i] = new Vector2(cx + xy[i * 2] * scale, cy + xy[i * 2 + 1] * scale);
        p.FillPolygon(v, color, false, round);
    }
}
