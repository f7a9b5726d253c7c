using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// A 2D shape on an object, in world units, used for pointer hits and trigger overlaps. Shapes are
/// placed by the object's transform (position, z rotation, scale) plus <see cref="Offset"/>.
/// A trigger reports overlaps to <see cref="ITriggerHandler"/> components on both objects.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger;
    /// <summary>Shape centre relative to the object, in local units.</summary>
    public Vector2 Offset;

    protected override void OnEnable() => Runtime.Current.Physics.Add(this);
    protected override void OnDisable() => Runtime.Current.Physics.Remove(this);

    /// <summary>The shape's outline in world units (counter-clockwise), or a circle when <see cref="IsCircle"/>.</summary>
    internal abstract void WorldPolygon(List<Vector2> into);
    internal virtual bool IsCircle => false;
    internal virtual (Vector2 center, float radius) WorldCircle => default;

    public abstract RectF Bounds { get; }

    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>Whether two shapes overlap with positive area (touching edges do not count).</summary>
    public bool Overlaps(Collider2D other) => ShapeMath.Overlap(this, other);
}
