using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>Overlap tests between collider shapes, in world units. Polygons are treated as convex.</summary>
internal static class ShapeMath
{
    /// <summary>Overlap depth, in world units, below which shapes only touch.</summary>
    const float Touch = 1e-4f;

    // Reused outlines, so shape tests allocate nothing; one set per thread, as tests run worlds in parallel.
    [ThreadStatic] static List<Vector2> bufferA, bufferB, bufferPoint;

    /// <summary>An emptied list for a point test's outline; only point tests use it, and they run no other shape test meanwhile.</summary>
    internal static List<Vector2> PointBuffer() => Emptied(ref bufferPoint);

    /// <summary>The reused list in <paramref name="buffer"/> (made on first use), emptied.</summary>
    static List<Vector2> Emptied(ref List<Vector2> buffer)
    {
        buffer ??= new List<Vector2>();
        buffer.Clear();
        return buffer;
    }

    public static RectF BoundsOf(Collider2D c)
    {
        var poly = Emptied(ref bufferA);
        c.WorldPolygon(poly);
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var p in poly) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return RectF.FromMinMax(min, max);
    }

    public static bool PointInPolygon(Vector2 p, List<Vector2> poly)
    {
        bool inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[i]; var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a.IsOpenChain || b.IsOpenChain) return ChainOverlap(a.IsOpenChain ? a : b, a.IsOpenChain ? b : a);
        if (a.IsCircle && b.IsCircle)
        {
            var (ca, ra) = a.WorldCircle; var (cb, rb) = b.WorldCircle;
            return Vector2.Distance(ca, cb) < ra + rb - Touch;
        }
        if (a.IsCircle || b.IsCircle)
        {
            var circle = a.IsCircle ? a : b; var other = a.IsCircle ? b : a;
            var (c, r) = circle.WorldCircle;
            var poly = Emptied(ref bufferA);
            other.WorldPolygon(poly);
            if (PointInPolygon(c, poly)) return true;
            for (int i = 0; i < poly.Count; i++)
                if (DistanceToSegment(c, poly[i], poly[(i + 1) % poly.Count]) < r - Touch) return true;
            return false;
        }
        var pa = Emptied(ref bufferA); a.WorldPolygon(pa);
        var pb = Emptied(ref bufferB); b.WorldPolygon(pb);
        return !Separated(pa, pb) && !Separated(pb, pa);
    }

    /// <summary>Whether some edge normal of <paramref name="a"/> separates the two (or they only touch along it).</summary>
    static bool Separated(List<Vector2> a, List<Vector2> b)
    {
        for (int i = 0; i < a.Count; i++)
        {
            var e = a[(i + 1) % a.Count] - a[i];
            var n = new Vector2(-e.Y, e.X);
            float len = n.Length();
            if (len < 1e-9f) continue;
            n /= len;
            Project(a, n, out float minA, out float maxA);
            Project(b, n, out float minB, out float maxB);
            if (maxA - minB <= Touch || maxB - minA <= Touch) return true;
        }
        return false;
    }

    static void Project(List<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue; max = float.MinValue;
        foreach (var p in poly) { float d = Vector2.Dot(p, axis); if (d < min) min = d; if (d > max) max = d; }
    }

    /// <summary>A line against any shape: some segment comes within the other's area (or crosses its line).</summary>
    static bool ChainOverlap(Collider2D chain, Collider2D other)
    {
        var line = Emptied(ref bufferA);
        chain.WorldPolygon(line);
        if (other.IsCircle)
        {
            var (c, r) = other.WorldCircle;
            for (int i = 0; i + 1 < line.Count; i++) if (DistanceToSegment(c, line[i], line[i + 1]) < r - Touch) return true;
            return false;
        }
        var poly = Emptied(ref bufferB);
        other.WorldPolygon(poly);
        int edges = other.IsOpenChain ? poly.Count - 1 : poly.Count;
        if (!other.IsOpenChain) foreach (var p in line) if (PointInPolygon(p, poly)) return true;
        for (int i = 0; i + 1 < line.Count; i++)
            for (int j = 0; j < edges; j++)
                if (SegmentsCross(line[i], line[i + 1], poly[j], poly[(j + 1) % poly.Count])) return true;
        return false;
    }

    static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Cross(Vector2 o, Vector2 p, Vector2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);
        float d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    internal static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
