using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Frundle;

/// <summary>
/// Drives its object's rigid body sideways toward the pointer while the button is held, at
/// <see cref="moveSpeed"/> times the x part of the 3D unit direction (so depth slows it too); still otherwise.
/// Lifecycle: Start finds the body; Update sets its velocity.
/// </summary>
public sealed class DragMouseMove : Behaviour
{
    public Rigidbody2D rb;
    /// <summary>The pointer's last world point, z included (the camera's plane + 10).</summary>
    public Vector3 mousePosition;
    public Vector2 direction;
    /// <summary>World units per second at full sideways direction.</summary>
    public float moveSpeed = 100f;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (rb == null) return;
        if (!Pointer.Held) { rb.Velocity = Vector2.Zero; return; }
        var cam = Camera.Main;
        if (cam == null) return;
        mousePosition = cam.ScreenToWorld(Pointer.Position);
        var d = mousePosition - Transform.Position;
        float length = d.Length();
        direction = length > 1e-5f ? new Vector2(d.X / length, d.Y / length) : Vector2.Zero;
        rb.Velocity = new Vector2(direction.X * moveSpeed, 0);
    }
}
