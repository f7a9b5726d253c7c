using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics3D;

/// <summary>
/// A solid 3D shape on an object, in world units, found by <see cref="Raycast3D"/>. Scenes are drawn flat,
/// so a shape follows its object's position and scale but not its rotation (boxes stay axis-aligned).
/// Registered while enabled (from on-enable to on-disable); a destroyed object's shape reads as gone at once.
/// </summary>
public abstract class Collider3D : Behaviour
{
    /// <summary>Shape centre relative to the object, in local units (scaled with the object).</summary>
    public Vector3 Center;

    protected override void OnEnable() => Runtime.Current.Colliders3D.Add(this);
    protected override void OnDisable() => Runtime.Current.Colliders3D.Remove(this);

    /// <summary>The shape's centre in world units.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var s = Transform.LossyScale;
            return Transform.Position + Center * s;
        }
    }

    /// <summary>The smallest axis-aligned box around the shape: its centre and full size in world units.</summary>
    public abstract (Vector3 center, Vector3 size) Bounds { get; }

    /// <summary>
    /// Where the ray enters the shape, in world units along it; false when it misses or starts inside
    /// (a ray never hits the shape it starts in, so a shot from within a target passes through it).
    /// </summary>
    public abstract bool Intersect(Ray ray, out float distance);

    /// <summary>Whether a world point lies inside the shape (its surface counts as inside).</summary>
    public abstract bool Contains(Vector3 point);
}
