using System.Numerics;
using Engine.Core;

namespace Frundle;

/// <summary>Keeps its object's world position within x ∈ [−2.63, 2.63] and y ∈ [−4, 4] (world units) every frame; z untouched.</summary>
public sealed class StayInside : Behaviour
{
    public const float MaxX = 2.63f, MaxY = 4f;

    protected override void Update()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(p.X, -MaxX, MaxX), Math.Clamp(p.Y, -MaxY, MaxY), p.Z);
    }
}
