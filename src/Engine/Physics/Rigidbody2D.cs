using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Puts the object under the 2D simulation. Its solid colliders (on this object, or on children without a
/// body of their own) become the body's shapes. Units: world units, seconds, degrees, mass units.
/// Lifecycle: OnEnable registers the body, which joins the simulation at the next fixed step; at each
/// fixed step the body first takes over a transform moved by game code, then the simulation writes its
/// position and z rotation back to the transform (z position kept). OnDisable, and destruction at the
/// end of the frame, take it out; an object already destroyed is left out of the very next step.
/// Gravity is <see cref="PhysicsWorld.Gravity"/> times <see cref="GravityScale"/>.
/// </summary>
public sealed partial class Rigidbody2D : Behaviour
{
    [CloneField] RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    [CloneField] Vector2 velocity;
    [CloneField] float angularVelocity;
    [CloneField] float mass = 1f;
    [CloneField] bool simulated = true;

    /// <summary>1 = the world's gravity, 0 = none.</summary>
    public float GravityScale = 1f;
    /// <summary>Stops the body turning under contacts.</summary>
    public bool FreezeRotation;
    /// <summary>Slows the body's motion, per second.</summary>
    public float LinearDamping;
    public float AngularDamping = 0.05f;

    internal BodyLink link;
    internal Vector2 VelocityField { get => velocity; set => velocity = value; }
    internal float AngularVelocityField { get => angularVelocity; set => angularVelocity = value; }

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set { if (bodyType == value) return; bodyType = value; link?.Rebuild(); }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => link?.Body is { } b ? BodyLink.Out(b.LinearVelocity) : velocity;
        set { velocity = value; if (link?.Body is { } b) b.LinearVelocity = BodyLink.In(value); }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => link?.Body is { } b ? b.AngularVelocity * Mathematics.Mathf.Rad2Deg : angularVelocity;
        set { angularVelocity = value; if (link?.Body is { } b) b.AngularVelocity = value * Mathematics.Mathf.Deg2Rad; }
    }

    /// <summary>The body's total mass, spread over its shapes by area; ignored by kinematic and static bodies.</summary>
    public float Mass
    {
        get => useAutoMass ? AutoMass() : mass;
        set { mass = value > 0 ? value : 1e-3f; link?.Rebuild(); }
    }

    /// <summary>
    /// False takes the body out of the simulation without removing it: it keeps still, follows its
    /// transform and its colliders touch nothing (no contacts, no trigger overlaps). Turning it back on
    /// resumes from the transform's place with the body's velocity.
    /// </summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; }
    }

    /// <summary>The body's world position (its object's x and y).</summary>
    public Vector2 Position { get { var p = Transform.Position; return new Vector2(p.X, p.Y); } }

    /// <summary>Adds a force (mass × world units / s²) for the next fixed step.</summary>
    public void AddForce(Vector2 force) { if (link?.Body is { } b) b.ApplyForce(BodyLink.In(force)); }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (link?.Body is { } b) b.ApplyLinearImpulse(BodyLink.In(impulse));
        else if (bodyType == RigidbodyType2D.Dynamic) velocity += impulse / mass;
    }

    /// <summary>Whether the body takes part in the next step: simulated, enabled and alive.</summary>
    internal bool Participates => simulated && IsActiveAndEnabled && SceneObject.ActiveInHierarchy;

    protected override void OnEnable() => Runtime.Current.Physics.Add(this);
    protected override void OnDisable() => Runtime.Current.Physics.Remove(this);
}
