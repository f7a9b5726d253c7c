using System.Numerics;

namespace Engine.Physics;

// Ray and segment queries against every active collider, triggers included, filtered by object layer.
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer but "Ignore Raycast": what a cast tests when no mask is given.</summary>
    public const int DefaultRaycastLayers = ~(1 << PhysicsLayers.IgnoreRaycast);

    /// <summary>
    /// The nearest collider on a ray from <paramref name="origin"/> along <paramref name="direction"/>
    /// for <paramref name="distance"/> world units (infinite when not finite), on the layers of
    /// <paramref name="layerMask"/>. A zero direction asks what lies at the origin itself.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var all = RaycastAll(origin, direction, distance, layerMask);
        return all.Count > 0 ? all[0] : default;
    }

    /// <summary>Every collider met by the ray, nearest first (same rules as <see cref="Raycast"/>).</summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit2D>();
        bool still = direction.LengthSquared() < 1e-12f;
        var dir = still ? Vector2.Zero : Vector2.Normalize(direction);
        float length = still ? 0 : float.IsFinite(distance) ? MathF.Max(0, distance) : 1e6f;
        var end = origin + dir * length;
        var poly = new List<Vector2>();
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || c.SceneObject.destroyed) continue;
            if ((layerMask & (1 << PhysicsLayers.Clamp(c.SceneObject.Layer))) == 0) continue;
            float? t = still ? (c.OverlapPoint(origin) ? 0f : null) : SegmentEntry(c, origin, end, poly);
            if (t is { } f) hits.Add(new RaycastHit2D(c, origin + dir * (f * length), f * length));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The fraction (0 to 1) of the segment at which it first meets the shape, or null.</summary>
    static float? SegmentEntry(Collider2D c, Vector2 a, Vector2 b, List<Vector2> poly)
    {
        if (c.OverlapPoint(a)) return 0f;
        if (c.IsCircle)
        {
            var (center, r) = c.WorldCircle;
            var d = b - a; var f = a - center;
            float qa = Vector2.Dot(d, d), qb = 2 * Vector2.Dot(f, d), qc = Vector2.Dot(f, f) - r * r;
            float disc = qb * qb - 4 * qa * qc;
            if (qa < 1e-12f || disc < 0) return null;
            float t = (-qb - MathF.Sqrt(disc)) / (2 * qa);
            return t is >= 0 and <= 1 ? t : null;
        }
        poly.Clear();
        c.WorldPolygon(poly);
        int n = poly.Count;
        int edges = c.IsOpenChain ? n - 1 : n;
        float? best = null;
        for (int i = 0; i < edges; i++)
        {
            var t = Cross(a, b, poly[i], poly[(i + 1) % n]);
            if (t is { } v && (best is null || v < best)) best = v;
        }
        return best;
    }

    /// <summary>Where segment a→b meets segment p→q, as a fraction of a→b.</summary>
    static float? Cross(Vector2 a, Vector2 b, Vector2 p, Vector2 q)
    {
        var r = b - a; var s = q - p;
        float den = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(den) < 1e-12f) return null;
        var ap = p - a;
        float t = (ap.X * s.Y - ap.Y * s.X) / den;
        float u = (ap.X * r.Y - ap.Y * r.X) / den;
        return t is >= 0 and <= 1 && u is >= 0 and <= 1 ? t : null;
    }
}
