/*
 * Holds the registered colliders and bodies and turns each fixed step into enter, stay and exit
 * calls. Step has the simulation report this step's contacts, which DispatchContacts compares with
 * the previous ones; StepTriggers then does the same for overlaps it finds itself by a sweep along
 * x. Both swap old and new sets before telling handlers, since a handler that disables a collider
 * comes back in through Remove, which edits the current sets and tells the exits at once. Pointer
 * queries read the same collider list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// The runtime's one 2D physics world. At each fixed step (0.02 s of scaled time, so nothing moves at a
/// time scale of 0) it: (1) brings rigid bodies and solid colliders into the simulation (bodies enabled
/// since the last step join here; destroyed objects are left out); (2) advances the simulation and writes
/// body positions back to their transforms; (3) tells <see cref="ICollisionHandler"/>s which solid pairs
/// began, kept or stopped touching; (4) finds trigger overlaps (pairs on different objects of which at
/// least one is a trigger) and tells <see cref="ITriggerHandler"/>s. It also answers which collider the
/// pointer is over. Handlers run after the simulation step, so they may create, move or destroy objects.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly Runtime runtime;
    readonly List<Collider2D> colliders = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly BodySimulation simulation = new();
    /// <summary>
    /// The first set holds the overlaps of the last trigger pass, the second is filled by the
    /// running one; the two then swap, so neither is reallocated.
    /// </summary>
    HashSet<(Collider2D, Collider2D)> touching = new(PairComparer.Instance), next = new(PairComparer.Instance);
    Dictionary<(Collider2D, Collider2D), (Vector2 point, Vector2 normal)> contacts = new(PairComparer.Instance), nextContacts = new(PairComparer.Instance);
    readonly List<(Collider2D c, RectF box)> sweep = new();
    readonly List<((Collider2D, Collider2D) pair, (Vector2 point, Vector2 normal) at, int kind)> events = new();
    readonly HandlerLists<ITriggerHandler> triggerHandlers = new();
    readonly HandlerLists<ICollisionHandler> collisionHandlers = new();

    /// <summary>World units per second squared, applied to every dynamic body (times its gravity scale).</summary>
    public Vector2 Gravity = new(0, -9.81f);

    internal PhysicsWorld(Runtime runtime) { this.runtime = runtime; }

    long nextSerial;

    internal void Add(Collider2D c)
    {
        if (colliders.Contains(c)) return;
        // A serial of 0 means not yet numbered. A collider enabled again keeps its number here,
        // though it moves to the end of the list.
        if (c.serial == 0) c.serial = ++nextSerial;
        colliders.Add(c);
    }
    internal void Remove(Collider2D c)
    {
        colliders.Remove(c);
        simulation.Forget(c);
        // Ends the collider's overlaps at once; the pairs leave the set, so the next trigger pass
        // does not report the same exits again.
        DropPairs(touching, c, (a, b) => NotifyTrigger(a, b, enter: false));
        if (contacts.Count == 0) return;
        foreach (var pair in contacts.Keys.ToArray())
        {
            if (!ReferenceEquals(pair.Item1, c) && !ReferenceEquals(pair.Item2, c)) continue;
            contacts.Remove(pair);
            NotifyContact(pair, default, CollisionKind.Exit);
        }
    }

    internal void Add(Rigidbody2D rb) { if (!bodies.Contains(rb)) bodies.Add(rb); }
    internal void Remove(Rigidbody2D rb)
    {
        bodies.Remove(rb);
        simulation.Forget(rb);
    }

    void DropPairs(HashSet<(Collider2D, Collider2D)> set, Collider2D c, Action<Collider2D, Collider2D> exit)
    {
        if (set.Count == 0) return;
        // Works on a copy, because exit handlers may disable further colliders and so change the
        // set in the middle of the loop.
        foreach (var pair in set.ToArray())
        {
            if (!ReferenceEquals(pair.Item1, c) && !ReferenceEquals(pair.Item2, c)) continue;
            set.Remove(pair);
            exit(pair.Item1, pair.Item2);
        }
    }

    public int ColliderCount => colliders.Count;
    /// <summary>Rigid bodies registered (enabled), simulated or not.</summary>
    public int BodyCount => bodies.Count;

    internal void Step(float dt)
    {
        if (simulation.Sync(bodies, colliders, Gravity))
        {
            simulation.Step(dt);
            simulation.WriteBack();
            simulation.Touching(nextContacts);
            DispatchContacts();
        }
        else if (contacts.Count > 0)
        {
            // Nothing was simulated, so an empty new set turns each contact still held into an
            // exit.
            nextContacts.Clear();
            DispatchContacts();
        }
        StepTriggers();
    }

    void DispatchContacts()
    {
        events.Clear();
        // If pairs A and B touched before and B and C touch now, the queue holds exit A, enter C,
        // stay B.
        foreach (var (pair, at) in contacts) if (!nextContacts.ContainsKey(pair)) events.Add((pair, at, CollisionKind.Exit));
        foreach (var (pair, at) in nextContacts) if (!contacts.ContainsKey(pair)) events.Add((pair, at, CollisionKind.Enter));
        foreach (var (pair, at) in nextContacts) if (contacts.ContainsKey(pair)) events.Add((pair, at, CollisionKind.Stay));
        (contacts, nextContacts) = (nextContacts, contacts);
        foreach (var (pair, at, kind) in events) NotifyContact(pair, at, kind);
    }

    void StepTriggers()
    {
        sweep.Clear();
        foreach (var c in colliders) if (c.TakesPart) sweep.Add((c, c.Bounds));
        // With fewer than two shapes no pair can overlap, but earlier overlaps must still get
        // their exits, so the pass is skipped only when none are held.
        if (sweep.Count < 2 && touching.Count == 0) return;
        sweep.Sort(static (a, b) => a.box.X.CompareTo(b.box.X));
        next.Clear();
        for (int i = 0; i < sweep.Count; i++)
        {
            var (a, ba) = sweep[i];
            // Boxes are sorted by left edge, so the first one starting at or past a's right edge
            // ends the search: with a spanning 0 to 2, a box starting at 1.5 is tested and one
            // starting at 2 stops the loop.
            for (int j = i + 1; j < sweep.Count && sweep[j].box.X < ba.XMax; j++)
            {
                var (b, bb) = sweep[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (ReferenceEquals(a.SceneObject, b.SceneObject) || !ba.Overlaps(bb)) continue;
                if (a.Overlaps(b)) next.Add(Order(a, b));
            }
        }
        // After the swap, previous and next are the same set; it stays intact until the next pass
        // clears it, so the loops below can compare against it.
        var previous = touching;
        (touching, next) = (next, touching);
        foreach (var pair in previous) if (!touching.Contains(pair)) NotifyTrigger(pair.Item1, pair.Item2, enter: false);
        foreach (var pair in touching) if (!previous.Contains(pair)) NotifyTrigger(pair.Item1, pair.Item2, enter: true);
        foreach (var pair in touching) if (previous.Contains(pair)) NotifyTrigger(pair.Item1, pair.Item2, enter: null);
    }

    /// <summary>A pair's key: the earlier registered collider first, so it is told first.</summary>
    internal static (Collider2D, Collider2D) Order(Collider2D a, Collider2D b) => a.serial <= b.serial ? (a, b) : (b, a);

    /// <summary><paramref name="enter"/>: true = enter, false = exit, null = stay.</summary>
    void NotifyTrigger(Collider2D a, Collider2D b, bool? enter)
    {
        TellTrigger(a, b, enter);
        TellTrigger(b, a, enter);
    }

    void TellTrigger(Collider2D self, Collider2D other, bool? enter)
    {
        if (self.destroyed || self.SceneObject is null || self.SceneObject.destroyed) return;
        // An exit is still told when the other collider is destroyed, so a handler can undo its
        // enter; enter and stay need both alive.
        if (enter != false && (other.destroyed || other.SceneObject.destroyed)) return;
        var handlers = triggerHandlers.Take(self.SceneObject);
        foreach (var h in handlers)
        {
            if (h is Behaviour b && !b.IsActiveAndEnabled) continue;
            // Caught per handler, so one failure neither stops the remaining handlers nor keeps
            // the list from being returned.
            try
            {
                if (enter == true) h.OnTriggerEnter2D(other);
                else if (enter == false) h.OnTriggerExit2D(other);
                else h.OnTriggerStay2D(other);
            }
            catch (Exception e) { Logging.Log.Error($"trigger handler failed: {e}"); }
        }
        triggerHandlers.Return(handlers);
    }

    static class CollisionKind { public const int Enter = 0, Stay = 1, Exit = 2; }

    void NotifyContact((Collider2D, Collider2D) pair, (Vector2 point, Vector2 normal) at, int kind)
    {
        var (a, b) = pair;
        TellContact(a, b, at.point, at.normal, kind);
        // The stored normal points from the first collider to the second, so the second gets it
        // reversed: (1, 0) becomes (-1, 0).
        TellContact(b, a, at.point, -at.normal, kind);
    }

    void TellContact(Collider2D self, Collider2D other, Vector2 point, Vector2 normal, int kind)
    {
        if (self.destroyed || self.SceneObject is null || self.SceneObject.destroyed) return;
        if (kind != CollisionKind.Exit && (other.destroyed || other.SceneObject.destroyed)) return;
        var relative = Vector2.Zero;
        if (kind != CollisionKind.Exit)
        {
            // A collider without a body counts as standing still. Own velocity (2, 0) against (-1,
            // 0) gives a relative (-3, 0).
            var mine = self.attached is { } sb ? sb.Velocity : Vector2.Zero;
            var theirs = other.attached is { } ob ? ob.Velocity : Vector2.Zero;
            relative = theirs - mine;
        }
        var collision = new Collision2D { Self = self, Other = other, Point = point, Normal = normal, RelativeVelocity = relative };
        Tell(self.SceneObject, collision, kind);
        var bodyObject = self.attached?.SceneObject;
        // A body on a parent object is told too; the reference check keeps a body on the
        // collider's own object from being told twice.
        if (bodyObject is not null && !ReferenceEquals(bodyObject, self.SceneObject) && !bodyObject.destroyed) Tell(bodyObject, collision, kind);
    }

    void Tell(SceneObject obj, in Collision2D collision, int kind)
    {
        var handlers = collisionHandlers.Take(obj);
        foreach (var h in handlers)
        {
            if (h is Behaviour b && !b.IsActiveAndEnabled) continue;
            // An earlier handler may have destroyed the object, which ends the telling; a merely
            // disabled handler is just skipped.
            if (collision.Self.destroyed || obj.destroyed) break;
            try
            {
                if (kind == CollisionKind.Enter) h.OnCollisionEnter2D(collision);
                else if (kind == CollisionKind.Stay) h.OnCollisionStay2D(collision);
                else h.OnCollisionExit2D(collision);
            }
            catch (Exception e) { Logging.Log.Error($"collision handler failed: {e}"); }
        }
        collisionHandlers.Return(handlers);
    }

    /// <summary>The nearest collider's object under a world point: smallest z, then highest drawn, then latest enabled.</summary>
    public SceneObject PointerHit(Vector2 world)
    {
        Collider2D best = null;
        float bestZ = 0; int bestRank = 0;
        // Runs from the newest registration back; at equal depth a later candidate needs a
        // strictly higher rank to win, so ties stay with the latest enabled.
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
        // Layer rank 2 with order 5 gives 200005, so the layer decides as long as orders differ by
        // less than 100000. An object without a sprite gets the lowest rank.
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
        /// <summary>
        /// Compares by identity and position, so (a, b) and (b, a) are different keys; trigger
        /// pairs go through Order to get one form.
        /// </summary>
        public bool Equals((Collider2D, Collider2D) x, (Collider2D, Collider2D) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);
        public int GetHashCode((Collider2D, Collider2D) p) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(p.Item1), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(p.Item2));
    }
}
