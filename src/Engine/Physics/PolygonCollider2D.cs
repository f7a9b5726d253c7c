using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A convex or concave polygon given by its points in local units (around the offset).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public List<Vector2> Points = new() { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    internal override void WorldPolygon(List<Vector2> into)
    {
        var m = Transform.LocalToWorld;
        foreach (var p in Points) into.Add(Vector2.Transform(p + Offset, m));
    }

    public override RectF Bounds => ShapeMath.BoundsOf(this);

    public override bool OverlapPoint(Vector2 world)
    {
        var poly = ShapeMath.PointBuffer();
        WorldPolygon(poly);
        return ShapeMath.PointInPolygon(world, poly);
    }
}
