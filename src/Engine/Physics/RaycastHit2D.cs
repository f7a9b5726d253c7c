using System.Numerics;

namespace Engine.Physics;

/// <summary>One collider a ray or segment met: where (world units) and how far along it.</summary>
public readonly struct RaycastHit2D
{
    public readonly Collider2D Collider;
    /// <summary>First point of the collider on the ray; the ray's origin when it starts inside.</summary>
    public readonly Vector2 Point;
    /// <summary>World units from the origin to <see cref="Point"/>.</summary>
    public readonly float Distance;

    public RaycastHit2D(Collider2D collider, Vector2 point, float distance) { Collider = collider; Point = point; Distance = distance; }

    public Core.SceneObject SceneObject => Collider?.SceneObject;
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
