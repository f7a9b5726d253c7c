/*
 * Derives one world centre and radius from the transform, which the outline, the bounds and the
 * point test share.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> local units (scaled by the larger of the x/y scales).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    internal override bool IsCircle => true;

    internal override (Vector2 center, float radius) WorldCircle
    {
        get
        {
            var m = Transform.LocalToWorld;
            var s = Transform.LossyScale;
            // Scale (2, -3) with radius 0.5 gives 1.5; the absolute values keep a mirrored
            // object's radius positive.
            return (Vector2.Transform(Offset, m), Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
        }
    }

    internal override void WorldPolygon(List<Vector2> into)
    {
        var (c, r) = WorldCircle;
        const int n = 24;
        for (int i = 0; i < n; i++)
        {
            // Steps of 15 degrees, counter-clockwise from +x. The corners lie on the circle, so
            // the outline's edges run slightly inside it.
            float a = i * MathF.Tau / n;
            into.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
    }

    public override RectF Bounds { get { var (c, r) = WorldCircle; return new RectF(c.X - r, c.Y - r, 2 * r, 2 * r); } }

    public override bool OverlapPoint(Vector2 world) { var (c, r) = WorldCircle; return Vector2.DistanceSquared(c, world) <= r * r; }
}
