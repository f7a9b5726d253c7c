using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted and optionally mirrored.</summary>
public sealed class SpriteRenderer : Behaviour, IWorldDrawable
{
    public Sprite Sprite;
    public Color Color = Color.White;
    public bool FlipX, FlipY;
    public string SortingLayer = "Default";
    public int Order;
    /// <summary>When set, the sprite is nine-sliced to this size in world units instead of its own size.</summary>
    public Vector2? SlicedSize;

    public string SortingLayerName { get => SortingLayer; set => SortingLayer = value; }
    public int SortingOrder { get => Order; set => Order = value; }
    public bool IsVisible => Sprite is not null && Color.A > 0;

    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 Size => SlicedSize ?? Sprite?.WorldSize ?? Vector2.Zero;

    protected override void OnEnable() => Runtime.Current.Rendering.AddWorld(this);
    protected override void OnDisable() => Runtime.Current.Rendering.RemoveWorld(this);

    public void Draw(IGraphics g, WorldView view)
    {
        var m = Transform.LocalToWorld;
        SpriteDrawing.Decompose(m, out var scale, out var rotation);
        var size = Size * scale * view.Scale;
        if (FlipX) size.X = -size.X;
        if (FlipY) size.Y = -size.Y;
        var pivot = view.ToScreen(new Vector2(m.M31, m.M32));
        SpriteDrawing.Draw(g, Sprite, pivot, size, Sprite.Pivot, -rotation, Color, SlicedSize.HasValue,
            view.Scale * MathF.Abs(scale.Y) / Sprite.PixelsPerUnit);
    }

    /// <summary>World-space bounds of the drawn sprite (axis-aligned, ignoring rotation).</summary>
    public RectF Bounds
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            var size = Size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return new RectF(p.X - pivot.X * size.X, p.Y - pivot.Y * size.Y, size.X, size.Y);
        }
    }
}
