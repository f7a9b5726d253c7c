/*
 * Tests points and rays against a ball whose world centre and radius are derived from the
 * transform on each call.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics3D;

/// <summary>A ball; <see cref="Radius"/> is in local units, scaled by the largest of the object's scales.</summary>
public sealed class SphereCollider3D : Collider3D
{
    public float Radius = 0.5f;

    /// <summary>The radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override (Vector3 center, Vector3 size) Bounds => (WorldCenter, new Vector3(WorldRadius * 2f));

    public override bool Contains(Vector3 point)
    {
        float r = WorldRadius;
        return Vector3.DistanceSquared(point, WorldCenter) <= r * r;
    }

    public override bool Intersect(Ray ray, out float distance)
    {
        distance = 0;
        if (Contains(ray.Origin)) return false;
        float r = WorldRadius;
        var oc = ray.Origin - WorldCenter;
        // Solves t² + 2bt + c = 0, which leaves out the direction's squared length and so needs a
        // unit direction.
        float b = Vector3.Dot(oc, ray.Direction);
        float c = oc.LengthSquared() - r * r;
        float disc = b * b - c;
        if (disc < 0) return false;
        // The smaller root is the entry point. Centre 5 ahead, radius 1: b = -5, c = 24, disc = 1,
        // t = 4.
        float t = -b - MathF.Sqrt(disc);
        // With the origin outside, both roots share a sign, so a negative one means the ball lies
        // behind.
        if (t < 0) return false;
        distance = t;
        return true;
    }
}
