using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Pulls its object's <see cref="Rigidbody2D"/> toward a world point like a stiff, damped spring (a pen
/// that follows the pointer). At each fixed step, before the simulation moves, the body's velocity is set
/// so that it closes the share of the gap that a spring of <see cref="Frequency"/> would close in one
/// step, capped at <see cref="MaxSpeed"/>; driving the velocity rather than adding a force keeps it steady
/// at any stiffness. Other forces on the body (gravity, contacts) still act. Units: world units, seconds.
/// </summary>
public sealed class TargetJoint2D : Behaviour
{
    /// <summary>The world point the body is pulled toward.</summary>
    public Vector2 Target;
    /// <summary>Spring frequency in hertz; higher follows more tightly.</summary>
    public float Frequency = 10f;
    /// <summary>World units per second the pull never exceeds.</summary>
    public float MaxSpeed = 200f;

    Rigidbody2D body;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        Target = new Vector2(Transform.Position.X, Transform.Position.Y);
    }

    protected override void FixedUpdate()
    {
        if (!body) body = GetComponent<Rigidbody2D>();
        if (!body || body.BodyType != RigidbodyType2D.Dynamic) return;
        float dt = TimeState.FixedDeltaTime;
        float share = 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(0, Frequency) * dt);
        var v = (Target - body.Position) * (share / dt);
        float speed = v.Length();
        if (speed > MaxSpeed) v *= MaxSpeed / speed;
        body.Velocity = v;
    }
}
