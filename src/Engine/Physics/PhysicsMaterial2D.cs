namespace Engine.Physics;

/// <summary>
/// Surface settings of a solid collider. Shared by reference: colliders that hold the same material
/// (copies of a template included) all see a change to it when their shapes are next rebuilt.
/// Where two surfaces meet, the bounce is the larger of the two and the friction their geometric mean.
/// </summary>
public sealed class PhysicsMaterial2D
{
    /// <summary>0 = no bounce, 1 = keeps all its speed along the contact normal.</summary>
    public float Bounciness;
    /// <summary>Coulomb friction coefficient, 0 = ice.</summary>
    public float Friction = 0.4f;

    public PhysicsMaterial2D() { }
    public PhysicsMaterial2D(float friction, float bounciness) { Friction = friction; Bounciness = bounciness; }
}
