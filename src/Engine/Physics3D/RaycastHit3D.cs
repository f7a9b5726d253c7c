using System.Numerics;
using Engine.Core;

namespace Engine.Physics3D;

/// <summary>What a ray met first: the shape, its object, where (world units) and how far along the ray.</summary>
public readonly struct RaycastHit3D
{
    public readonly Collider3D Collider;
    public readonly Vector3 Point;
    /// <summary>World units from the ray's origin.</summary>
    public readonly float Distance;

    public RaycastHit3D(Collider3D collider, Vector3 point, float distance) { Collider = collider; Point = point; Distance = distance; }

    public SceneObject SceneObject => Collider?.SceneObject;
    public Transform Transform => Collider?.Transform;
    public string Tag => Collider?.SceneObject.Tag;
}
