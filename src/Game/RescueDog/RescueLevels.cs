using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Pelmo.Drawing;

namespace Pelmo;

/// <summary>
/// Loads level files "Levels/Level" + number and builds their objects under a root carrying
/// <see cref="Level"/>: walls, hazards, glass, hives and dogs, with the surfaces of the scene's
/// <see cref="Adjustment"/>. Static, no lifecycle hooks. World units.
/// </summary>
public static class RescueLevels
{
    public const string PathPrefix = "Levels/Level";
    /// <summary>Level files shipped: five pages of eight.</summary>
    public const int Count = 40;

    static readonly Color WallTint = Color.Hex("#6BBF59");
    static readonly Color GroundTint = Color.Hex("#B98F62");

    public static string PathOf(int number) => PathPrefix + number;

    /// <summary>
    /// The level's file within <see cref="RescueLevelLimits"/>, or the generated layout of that number
    /// (logged) when the file is missing, unreadable, without dogs or over the object limit.
    /// </summary>
    public static RescueLevelFile Load(int number)
    {
        var file = Resources.Data<RescueLevelFile>(PathOf(number));
        if (file is not null) file = RescueLevelLimits.Apply(number, file);
        if (file is not null && file.dogs.Count > 0) return file;
        Log.Error($"Rescue level {number}: file missing, unreadable, without dogs or too large; using the generated layout");
        return RescueLevelGenerator.Generate(number);
    }

    /// <summary>Builds level <paramref name="number"/> (1-based) in the active scene.</summary>
    public static Level Create(int number) => Build(Load(number), "Level" + number);

    public static Level Build(RescueLevelFile file, string name)
    {
        RescueTemplates.Register();
        var adjust = Adjustment.instance;
        var root = new SceneObject(name);
        var level = root.AddComponent<Level>();
        foreach (var w in file.walls ?? new()) Slab(root, "Wall", "Untagged", w, "rescue/block", WallTint, adjust?.greenObstaclePhysicsMaterial2D);
        foreach (var w in file.lava ?? new()) Slab(root, "Lava", "Lava", w, "lava", Color.White, adjust?.targetPhysicsMaterial2D);
        foreach (var w in file.water ?? new()) Slab(root, "Water", "Water", w, "water", Color.White, adjust?.targetPhysicsMaterial2D);
        foreach (var s in file.spikes ?? new()) Spikes(root, s, adjust?.targetPhysicsMaterial2D);
        foreach (var g in file.glass ?? new()) GlassPane(root, g, adjust?.yellowObstaclePhysicsMaterial2D);
        Ground(root, file);
        foreach (var h in file.hives ?? new()) Hive(root, h);
        int i = 0;
        foreach (var d in file.dogs ?? new()) level.dogList.Add(Dog(root, d, i++, adjust?.characterPhysicsMaterial2D).Transform);
        return level;
    }

    static SceneObject Place(SceneObject root, string name, string tag, float x, float y, float rot = 0)
    {
        var obj = SceneObject.Create(name, root.Transform);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(x, y, 0);
        obj.Transform.Rotation = rot;
        return obj;
    }

    static void Slab(SceneObject root, string name, string tag, RescueBox b, string art, Color tint, PhysicsMaterial2D material)
    {
        var obj = Place(root, name, tag, b.x, b.y, b.rot);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Sprite(art);
        sprite.SlicedSize = new Vector2(b.w, b.h);
        sprite.Color = tint;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(b.w, b.h);
        box.Material = material;
    }

    /// <summary>Half the width of the design area the levels are laid out in, in world units.</summary>
    const float DesignHalfWidth = Frame.Look.UiFactory.WorldHalfHeight * Frame.UiKit.ScreenShape.DesignAspect;
    const float GroundWidth = 200, GroundDepth = 100;

    /// <summary>Earth below the level's lowest piece, wider and deeper than any window shows, so the floor never floats. Art only.</summary>
    static void Ground(SceneObject root, RescueLevelFile file)
    {
        var pieces = (file.walls ?? new()).Concat(file.lava ?? new()).Concat(file.water ?? new()).Concat(file.spikes ?? new()).ToList();
        if (pieces.Count == 0) return;
        float top = pieces.Min(b => b.y - (b.rot == 0 ? b.h : MathF.Max(b.w, b.h)) / 2);
        ArtSlab(root, "Ground", 0, top - GroundDepth / 2, GroundWidth, GroundDepth, GroundTint);
        RescueBox left = EdgeSlab(file, -1), right = EdgeSlab(file, +1);
        if (left is not null && ReferenceEquals(left, right))
        {
            ArtSlab(root, "GroundStrip", 0, left.y, GroundWidth, left.h, WallTint, 0);
            return;
        }
        GroundSide(root, left, -1, top);
        GroundSide(root, right, +1, top);
    }

    /// <summary>The slab's art has corners this round, in world units.</summary>
    const float SlabCorner = 0.3f;

    /// <summary>The lowest unturned slab that reaches the design area's edge on that side, if any.</summary>
    static RescueBox EdgeSlab(RescueLevelFile file, int side)
    {
        RescueBox edge = null;
        foreach (var w in file.walls ?? new())
            if (w.rot == 0 && side * w.x + w.w / 2 >= DesignHalfWidth - SlabCorner && (edge is null || w.y < edge.y)) edge = w;
        return edge;
    }

    /// <summary>
    /// A window wider than the design area shows more world at the sides: the floor slab at a side edge
    /// goes on to the earth's edge (drawn over the slab from its inner end, so no join shows; a slab that
    /// reaches both edges becomes one strip), with earth filled up to it where it stands above the earth's
    /// top, so the green strip spans the window as the earth does. Art only.
    /// </summary>
    static void GroundSide(SceneObject root, RescueBox edge, int side, float earthTop)
    {
        if (edge is null) return;
        float end = edge.x + side * edge.w / 2, outer = side * GroundWidth / 2, bottom = edge.y - edge.h / 2;
        if (bottom > earthTop)
        {
            float depth = bottom + SlabCorner - (earthTop - GroundDepth);
            ArtSlab(root, "GroundSide", (end + outer) / 2, bottom + SlabCorner - depth / 2, MathF.Abs(outer - end), depth, GroundTint);
        }
        float inner = edge.x - side * edge.w / 2;
        ArtSlab(root, "GroundStrip", (inner + outer) / 2, edge.y, MathF.Abs(outer - inner), edge.h, WallTint, 0);
    }

    static void ArtSlab(SceneObject root, string name, float x, float y, float w, float h, Color tint, int order = -1)
    {
        var sprite = Place(root, name, "Untagged", x, y).AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Sprite("rescue/block");
        sprite.SlicedSize = new Vector2(w, h);
        sprite.Color = tint;
        sprite.Order = order;
    }

    // One collider over the strip; the picture repeats about square so the spikes keep their shape.
    static void Spikes(SceneObject root, RescueBox b, PhysicsMaterial2D material)
    {
        var obj = Place(root, "Spikes", "Spike", b.x, b.y, b.rot);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(b.w, b.h);
        box.Material = material;
        int count = Math.Max(1, (int)MathF.Round(b.w / MathF.Max(b.h, 0.1f)));
        float each = b.w / count;
        for (int i = 0; i < count; i++)
        {
            var piece = SceneObject.Create("Spike" + i, obj.Transform);
            piece.Transform.LocalPosition = new Vector3(-b.w / 2 + each * (i + 0.5f), 0, 0);
            var sprite = piece.AddComponent<SpriteRenderer>();
            sprite.Sprite = Resources.Sprite("spike");
            sprite.SlicedSize = new Vector2(each, b.h);
        }
    }

    static void GlassPane(SceneObject root, RescueBox b, PhysicsMaterial2D material)
    {
        var obj = Place(root, "Glass", "Untagged", b.x, b.y, b.rot);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Sprite("rescue/glass");
        sprite.SlicedSize = new Vector2(b.w, b.h);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(b.w, b.h);
        box.Material = material;
        obj.AddComponent<Glass>().breakingSprite = Resources.Sprite("rescue/glass_cracked");
    }

    static void Hive(SceneObject root, RescueHive h)
    {
        var obj = Place(root, "Hive", "Untagged", h.x, h.y);
        obj.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        obj.AddComponent<SpriteRenderer>().Sprite = Resources.Sprite("hive");
        var cell = obj.AddComponent<BeeCellular>();
        cell.beeTotalInCell = h.bees;
        cell.genDelay = h.delay;
        cell.beeTemplate = Resources.Template(RescueTemplates.Bee);
    }

    static SceneObject Dog(SceneObject root, RescueSpot d, int index, PhysicsMaterial2D material)
    {
        var obj = Place(root, "Dog" + index, "Dog", d.x, d.y);
        obj.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Sprite("dog");
        sprite.Order = 2;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.6f, 1.5f);
        box.Material = material;
        var body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Static;
        body.Mass = 2f;
        var animator = obj.AddComponent<DogAnimator>();
        animator.body = sprite;
        var dog = obj.AddComponent<DogController>();
        dog.mAnimator = animator;
        dog.deathVfx = Resources.Template(RescueTemplates.Puff);
        return obj;
    }
}
