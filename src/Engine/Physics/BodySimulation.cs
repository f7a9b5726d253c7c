/*
 * Keeps a physics world in step with scene objects through one BodyLink per rigid body or plain
 * solid collider. A step runs Sync, then Step, then WriteBack and Touching. Sync assigns colliders
 * to links, drops links it did not meet, and rebuilds a body when its type, shapes or surface
 * numbers changed. Poses flow both ways: SyncLink pushes moves made by the scene, and WriteBack
 * returns simulated ones. Scene angles are in degrees, the library's in radians.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Engine.Core;
using Vector2 = System.Numerics.Vector2;
using Mathf = Engine.Mathematics.Mathf;

namespace Engine.Physics;

/// <summary>
/// The rigid-body side of <see cref="PhysicsWorld"/>: mirrors bodies and solid colliders into the physics
/// library's world before each fixed step, steps it, writes positions back and finds which collider
/// pairs touch. It runs only while the runtime has at least one <see cref="Rigidbody2D"/>, so scenes of
/// plain colliders (pointer targets, triggers) cost nothing here.
/// </summary>
internal sealed class BodySimulation
{
    readonly World world = new(new nkast.Aether.Physics2D.Common.Vector2(0, -9.81f));
    /// <summary>
    /// Holds the same links as the linked set, which makes the membership test quick; add to and
    /// remove from both together.
    /// </summary>
    readonly List<BodyLink> links = new();
    readonly HashSet<BodyLink> linked = new();
    /// <summary>
    /// Scratch for one link at a time: BuildSignature fills it, then SameSignature and CreateBody
    /// read it before the next link overwrites it.
    /// </summary>
    readonly List<float> signature = new();
    readonly List<Vector2> points = new();
    /// <summary>
    /// Number of the current Sync; a link whose SeenPass differs was not met in it.
    /// </summary>
    int pass;

    /// <summary>
    /// Counts static bodies of plain colliders and disabled bodies too.
    /// </summary>
    public int BodyCount => links.Count(l => l.Body is not null);

    /// <summary>Brings the library's world in line with the scene. Returns false when there is nothing to simulate.</summary>
    public bool Sync(List<Rigidbody2D> bodies, List<Collider2D> colliders, Vector2 gravity)
    {
        pass++;
        world.Gravity = BodyLink.In(gravity);
        if (bodies.Count == 0)
        {
            // No link is stamped on this path, so DropUnseen empties the whole world.
            foreach (var c in colliders) c.attached = null;
            if (links.Count > 0) DropUnseen();
            return false;
        }
        foreach (var rb in bodies)
        {
            // A destroyed body is left unstamped, which makes DropUnseen remove it below.
            if (rb.destroyed || rb.SceneObject.destroyed) continue;
            (rb.link ??= new BodyLink(rb)).SeenPass = pass;
            if (linked.Add(rb.link)) links.Add(rb.link);
            // Emptied here and refilled by the collider loop, which needs every rb.link set first
            // because FindBody passes over bodies without one.
            rb.link.Colliders.Clear();
        }
        foreach (var c in colliders)
        {
            // Set before the filter, so triggers and inactive colliders also learn their body
            // although they get no fixture.
            c.attached = FindBody(c);
            if (c.IsTrigger || !c.IsActiveAndEnabled || c.SceneObject.destroyed) continue;
            BodyLink link;
            if (c.attached is not null) link = c.attached.link;
            else
            {
                // With no body above it, a collider gets its own link and becomes a static body.
                link = c.link ??= new BodyLink(c);
                if (linked.Add(link)) links.Add(link);
                link.Colliders.Clear();
                link.SeenPass = pass;
            }
            link.Colliders.Add(c);
        }
        // Runs before bodies are built, so a collider that just moved under a rigid body loses its
        // old static body first and is not simulated twice.
        DropUnseen();
        foreach (var link in links) SyncLink(link);
        return true;
    }

    /// <summary>
    /// Walks from the collider's own object up to the root and takes the nearest active, linked
    /// body. A disabled body is passed over, so its colliders go to a body higher up or turn
    /// static.
    /// </summary>
    static Rigidbody2D FindBody(Collider2D c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb.IsActiveAndEnabled && rb.link is not null && !rb.destroyed) return rb;
        }
        return null;
    }

    void DropUnseen()
    {
        // Backwards, so that RemoveAt does not shift links still to be visited.
        for (int i = links.Count - 1; i >= 0; i--)
        {
            var link = links[i];
            if (link.SeenPass == pass) continue;
            RemoveBody(link);
            // Clearing the back reference makes a later Sync create a fresh link rather than reuse
            // one that is no longer listed.
            if (link.Owner is not null) link.Owner.link = null;
            if (link.PlainCollider is not null) link.PlainCollider.link = null;
            links.RemoveAt(i);
            linked.Remove(link);
        }
    }

    void SyncLink(BodyLink link)
    {
        var frame = link.Frame;
        var pos3 = frame.Position;
        var pos = new Vector2(pos3.X, pos3.Y);
        float rot = frame.Rotation;
        // Must come first: both the comparison and CreateBody below use the list it fills.
        BuildSignature(link, pos, rot);
        var rb = link.Owner;
        var type = rb is null ? BodyType.Static : rb.BodyType switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
        if (link.Body is not null && (link.Dirty || link.Body.BodyType != type || !SameSignature(link)))
        {
            // Velocities are read before the body goes and parked in the rigid body, from where
            // CreateBody restores them; a rebuild in mid-flight thus keeps its motion.
            var v = link.Body.LinearVelocity; var w = link.Body.AngularVelocity;
            RemoveBody(link);
            if (rb is not null) { rb.VelocityField = BodyLink.Out(v); rb.AngularVelocityField = w * Mathf.Rad2Deg; }
        }
        if (link.Body is null)
        {
            CreateBody(link, type, pos, rot);
            link.Dirty = false;
        }
        var body = link.Body;
        bool enabled = rb is null ? link.Colliders.Count > 0 : rb.Participates;
        if (body.Enabled != enabled) body.Enabled = enabled;
        // Forgetting the enabled state forces the current pose to be pushed when the body is
        // enabled again.
        if (!enabled) { link.WasEnabled = false; return; }
        // Teleports just when the scene moved the object since the last recorded pose, by more
        // than about 1e-5 units or 1e-4 degrees; otherwise the simulation's own pose stands.
        if (!link.WasEnabled || Vector2.DistanceSquared(pos, link.LastPosition) > 1e-10f || MathF.Abs(rot - link.LastRotation) > 1e-4f)
            body.SetTransform(BodyLink.In(pos), rot * Mathf.Deg2Rad);
        link.LastPosition = pos; link.LastRotation = rot; link.WasEnabled = true;
        if (rb is null) return;
        body.FixedRotation = rb.FreezeRotation;
        body.LinearDamping = rb.LinearDamping;
        body.AngularDamping = rb.AngularDamping;
        // The world already applies full gravity, so this adds the difference. With mass 2, scale
        // 0.5 and gravity -9.81, the force is +9.81 against a weight of -19.62, leaving half.
        if (type == BodyType.Dynamic && rb.GravityScale != 1f)
            body.ApplyForce(world.Gravity * (body.Mass * (rb.GravityScale - 1f)));
    }

    /// <summary>
    /// Expects the signature list to describe this same link. Shapes are gathered before fixtures
    /// are made because the density depends on their total area.
    /// </summary>
    void CreateBody(BodyLink link, BodyType type, Vector2 pos, float rot)
    {
        var body = world.CreateBody(BodyLink.In(pos), rot * Mathf.Deg2Rad, type);
        link.Body = body;
        var shapes = new List<(Collider2D c, Shape s)>();
        float area = 0;
        var inv = Inverse(pos, rot);
        foreach (var c in link.Colliders)
            foreach (var s in ShapesOf(c, inv)) { shapes.Add((c, s)); area += s.MassData.Area; }
        var rb = link.Owner;
        // Spreads the mass over the area: mass 6 on shapes of area 1 and 2 gives density 2, hence
        // 2 + 4. Shapes without area, such as open chains, fall back to 1.
        float density = rb is not null && area > 1e-9f ? rb.Mass / area : 1f;
        foreach (var (c, s) in shapes)
        {
            s.Density = density;
            var f = body.CreateFixture(s);
            // Touching and Forget find the collider of a fixture through this tag.
            f.Tag = c;
            // These defaults are repeated in BuildSignature; change both together.
            f.Friction = c.Material?.Friction ?? 0.4f;
            f.Restitution = c.Material?.Bounciness ?? 0f;
            int layer = PhysicsLayers.Clamp(c.SceneObject.Layer);
            // The layer number becomes one bit, so layer 3 is category 8.
            f.CollisionCategories = (Category)(1 << layer);
            f.CollidesWith = (Category)(PhysicsLayers.CollidesWith(layer) & int.MaxValue);
        }
        // Set after the fixtures, since adding them recomputes the center; null keeps the one
        // derived from the shapes.
        if (rb?.CenterOfMass is { } com && type == BodyType.Dynamic) body.LocalCenter = BodyLink.In(com);
        body.Tag = link;
        if (rb is not null)
        {
            body.LinearVelocity = BodyLink.In(rb.VelocityField);
            body.AngularVelocity = rb.AngularVelocityField * Mathf.Deg2Rad;
            body.IsBullet = false;
        }
        // Copied, because the shared list is reused for the next link.
        link.Signature = signature.ToArray();
        link.WasEnabled = false;
    }

    /// <summary>
    /// The link itself survives, and SyncLink builds a new body when it finds none.
    /// </summary>
    void RemoveBody(BodyLink link)
    {
        if (link.Body is null) return;
        world.Remove(link.Body);
        link.Body = null;
    }

    /// <summary>Takes a collider's fixture out at once (it was disabled or destroyed).</summary>
    public void Forget(Collider2D c)
    {
        // A plain collider has its own link; an attached one is reached through its body.
        var link = c.link ?? c.attached?.link;
        if (link?.Body is null) return;
        // Iterates over a copy because Remove changes the list. The loop goes on after a match, as
        // a concave collider may own several fixtures.
        foreach (var f in link.Body.FixtureList.ToArray())
            if (ReferenceEquals(f.Tag, c)) link.Body.Remove(f);
        // Needed even if the collider returns before the next Sync: the signature would then match
        // although the fixture is gone.
        link.Dirty = true;
    }

    /// <summary>Takes a body out at once (it was disabled or destroyed); its colliders turn static at the next step.</summary>
    public void Forget(Rigidbody2D rb)
    {
        if (rb.link is null) return;
        // Saved so that a body enabled again later resumes with its velocity.
        if (rb.link.Body is { } b) { rb.VelocityField = BodyLink.Out(b.LinearVelocity); rb.AngularVelocityField = b.AngularVelocity * Mathf.Rad2Deg; }
        RemoveBody(rb.link);
        links.Remove(rb.link);
        linked.Remove(rb.link);
        rb.link = null;
    }

    /// <summary>
    /// Forces applied by SyncLink act during this call, so Sync has to precede it.
    /// </summary>
    public void Step(float dt) => world.Step(dt);

    /// <summary>Moves each awake simulated body's object to where the simulation put it (z kept).</summary>
    public void WriteBack()
    {
        foreach (var link in links)
        {
            var body = link.Body;
            if (body is null || !body.Enabled || body.BodyType == BodyType.Static || link.Owner is null) continue;
            var t = link.Frame;
            var p = BodyLink.Out(body.Position);
            t.Position = new System.Numerics.Vector3(p.X, p.Y, t.Position.Z);
            t.Rotation = body.Rotation * Mathf.Rad2Deg;
            // Records the pose as the transform reports it, not as it was written; rounding in
            // between would otherwise look like a scene move and trigger a teleport in SyncLink.
            var back = t.Position;
            link.LastPosition = new Vector2(back.X, back.Y);
            link.LastRotation = t.Rotation;
        }
    }

    /// <summary>Touching solid pairs after the step, with a contact point and the normal from the first to the second.</summary>
    public void Touching(Dictionary<(Collider2D, Collider2D), (Vector2 point, Vector2 normal)> into)
    {
        into.Clear();
        // The list is walked by hand: its enumerator is a boxed object, one allocation a step.
        var head = world.ContactList;
        // The contacts form a ring around the head, which carries none itself; an empty ring ends
        // at once.
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) continue;
            if (!contact.FixtureA.Body.Enabled || !contact.FixtureB.Body.Enabled) continue;
            contact.GetWorldManifold(out var n, out var pts);
            int count = contact.Manifold.PointCount;
            // Two contact points are averaged: (0, 0) and (2, 0) report (1, 0).
            var point = count switch
            {
                0 => Vector2.Zero,
                1 => BodyLink.Out(pts[0]),
                _ => (BodyLink.Out(pts[0]) + BodyLink.Out(pts[1])) * 0.5f,
            };
            var key = PhysicsWorld.Order(a, b);
            var normal = BodyLink.Out(n);
            // The library's normal points from fixture A to B, so it is flipped when the key's
            // order swapped the two.
            if (!ReferenceEquals(key.Item1, a)) normal = -normal;
            // Colliders with several fixtures can meet in several contacts; the first one found is
            // kept for the pair.
            into.TryAdd(key, (point, normal));
        }
    }

    /// <summary>
    /// World to body space: move first, then turn back. For a body at (10, 0) turned 90 degrees,
    /// (10, 2) becomes (0, 2) and then (2, 0).
    /// </summary>
    static System.Numerics.Matrix3x2 Inverse(Vector2 pos, float rot) =>
        System.Numerics.Matrix3x2.CreateTranslation(-pos) * System.Numerics.Matrix3x2.CreateRotation(-rot * Mathf.Deg2Rad);

    /// <summary>
    /// Yields shapes in body space with density 1, which CreateBody replaces. The shared points
    /// list is copied into verts before the first yield.
    /// </summary>
    IEnumerable<Shape> ShapesOf(Collider2D c, System.Numerics.Matrix3x2 toBody)
    {
        if (c.IsCircle)
        {
            var (center, r) = c.WorldCircle;
            // The radius is held at 1e-3 or more, so a collider scaled to nothing still gives a
            // valid circle.
            yield return new CircleShape(MathF.Max(r, 1e-3f), 1f) { Position = BodyLink.In(Vector2.Transform(center, toBody)) };
            yield break;
        }
        points.Clear();
        c.WorldPolygon(points);
        var verts = new Vertices(points.Count);
        foreach (var p in points) verts.Add(BodyLink.In(Vector2.Transform(p, toBody)));
        if (c.IsOpenChain)
        {
            if (verts.Count >= 2) yield return new ChainShape(verts, false);
            yield break;
        }
        if (verts.Count < 3) yield break;
        // Polygon shapes and the ear clipper expect counter-clockwise corners.
        if (!verts.IsCounterClockWise()) verts.Reverse();
        // A convex outline within the library's corner limit stays one shape; others are split
        // into convex parts, each becoming a fixture of the same collider.
        if (verts.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && verts.IsConvex()) { yield return new PolygonShape(verts, 1f); yield break; }
        foreach (var part in nkast.Aether.Physics2D.Common.Decomposition.Triangulate.ConvexPartition(verts,
                     nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm.Earclip))
            if (part.Count >= 3) yield return new PolygonShape(part, 1f);
    }

    /// <summary>
    /// Coordinates are in body space, so moving the whole body changes nothing while shifting a
    /// child collider does. A plain circle without a material gives eight numbers: 1, 0.4, 0, x, y,
    /// radius, layer, version.
    /// </summary>
    void BuildSignature(BodyLink link, Vector2 pos, float rot)
    {
        signature.Clear();
        var toBody = Inverse(pos, rot);
        foreach (var c in link.Colliders)
        {
            signature.Add(c.IsCircle ? 1 : c.IsOpenChain ? 2 : 3);
            signature.Add(c.Material?.Friction ?? 0.4f);
            signature.Add(c.Material?.Bounciness ?? 0f);
            if (c.IsCircle)
            {
                var (center, r) = c.WorldCircle;
                var lc = Vector2.Transform(center, toBody);
                signature.Add(lc.X); signature.Add(lc.Y); signature.Add(r);
                continue;
            }
            points.Clear();
            c.WorldPolygon(points);
            foreach (var p in points) { var l = Vector2.Transform(p, toBody); signature.Add(l.X); signature.Add(l.Y); }
        }
        if (link.Owner is not null) signature.Add(link.Owner.Mass);
        foreach (var c in link.Colliders) signature.Add(c.SceneObject.Layer);
        // Makes a change of the layer rules rebuild the bodies, since fixtures hold their own copy
        // of the mask.
        signature.Add(PhysicsLayers.Version);
    }

    /// <summary>
    /// The tolerance absorbs rounding from the conversion to body space, which would otherwise
    /// rebuild moving bodies again and again.
    /// </summary>
    bool SameSignature(BodyLink link)
    {
        var old = link.Signature;
        if (old.Length != signature.Count) return false;
        for (int i = 0; i < old.Length; i++) if (MathF.Abs(old[i] - signature[i]) > 1e-4f) return false;
        return true;
    }
}
