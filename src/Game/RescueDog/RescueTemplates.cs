/*
 * Registers builder methods for the rescue game's spawned objects with the runtime's asset store,
 * under the names held in the constants. Level and scene code then fetches the templates by those
 * names, so Register has to run before the first lookup. The scene setup and the level builder
 * both call it for that reason, and repeated calls do nothing.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Pelmo;

/// <summary>
/// The rescue game's object templates (bee, death puff, drawn stroke, tap point), registered once per
/// runtime and built on first use. Static, no lifecycle hooks. World units.
/// </summary>
public static class RescueTemplates
{
    public const string Bee = "Pelmo/Bee", Puff = "Pelmo/Puff", Path = "Pelmo/Path", Point = "Pelmo/Point";
    /// <summary>Layer of the pen and of a stroke while it is drawn.</summary>
    public const string OnDrawLayer = "OnDraw";

    public static void Register()
    {
        var assets = Runtime.Current.Assets;
        // Bee stands for all four names, since they are registered together; a template added to
        // this class belongs below this check with the others.
        if (assets.HasTemplate(Bee)) return;
        assets.AddTemplate(Puff, BuildPuff);
        assets.AddTemplate(Bee, BuildBee);
        assets.AddTemplate(Path, BuildPath);
        assets.AddTemplate(Point, BuildPoint);
    }

    static SceneObject BuildPuff()
    {
        var obj = new SceneObject("Puff");
        obj.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Sprite("ui/circle");
        sprite.Color = new Color(1, 1, 1, 0.85f);
        // Higher orders draw on top: dogs use 2, strokes and tap points 3, bees 4, and the puff 5
        // covers them.
        sprite.Order = 5;
        obj.AddComponent<Puff>();
        return obj;
    }

    static SceneObject BuildBee()
    {
        var obj = new SceneObject("Bee") { Tag = "Bee" };
        obj.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Sprite("bee");
        sprite.Order = 4;
        obj.AddComponent<CircleCollider2D>().Radius = 0.6f;
        var body = obj.AddComponent<Rigidbody2D>();
        // With no gravity and no rotation the bee neither drops nor tumbles when hit; the damping
        // slows it once nothing drives it.
        body.GravityScale = 0;
        body.LinearDamping = 1f;
        body.FreezeRotation = true;
        body.Mass = 1f;
        var buzz = obj.AddComponent<AudioSource>();
        buzz.Clip = Resources.Clip("bee_buzz");
        buzz.Loop = true;
        // The loop starts playing at once but silent, and is heard only after the volume is raised
        // through beeSound.
        buzz.Volume = 0;
        buzz.PlayOnAwake = true;
        var bee = obj.AddComponent<BeeController>();
        bee.beeSound = buzz;
        bee.charingTime = 1f;
        // Looked up while the bee is being built, so Puff must be registered by then.
        bee.deathVfx = Runtime.Current.Assets.Template(Puff);
        return obj;
    }

    static SceneObject BuildPath()
    {
        var obj = new SceneObject("Path") { Tag = "Line", Layer = PhysicsLayers.NameToLayer(OnDrawLayer) };
        var line = obj.AddComponent<LineRenderer>();
        line.Order = 3;
        // An empty outline: the stroke has no polygon shape until points are given to it.
        obj.AddComponent<PolygonCollider2D>().Points = new List<Vector2>();
        obj.AddComponent<EdgeCollider2D>();
        obj.AddComponent<Rigidbody2D>().Mass = 1f;
        return obj;
    }

    /// <summary>
    /// Shares the "Line" tag with the stroke, so tag checks treat both alike, but sets no layer of
    /// its own, unlike the stroke. At scale 0.3 the collider's radius of 0.64 comes to about 0.19
    /// world units.
    /// </summary>
    static SceneObject BuildPoint()
    {
        var obj = new SceneObject("Point") { Tag = "Line" };
        obj.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Sprite("ui/circle");
        sprite.Order = 3;
        obj.AddComponent<CircleCollider2D>().Radius = 0.64f;
        obj.AddComponent<Rigidbody2D>();
        return obj;
    }
}
