using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Imaging;

internal enum ShapeKind : byte { Box, RoundRect, Circle, Ellipse, Segment, Arc, Polygon }

// Signed distance, in pixels, from a point to a shape's edge: negative inside, positive outside.
// One struct with a kind switch rather than one type per shape, so the fill loop is compiled once
// at start-up instead of once per shape; the switch is perfectly predictable inside a fill.
internal struct ShapeField
{
    public ShapeKind Kind;
    // Per kind: Box (A, B)–(C, D) corners; RoundRect centre, half-size (A, B), radius C;
    // Circle centre, radius A; Ellipse centre, radii (A, B), rotation cos C / sin D;
    // Segment (Cx, Cy)–(A, B); Arc centre, radius A, start C and sweep D in radians, ends (E, F) and (G, H).
    public float Cx, Cy, A, B, C, D, E, F, G, H;
    public Vector2[] Points;
    public int Count;
    public bool NonZero;
    /// <summary>Pushes the edge outward by this many px (rounds corners, gives segments thickness).</summary>
    public float Grow;
    /// <summary>When positive, turns the shape into a band this many px either side of its edge.</summary>
    public float Band;

    public static ShapeField Box(float x0, float y0, float x1, float y1) => new() { Kind = ShapeKind.Box, A = x0, B = y0, C = x1, D = y1 };
    public static ShapeField Circle(float cx, float cy, float r) => new() { Kind = ShapeKind.Circle, Cx = cx, Cy = cy, A = r };
    public static ShapeField Segment(float ax, float ay, float bx, float by, float r) => new() { Kind = ShapeKind.Segment, Cx = ax, Cy = ay, A = bx, B = by, Grow = r };

    public static ShapeField RoundRect(float x, float y, float w, float h, float radius) => new()
    {
        Kind = ShapeKind.RoundRect, Cx = x + w * 0.5f, Cy = y + h * 0.5f, A = w * 0.5f, B = h * 0.5f,
        C = Math.Clamp(radius, 0f, MathF.Min(w, h) * 0.5f),
    };

    public static ShapeField Ellipse(float cx, float cy, float rx, float ry, float rotationRad) => new()
    {
        Kind = ShapeKind.Ellipse, Cx = cx, Cy = cy, A = rx, B = ry, C = MathF.Cos(rotationRad), D = MathF.Sin(rotationRad),
    };

    public float Distance(float x, float y)
    {
        float d = Kind switch
        {
            ShapeKind.Box => MathF.Max(MathF.Max(A - x, x - C), MathF.Max(B - y, y - D)),
            ShapeKind.RoundRect => RoundRectDistance(x - Cx, y - Cy),
            ShapeKind.Circle => Length(x - Cx, y - Cy) - A,
            ShapeKind.Ellipse => EllipseDistance(x - Cx, y - Cy),
            ShapeKind.Segment => SegmentDistance(x, y, Cx, Cy, A, B),
            ShapeKind.Arc => ArcDistance(x - Cx, y - Cy, x, y),
            _ => PolygonDistance(x, y),
        };
        d -= Grow;
        return Band > 0f ? MathF.Abs(d) - Band : d;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    float RoundRectDistance(float px, float py)
    {
        float qx = MathF.Abs(px) - (A - C), qy = MathF.Abs(py) - (B - C);
        return Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - C;
    }

    // Cheap first-order estimate; exact on the edge, which is all anti-aliasing needs.
    float EllipseDistance(float dx, float dy)
    {
        float px = dx * C + dy * D, py = -dx * D + dy * C;
        float ax = px / A, ay = py / B;
        float k0 = Length(ax, ay), k1 = Length(ax / A, ay / B);
        return k1 < 1e-6f ? -MathF.Min(A, B) : k0 * (k0 - 1f) / k1;
    }

    static float SegmentDistance(float x, float y, float ax, float ay, float bx, float by)
    {
        float pax = x - ax, pay = y - ay, bax = bx - ax, bay = by - ay;
        float len2 = bax * bax + bay * bay;
        float h = len2 > 1e-9f ? Math.Clamp((pax * bax + pay * bay) / len2, 0f, 1f) : 0f;
        return Length(pax - bax * h, pay - bay * h);
    }

    public static ShapeField Arc(float cx, float cy, float r, float startRad, float sweepRad) => new()
    {
        Kind = ShapeKind.Arc, Cx = cx, Cy = cy, A = r, C = startRad, D = sweepRad,
        E = cx + MathF.Cos(startRad) * r, F = cy + MathF.Sin(startRad) * r,
        G = cx + MathF.Cos(startRad + sweepRad) * r, H = cy + MathF.Sin(startRad + sweepRad) * r,
    };

    float ArcDistance(float dx, float dy, float x, float y)
    {
        float a = (MathF.Atan2(dy, dx) - C) % MathF.Tau;
        if (a < 0) a += MathF.Tau;
        if (a <= D) return MathF.Abs(Length(dx, dy) - A);
        return MathF.Min(Length(x - E, y - F), Length(x - G, y - H));
    }

    float PolygonDistance(float x, float y)
    {
        var v = Points;
        int n = Count;
        float best = float.MaxValue;
        bool inside = false;
        int winding = 0;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float vix = v[i].X, viy = v[i].Y, vjx = v[j].X, vjy = v[j].Y;
            float ex = vjx - vix, ey = vjy - viy, wx = x - vix, wy = y - viy;
            float len2 = ex * ex + ey * ey;
            float h = len2 > 1e-9f ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
            float bx = wx - ex * h, by = wy - ey * h;
            float d2 = bx * bx + by * by;
            if (d2 < best) best = d2;
            // Crossings of a ray running right from the point decide inside-ness; their directions give the winding.
            if ((viy > y) != (vjy > y) && x < vix + (y - viy) * ex / ey)
            {
                inside = !inside;
                winding += ey > 0 ? 1 : -1;
            }
        }
        bool isIn = NonZero ? winding != 0 : inside;
        float d = MathF.Sqrt(best);
        return isIn ? -d : d;
    }
}
