/*
 * Gives the physics tests a small runtime, with factories for a ball and a floor and a log of the
 * contacts each is told. A test creates a PhysicsScene first, adds objects through the static
 * helpers, calls Steps, and then reads the bodies or their ContactLog.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Tests.Physics;

/// <summary>A bare headless runtime stepped one fixed step (0.02 s) per frame, with helpers to put bodies in it.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public PhysicsWorld World => Host.Runtime.Physics;

    /// <summary>
    /// Each frame is given exactly one fixed step of time, so n frames are n physics steps at a
    /// time scale of 1, and work done at a frame's end, such as destroying objects, happens between
    /// them.
    /// </summary>
    public void Steps(int n) { for (int i = 0; i < n; i++) Host.RunFrame(TimeState.FixedDeltaTime); }

    public static Rigidbody2D Ball(string name, Vector2 at, float radius = 0.5f, PhysicsMaterial2D material = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var c = obj.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.Material = material;
        obj.AddComponent<ContactLog>();
        return obj.AddComponent<Rigidbody2D>();
    }

    /// <summary>A static floor whose top is at <paramref name="top"/>, as a box or as an edge.</summary>
    public static SceneObject Floor(float top, bool edge = false, PhysicsMaterial2D material = null)
    {
        var obj = new SceneObject("Floor");
        obj.AddComponent<ContactLog>();
        if (edge)
        {
            obj.Transform.LocalPosition = new Vector3(0, top, 0);
            var e = obj.AddComponent<EdgeCollider2D>();
            e.Points = new() { new(-20, 0), new(20, 0) };
            e.Material = material;
        }
        else
        {
            // The box is 1 high and centred half a unit below its top, so Floor(0) fills y from -1
            // to 0. The edge above needs no such shift, as it has no thickness.
            obj.Transform.LocalPosition = new Vector3(0, top - 0.5f, 0);
            var b = obj.AddComponent<BoxCollider2D>();
            b.Size = new Vector2(40, 1);
            b.Material = material;
        }
        return obj;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Records every contact told to its object, in order.</summary>
public sealed class ContactLog : Behaviour, ICollisionHandler
{
    /// <summary>
    /// Stays are logged too, one for each call, so a resting pair keeps adding entries; filter by
    /// kind before counting.
    /// </summary>
    public readonly List<(string kind, string other, Vector2 point, Vector2 normal)> Events = new();
    /// <summary>
    /// Called after the enter has been logged, still inside the physics callback, so a test can act
    /// in the middle of a frame.
    /// </summary>
    public Action<Collision2D> OnEnter;

    public int Count(string kind, string other) => Events.Count(e => e.kind == kind && e.other == other);

    public void OnCollisionEnter2D(Collision2D c) { Events.Add(("enter", c.OtherObject.Name, c.Point, c.Normal)); OnEnter?.Invoke(c); }
    public void OnCollisionStay2D(Collision2D c) => Events.Add(("stay", c.OtherObject.Name, c.Point, c.Normal));
    public void OnCollisionExit2D(Collision2D c) => Events.Add(("exit", c.OtherObject.Name, c.Point, c.Normal));
}
