using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;

namespace Frame.UiKit;

/// <summary>
/// A field of small coloured dots that twinkle and drift, made entirely at run time. Hooks: Start
/// (makes <see cref="starCount"/> stars as children, each with a twinkle and a drift routine owned by
/// this field, so they stop when it goes). Every star of every field draws the one disc texture
/// generated for this run, kept in the run's assets under <see cref="DiscSpriteName"/>. All motion is
/// game time, so the field stands still at a time scale of 0.
/// </summary>
public sealed class StarField : Behaviour
{
    /// <summary>Asset name of the shared disc sprite.</summary>
    public const string DiscSpriteName = "StarField/disc";

    public int starCount = 100;
    /// <summary>Stars are placed with x and y in [−areaSize, areaSize], in world units.</summary>
    public float areaSize = 10f;
    /// <summary>Smallest uniform scale of a star.</summary>
    public float minStarSize = 0.05f;
    /// <summary>Largest uniform scale of a star.</summary>
    public float maxStarSize = 0.2f;
    /// <summary>Slowest twinkle: 2 / speed seconds per blink.</summary>
    public float minBlinkSpeed = 0.5f;
    /// <summary>Fastest twinkle.</summary>
    public float maxBlinkSpeed = 2f;
    /// <summary>Drift speed, world units per second.</summary>
    public float moveSpeed = 0.1f;

    protected override void Start()
    {
        for (int i = 0; i < starCount; i++) CreateStar();
    }

    /// <summary>Makes one star: random colour, place and size, then its twinkle and drift.</summary>
    public void CreateStar()
    {
        var star = new SceneObject("Star");
        var sr = star.AddComponent<SpriteRenderer>();
        sr.Sprite = SharedCircleSprite();
        sr.Color = new Color(Rand.Range(0f, 1f), Rand.Range(0f, 1f), Rand.Range(0f, 1f), 1f);
        star.Transform.Position = new Vector3(Rand.Range(-areaSize, areaSize), Rand.Range(-areaSize, areaSize), 0f);
        float s = Rand.Range(minStarSize, maxStarSize);
        star.Transform.LocalScale = new Vector3(s, s, 1f);
        star.Transform.SetParent(Transform, worldPositionStays: true);
        StartRoutine(BlinkEffect(sr, Rand.Range(minBlinkSpeed, maxBlinkSpeed)));
        StartRoutine(MoveRandomly(star));
    }

    /// <summary>The run's one disc sprite, made on first need.</summary>
    public static Sprite SharedCircleSprite()
    {
        var assets = Runtime.Current.Assets;
        if (assets.HasSprite(DiscSpriteName)) return assets.Sprite(DiscSpriteName);
        var sprite = CreateCircleSprite();
        assets.AddSprite(sprite);
        return sprite;
    }

    /// <summary>A new 32 × 32 sprite: opaque white inside radius 14 of the centre, transparent outside; pivot centred, 100 pixels per unit.</summary>
    public static Sprite CreateCircleSprite()
    {
        var image = new ImageData(32, 32);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
                image.SetPixel(x, y, new Vector2(x - 16, y - 16).Length() < 14f ? Color.White : new Color(0, 0, 0, 0));
        return Sprite.FromImage(DiscSpriteName, image, new Vector2(0.5f, 0.5f));
    }

    /// <summary>Alpha as a triangle wave of game time: 0 at v = 0, 1 at odd whole v, with v = time × speed.</summary>
    public static float BlinkAlpha(float gameTime, float speed)
    {
        float v = gameTime * speed;
        float r = v - 2f * MathF.Floor(v / 2f);
        return 1f - MathF.Abs(r - 1f);
    }

    /// <summary>Twinkles one star forever, once per frame.</summary>
    public IEnumerator BlinkEffect(SpriteRenderer sr, float speed)
    {
        while (true)
        {
            if (sr == null) yield break;
            sr.Color.A = BlinkAlpha(Time.TimeSinceStart, speed);
            yield return null;
        }
    }

    /// <summary>Drifts one star forever: 2–5 s in a random direction, then a 1–3 s rest.</summary>
    public IEnumerator MoveRandomly(SceneObject star)
    {
        while (true)
        {
            var direction = RandomInsideUnitCircle();
            direction = direction.Length() > 0.00001f ? Vector2.Normalize(direction) : Vector2.Zero;
            float moveTime = Rand.Range(2f, 5f);
            float elapsed = 0f;
            while (elapsed < moveTime)
            {
                if (star == null) yield break;
                var p = star.Transform.Position;
                star.Transform.Position = new Vector3(p.X + direction.X * moveSpeed * Time.DeltaTime, p.Y + direction.Y * moveSpeed * Time.DeltaTime, p.Z);
                elapsed += Time.DeltaTime;
                yield return null;
            }
            yield return new WaitForSeconds(Rand.Range(1f, 3f));
        }
    }

    static Vector2 RandomInsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
