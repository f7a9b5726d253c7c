using System.Numerics;

namespace Engine.Mathematics;

/// <summary>A half-line in world units: an origin and a unit direction.</summary>
public readonly struct Ray
{
    public readonly Vector3 Origin;
    /// <summary>Always of length 1 (a zero direction becomes +z, the camera's view direction).</summary>
    public readonly Vector3 Direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    /// <summary>The point this many world units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
