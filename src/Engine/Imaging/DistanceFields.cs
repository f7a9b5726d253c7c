using System.Numerics;

namespace Engine.Imaging;

// Signed distance, in pixels, from a point to a shape's edge: negative inside, positive outside.
// Structs plus a generic constraint let the fill loop inline each shape without delegates or boxing.
internal interface IDistanceField
{
    float Distance(float x, float y);
}

internal struct CircleField : IDistanceField
{
    public float Cx, Cy, R;
    public float Distance(float x, float y) { float dx = x - Cx, dy = y - Cy; return MathF.Sqrt(dx * dx + dy * dy) - R; }
}

internal struct RingField : IDistanceField
{
    public float Cx, Cy, R, HalfWidth;
    public float Distance(float x, float y) { float dx = x - Cx, dy = y - Cy; return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - R) - HalfWidth; }
}

internal struct RoundRectField : IDistanceField
{
    public float Cx, Cy, Hx, Hy, R;

    public float Distance(float x, float y)
    {
        float qx = MathF.Abs(x - Cx) - (Hx - R), qy = MathF.Abs(y - Cy) - (Hy - R);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - R;
    }
}

internal struct EllipseField : IDistanceField
{
    public float Cx, Cy, Rx, Ry, Cos, Sin;

    // Cheap first-order estimate; exact on the edge, which is all anti-aliasing needs.
    public float Distance(float x, float y)
    {
        float dx = x - Cx, dy = y - Cy;
        float px = dx * Cos + dy * Sin, py = -dx * Sin + dy * Cos;
        float ax = px / Rx, ay = py / Ry;
        float k0 = MathF.Sqrt(ax * ax + ay * ay);
        float bx = ax / Rx, by = ay / Ry;
        float k1 = MathF.Sqrt(bx * bx + by * by);
        return k1 < 1e-6f ? -MathF.Min(Rx, Ry) : k0 * (k0 - 1f) / k1;
    }
}

internal struct CapsuleField : IDistanceField
{
    public float Ax, Ay, Bx, By, R;

    public float Distance(float x, float y)
    {
        float pax = x - Ax, pay = y - Ay, bax = Bx - Ax, bay = By - Ay;
        float len2 = bax * bax + bay * bay;
        float h = len2 > 1e-9f ? Math.Clamp((pax * bax + pay * bay) / len2, 0f, 1f) : 0f;
        float ex = pax - bax * h, ey = pay - bay * h;
        return MathF.Sqrt(ex * ex + ey * ey) - R;
    }
}

internal struct ArcField : IDistanceField
{
    public float Cx, Cy, R, HalfWidth, StartRad, SweepRad;
    public float Ax, Ay, Bx, By;

    public float Distance(float x, float y)
    {
        float dx = x - Cx, dy = y - Cy;
        float a = MathF.Atan2(dy, dx) - StartRad;
        a %= MathF.Tau;
        if (a < 0) a += MathF.Tau;
        if (a <= SweepRad) return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - R) - HalfWidth;
        float ax = x - Ax, ay = y - Ay, bx = x - Bx, by = y - By;
        return MathF.Sqrt(MathF.Min(ax * ax + ay * ay, bx * bx + by * by)) - HalfWidth;
    }
}

internal struct PolygonField : IDistanceField
{
    public Vector2[] Points;
    public int Count;
    public bool NonZero;
    public float Round;

    public float Distance(float x, float y)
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
            bool c1 = y >= viy, c2 = y < vjy;
            if (c1 == c2)
            {
                float cross = ex * wy - ey * wx;
                if (c1 == (cross > 0)) inside = !inside;
            }
            if (viy <= y) { if (vjy > y && IsLeft(vix, viy, vjx, vjy, x, y) > 0) winding++; }
            else if (vjy <= y && IsLeft(vix, viy, vjx, vjy, x, y) < 0) winding--;
        }
        bool isIn = NonZero ? winding != 0 : inside;
        float d = MathF.Sqrt(best);
        return (isIn ? -d : d) - Round;
    }

    static float IsLeft(float ax, float ay, float bx, float by, float px, float py) => (bx - ax) * (py - ay) - (px - ax) * (by - ay);
}

// Turns any filled shape into a band of the given half-width centred on its edge.
internal struct OutlineField<T> : IDistanceField where T : struct, IDistanceField
{
    public T Inner;
    public float HalfWidth;
    public float Distance(float x, float y) => MathF.Abs(Inner.Distance(x, y)) - HalfWidth;
}

internal struct BoxField : IDistanceField
{
    public float X0, Y0, X1, Y1;
    public float Distance(float x, float y) => MathF.Max(MathF.Max(X0 - x, x - X1), MathF.Max(Y0 - y, y - Y1));
}
