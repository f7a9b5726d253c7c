using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// An open line through <see cref="Points"/> (local units, around the offset), for walls, floors and
/// drawn lines. It has no inside: shapes touch it only along its segments. At least two points.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    public List<Vector2> Points = new() { new(-0.5f, 0), new(0.5f, 0) };
    /// <summary>Distance from the line, in world units, within which a point counts as on it.</summary>
    public float HitWidth = 0.05f;

    internal override bool IsOpenChain => true;

    internal override void WorldPolygon(List<Vector2> into)
    {
        var m = Transform.LocalToWorld;
        foreach (var p in Points) into.Add(Vector2.Transform(p + Offset, m));
    }

    public override RectF Bounds => ShapeMath.BoundsOf(this);

    public override bool OverlapPoint(Vector2 world)
    {
        var line = ShapeMath.PointBuffer();
        WorldPolygon(line);
        for (int i = 0; i + 1 < line.Count; i++)
            if (ShapeMath.DistanceToSegment(world, line[i], line[i + 1]) <= HitWidth) return true;
        return false;
    }
}
