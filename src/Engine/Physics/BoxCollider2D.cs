/*
 * Maps the rectangle's corners out to world space for outlines, and maps a queried point back into
 * local space for hits.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units around the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    internal override void WorldPolygon(List<Vector2> into)
    {
        var m = Transform.LocalToWorld;
        var h = Size / 2;
        into.Add(Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m));
        into.Add(Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m));
        into.Add(Vector2.Transform(Offset + new Vector2(h.X, h.Y), m));
        into.Add(Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m));
    }

    public override RectF Bounds => ShapeMath.BoundsOf(this);

    public override bool OverlapPoint(Vector2 world)
    {
        // A scale of 0 on one axis cannot be inverted, so such a box is never hit. Size (2, 1)
        // accepts local distances up to 1 in x and 0.5 in y.
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var inv)) return false;
        var p = Vector2.Transform(world, inv) - Offset;
        return MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;
    }
}
