using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// One contact between two solid colliders, as told to one of the two objects. A value: each handler
/// gets its own copy, so one kept past the call keeps what it was told.
/// </summary>
public readonly struct Collision2D
{
    /// <summary>The collider of the object being told.</summary>
    public Collider2D Self { get; internal init; }
    /// <summary>The collider it touches.</summary>
    public Collider2D Other { get; internal init; }
    /// <summary>The touched object.</summary>
    public SceneObject OtherObject => Other?.SceneObject;
    /// <summary>The touched object's body, or null for a plain (static) collider.</summary>
    public Rigidbody2D OtherBody => Other?.AttachedBody;
    /// <summary>A world point of the contact (the middle of the contact points); zero on exit.</summary>
    public Vector2 Point { get; internal init; }
    /// <summary>Unit world direction from <see cref="Self"/> towards <see cref="Other"/>; zero on exit.</summary>
    public Vector2 Normal { get; internal init; }
    /// <summary>Velocity of <see cref="Other"/> relative to <see cref="Self"/>, world units per second.</summary>
    public Vector2 RelativeVelocity { get; internal init; }
}
