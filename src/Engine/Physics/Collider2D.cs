using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// A 2D shape on an object, in world units, used for pointer hits, trigger overlaps and, when solid,
/// for contacts in the simulation. Shapes are placed by the object's transform (position, z rotation,
/// scale) plus <see cref="Offset"/>. A trigger reports overlaps to <see cref="ITriggerHandler"/>
/// components on both objects. A solid collider under a <see cref="Rigidbody2D"/> (on its object or a
/// parent) is one of that body's shapes; a solid collider without one is a static wall. Shape changes
/// (size, scale, offset, material) are picked up at the next fixed step.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger;
    /// <summary>Shape centre relative to the object, in local units.</summary>
    public Vector2 Offset;
    /// <summary>Surface of a solid collider; null means friction 0.4, no bounce.</summary>
    public PhysicsMaterial2D Material;

    /// <summary>The body this collider belongs to as found at the last fixed step, or null for a static one.</summary>
    public Rigidbody2D AttachedBody => attached;
    internal Rigidbody2D attached;
    internal BodyLink link;

    /// <summary>Whether the collider takes part in overlaps and contacts now (its body, if any, simulated).</summary>
    internal bool TakesPart => IsActiveAndEnabled && (attached is null || attached.Participates);

    protected override void OnEnable() => Runtime.Current.Physics.Add(this);
    protected override void OnDisable() => Runtime.Current.Physics.Remove(this);

    /// <summary>The shape's outline in world units (counter-clockwise), or a circle when <see cref="IsCircle"/>.</summary>
    internal abstract void WorldPolygon(List<Vector2> into);
    internal virtual bool IsCircle => false;
    /// <summary>An open line of segments through its points rather than a closed area.</summary>
    internal virtual bool IsOpenChain => false;
    internal virtual (Vector2 center, float radius) WorldCircle => default;

    public abstract RectF Bounds { get; }

    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>Whether two shapes overlap with positive area (touching edges do not count).</summary>
    public bool Overlaps(Collider2D other) => ShapeMath.Overlap(this, other);
}
