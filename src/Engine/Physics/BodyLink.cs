using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// One simulated body and the fixtures built from its colliders: either a <see cref="Rigidbody2D"/>'s body
/// or the static body of a plain solid collider. Lives inside <see cref="BodySimulation"/>.
/// </summary>
internal sealed class BodyLink
{
    public readonly Rigidbody2D Owner;
    public readonly Collider2D PlainCollider;
    public Body Body;
    public readonly List<Collider2D> Colliders = new();
    /// <summary>The geometry and surface numbers the fixtures were built from; a difference rebuilds them.</summary>
    public float[] Signature = Array.Empty<float>();
    public bool Dirty = true;
    public Vector2 LastPosition;
    public float LastRotation;
    public bool WasEnabled;
    /// <summary>Seen in the current sync pass; links not seen are dropped.</summary>
    public int SeenPass;

    public BodyLink(Rigidbody2D owner) { Owner = owner; }
    public BodyLink(Collider2D plain) { PlainCollider = plain; }

    public Engine.Core.Transform Frame => Owner is not null ? Owner.Transform : PlainCollider.Transform;

    public void Rebuild() => Dirty = true;

    public static AVector2 In(Vector2 v) => new(v.X, v.Y);
    public static Vector2 Out(AVector2 v) => new(v.X, v.Y);
}
