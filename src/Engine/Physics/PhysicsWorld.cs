using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// The runtime's colliders. At each fixed step it finds trigger overlaps (pairs on different objects of
/// which at least one is a trigger) and tells both objects when an overlap begins or ends; it also
/// answers which collider the pointer is over. Rigid bodies plug in here later.
/// </summary>
public sealed class PhysicsWorld
{
    readonly Runtime runtime;
    readonly List<Collider2D> colliders = new();
    HashSet<(Collider2D, Collider2D)> touching = new(PairComparer.Instance), next = new(PairComparer.Instance);
    readonly List<(Collider2D c, RectF box)> sweep = new();

    /// <summary>World units per second squared; the physics backend will read it.</summary>
    public Vector2 Gravity = new(0, -9.81f);

    internal PhysicsWorld(Runtime runtime) { this.runtime = runtime; }

    internal void Add(Collider2D c) { if (!colliders.Contains(c)) colliders.Add(c); }
    internal void Remove(Collider2D c)
    {
        colliders.Remove(c);
        if (touching.Count == 0) return;
        foreach (var pair in touching.ToArray())
        {
            if (!ReferenceEquals(pair.Item1, c) && !ReferenceEquals(pair.Item2, c)) continue;
            touching.Remove(pair);
            Notify(pair.Item1, pair.Item2, enter: false);
        }
    }

    public int ColliderCount => colliders.Count;

    internal void Step(float dt)
    {
        sweep.Clear();
        foreach (var c in colliders) if (c.IsActiveAndEnabled) sweep.Add((c, c.Bounds));
        if (sweep.Count < 2 && touching.Count == 0) return;
        sweep.Sort(static (a, b) => a.box.X.CompareTo(b.box.X));
        next.Clear();
        for (int i = 0; i < sweep.Count; i++)
        {
            var (a, ba) = sweep[i];
            for (int j = i + 1; j < sweep.Count && sweep[j].box.X < ba.XMax; j++)
            {
                var (b, bb) = sweep[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (ReferenceEquals(a.SceneObject, b.SceneObject) || !ba.Overlaps(bb)) continue;
                if (a.Overlaps(b)) next.Add(Order(a, b));
            }
        }
        foreach (var pair in touching) if (!next.Contains(pair)) Notify(pair.Item1, pair.Item2, enter: false);
        foreach (var pair in next) if (!touching.Contains(pair)) Notify(pair.Item1, pair.Item2, enter: true);
        (touching, next) = (next, touching);
    }

    static (Collider2D, Collider2D) Order(Collider2D a, Collider2D b) =>
        System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(a) <= System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(b) ? (a, b) : (b, a);

    static void Notify(Collider2D a, Collider2D b, bool enter)
    {
        Tell(a, b, enter);
        Tell(b, a, enter);
    }

    static void Tell(Collider2D self, Collider2D other, bool enter)
    {
        if (self.destroyed || self.SceneObject is null) return;
        foreach (var h in self.SceneObject.GetComponents<ITriggerHandler>())
        {
            if (h is Behaviour b && !b.IsActiveAndEnabled) continue;
            try { if (enter) h.OnTriggerEnter2D(other); else h.OnTriggerExit2D(other); }
            catch (Exception e) { Logging.Log.Error($"trigger handler failed: {e}"); }
        }
    }

    /// <summary>The nearest collider's object under a world point: smallest z, then highest drawn, then latest enabled.</summary>
    public SceneObject PointerHit(Vector2 world)
    {
        Collider2D best = null;
        float bestZ = 0; int bestRank = 0;
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(world)) continue;
            float z = c.Transform.Position.Z;
            int rank = DrawRank(c.SceneObject);
            if (best is null || z < bestZ - 1e-5f || (MathF.Abs(z - bestZ) <= 1e-5f && rank > bestRank))
            { best = c; bestZ = z; bestRank = rank; }
        }
        return best?.SceneObject;
    }

    int DrawRank(SceneObject obj)
    {
        var r = obj.GetComponentInChildren<SpriteRenderer>();
        return r is null ? int.MinValue : runtime.Rendering.Layers.Rank(r.SortingLayer) * 100000 + r.Order;
    }

    /// <summary>Colliders overlapping a world point.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 world)
    {
        var list = new List<Collider2D>();
        foreach (var c in colliders) if (c.IsActiveAndEnabled && c.OverlapPoint(world)) list.Add(c);
        return list;
    }

    sealed class PairComparer : IEqualityComparer<(Collider2D, Collider2D)>
    {
        public static readonly PairComparer Instance = new();
        public bool Equals((Collider2D, Collider2D) x, (Collider2D, Collider2D) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);
        public int GetHashCode((Collider2D, Collider2D) p) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(p.Item1), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(p.Item2));
    }
}
