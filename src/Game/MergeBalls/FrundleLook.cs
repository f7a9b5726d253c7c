using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Frundle;

namespace Scenes;

/// <summary>
/// The merge game's world pieces: the ball templates (values 2 to 512, kept under an inactive root and
/// copied by the spawner and the merge resolver) and the jar's walls. World units; 1 unit = 100 sprite px.
/// </summary>
public static class FrundleLook
{
    public static readonly int[] Values = { 2, 4, 8, 16, 32, 64, 128, 256, 512 };
    /// <summary>Scale of every ball, so the generated art fits a jar about 6 units wide.</summary>
    public const float BallScale = 0.75f;
    public static readonly Color Sky = Color.Hex("#F6E7C8");

    static readonly PhysicsMaterial2D BallSurface = new(friction: 0.3f, bounciness: 0.1f);

    /// <summary>One template per value, under an inactive "Templates" object, by value.</summary>
    public static Dictionary<int, SceneObject> BallTemplates()
    {
        var root = new SceneObject("Templates");
        root.SetActive(false);
        var map = new Dictionary<int, SceneObject>();
        for (int i = 0; i < Values.Length; i++) map[Values[i]] = BallTemplate(root.Transform, Values[i], i);
        return map;
    }

    static SceneObject BallTemplate(Transform parent, int value, int index)
    {
        string text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var obj = SceneObject.Create("Ball " + text, parent);
        obj.Tag = text;
        obj.Transform.LocalScale = new Vector3(BallScale, BallScale, 1);
        float radius = Art.MergeBallArt.BallDiameter(index) / 200f;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Sprite("ball/" + text);
        sprite.Order = 1;
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Material = BallSurface;
        var body = obj.AddComponent<Rigidbody2D>();
        body.Mass = 1 + index * 0.5f;
        var ball = obj.AddComponent<Ball>();
        ball.thisBallNo = text;
        ball.ballDestroyTime = 0.05f;

        var number = SceneObject.Create("Number", obj.Transform).AddComponent<TextLabel>();
        number.Value = text;
        // As large as the ball's face holds for its digits, and level while the ball rolls.
        number.Size = radius * (text.Length >= 3 ? 0.7f : text.Length == 2 ? 0.95f : 1.1f);
        number.Upright = true;
        number.Color = Color.White;
        number.Order = 2;

        var smoke = SceneObject.Create("Smoke", obj.Transform);
        var puff = smoke.AddComponent<SpriteRenderer>();
        puff.Sprite = Resources.Sprite("ui/circle");
        puff.SlicedSize = new Vector2(radius * 2.4f, radius * 2.4f);
        puff.Color = new Color(1, 1, 1, 0.7f);
        puff.Order = 3;
        smoke.AddComponent<SmokePuff>().puff = puff;
        smoke.SetActive(false);
        return obj;
    }

    /// <summary>A solid wall or floor: a box of <paramref name="size"/> centred at <paramref name="centre"/>, drawn as a flat bar.</summary>
    public static SceneObject Wall(Transform parent, string name, Vector2 centre, Vector2 size, Color colour, int layer = 0)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Layer = layer;
        obj.Transform.LocalPosition = new Vector3(centre, 0);
        obj.AddComponent<BoxCollider2D>().Size = size;
        obj.AddComponent<SpriteRenderer>().Set("ui/white", size, colour, 0);
        return obj;
    }

    /// <summary>A trigger area of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static SceneObject Area(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = new Vector3(centre, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    static void Set(this SpriteRenderer r, string sprite, Vector2 size, Color colour, int order)
    {
        r.Sprite = Resources.Sprite(sprite);
        r.SlicedSize = size;
        r.Color = colour;
        r.Order = order;
    }

    /// <summary>A flat bar sprite (no collider) for lines and guides.</summary>
    public static SpriteRenderer Bar(Transform parent, string name, Vector2 centre, Vector2 size, Color colour, int order)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = new Vector3(centre, 0);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Set("ui/white", size, colour, order);
        return r;
    }
}
