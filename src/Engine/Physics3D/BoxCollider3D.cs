/*
 * Answers point and ray queries from world bounds recomputed from the transform on each call, so a
 * moved or rescaled object needs no refresh.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics3D;

/// <summary>An axis-aligned box; <see cref="Size"/> is in local units, scaled by the object's scale.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size = Vector3.One;

    public override (Vector3 center, Vector3 size) Bounds
    {
        get
        {
            var s = Transform.LossyScale;
            // Abs keeps the size non-negative under a mirrored scale; Contains and Intersect need
            // that for their half extents and min/max order.
            return (WorldCenter, Vector3.Abs(Size * s));
        }
    }

    public override bool Contains(Vector3 point)
    {
        var (c, size) = Bounds;
        var d = Vector3.Abs(point - c);
        var h = size / 2f;
        return d.X <= h.X && d.Y <= h.Y && d.Z <= h.Z;
    }

    public override bool Intersect(Ray ray, out float distance)
    {
        distance = 0;
        if (Contains(ray.Origin)) return false;
        var (c, size) = Bounds;
        var min = c - size / 2f;
        var max = c + size / 2f;
        // Each axis narrows the range of ray distances inside the box; starting near at 0 rejects
        // boxes behind the origin. With z from 4 to 6, a ray from z 0 along +z enters at 4.
        float near = 0f, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Get(ray.Origin, axis), d = Get(ray.Direction, axis), lo = Get(min, axis), hi = Get(max, axis);
            // A ray parallel to this axis never crosses its faces, so only the origin's position
            // decides, and dividing by nearly zero is avoided.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        distance = near;
        return true;
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
