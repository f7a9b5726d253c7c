/*
 * Stores position, rotation and scale relative to the parent and works out world values on demand
 * by walking up the parent chain. Nothing is cached, so a change to an ancestor shows in the next
 * read, and each world read costs more the deeper the object sits. World setters convert back
 * through the parent and store local values. The x and y parts go through a 2D matrix, while z is
 * simply added up the chain. Parent changes go through SetParent, which hands the relinking to the
 * runtime's object store.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object and its place among its siblings.
/// Positions are in world units for world objects and in reference pixels for UI objects
/// (the canvas's space); rotation is in degrees, only its z part turns what is drawn.
/// The sibling index is the UI draw order (later siblings draw on top).
/// </summary>
public class Transform : Component
{
    internal Transform parent;
    /// <summary>
    /// List order is the sibling order, so SiblingIndex reads and rewrites it directly.
    /// </summary>
    internal readonly List<Transform> children = new();
    Vector3 localPosition;
    Vector3 localEulerAngles;
    Vector3 localScale = Vector3.One;

    public Transform Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The top of this object's hierarchy.</summary>
    public Transform Root { get { var t = this; while (t.parent is not null) t = t.parent; return t; } }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Vector3 LocalEulerAngles { get => localEulerAngles; set => localEulerAngles = value; }

    /// <summary>Local z rotation in degrees.</summary>
    public float LocalRotation { get => localEulerAngles.Z; set => localEulerAngles.Z = value; }

    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Local-to-world matrix of the x/y plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Goes through the virtual property, so an overriding position takes part in the
            // matrix. The factors apply left to right: with scale 2, rotation 90 and position (10,
            // 0), local point (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
            var lp = LocalPosition;
            var m = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localEulerAngles.Z * Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(lp.X, lp.Y);
            return parent is null ? m : m * parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            var lp = LocalPosition;
            if (parent is null) return lp;
            var p = Vector2.Transform(new Vector2(lp.X, lp.Y), parent.LocalToWorld);
            // Parent scale and rotation leave z alone: local z 1 under a parent at z 5 gives 6.
            return new Vector3(p.X, p.Y, lp.Z + parent.Position.Z);
        }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.LocalToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        get => parent is null ? localEulerAngles.Z : localEulerAngles.Z + parent.Rotation;
        // Under a parent turned by 30, setting 90 stores a local 60.
        set => localEulerAngles.Z = parent is null ? value : value - parent.Rotation;
    }

    public Vector3 EulerAngles
    {
        get => parent is null ? localEulerAngles : localEulerAngles + parent.EulerAngles;
        set => localEulerAngles = parent is null ? value : value - parent.EulerAngles;
    }

    /// <summary>Product of the scales up the hierarchy.</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(p.X, p.Y, Position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p.X, p.Y, world.Z - Position.Z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public int SiblingIndex
    {
        // Roots have no parent list, so their place comes from the scene's roots, or is 0 without
        // a scene.
        get => parent is null ? (SceneObject.scene?.roots.IndexOf(SceneObject) ?? 0) : parent.children.IndexOf(this);
        set
        {
            var list = parent is null ? null : parent.children;
            if (list is null) { SceneObject.scene?.MoveRoot(SceneObject, value); return; }
            list.Remove(this);
            // The clamp uses the count after removal, so the index is the final place: of three
            // children, moving the first to 2 puts it last. SetAsLastSibling relies on this clamp.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent thereby also rejects
        // parenting an object to itself.
        for (var t = this; t is not null; t = t.parent) if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Finds a descendant by a "/"-separated path of child names, or null.</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            // Takes the first live match and never backtracks, so a later sibling of the same name
            // is not searched. Inactive children match too.
            foreach (var c in t.children) if (c.SceneObject.Name == part && !c.destroyed) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Re-parents, by default keeping world position, rotation and scale.</summary>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"cannot parent '{SceneObject.Name}' under its own descendant");
        Vector3 pos = default, scale = default, euler = default;
        // Must be read before the relinking, because these values depend on the old parent chain.
        if (worldPositionStays) { pos = Position; scale = LossyScale; euler = EulerAngles; }
        SceneObject.Reparent(newParent);
        if (worldPositionStays)
        {
            var ps = newParent?.LossyScale ?? Vector3.One;
            // The setters below read the new parent, but scale has no world setter, so it is
            // divided here: world scale 6 under a parent of scale 2 stores 3.
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            EulerAngles = euler;
            Position = pos;
        }
    }

    /// <summary>
    /// A parent axis scaled to zero cannot be divided out, so the world scale is kept as the local
    /// one.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    internal virtual void CopyFrom(Transform other)
    {
        // Copies only local values, writing the position field directly; parent and children stay
        // as they are.
        localPosition = other.localPosition;
        localEulerAngles = other.localEulerAngles;
        localScale = other.localScale;
    }
}
