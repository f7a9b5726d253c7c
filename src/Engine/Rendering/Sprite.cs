using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A region of a texture with a pivot; drawn at <see cref="PixelsPerUnit"/> texture pixels per world unit.</summary>
public sealed class Sprite
{
    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>Region of the texture in pixels, y down from the top row.</summary>
    public RectF Rect { get; }
    /// <summary>Pivot as a fraction of the region, (0, 0) bottom-left.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }

    public Sprite(string name, Texture texture, RectF rect, Vector2 pivot, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        Name = name; Texture = texture; Rect = rect; Pivot = pivot; Border = border; PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole picture, pivot at the centre unless given.</summary>
    public static Sprite FromImage(string name, ImageData image, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = 100f) =>
        new(name, new Texture(name, image), new RectF(0, 0, image.Width, image.Height), pivot ?? new Vector2(0.5f, 0.5f), border, pixelsPerUnit);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => Name;
}
