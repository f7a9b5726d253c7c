using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite (or a plain colour when none) filling its rectangle: whole, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>0 starts a horizontal fill at the left, a vertical fill at the bottom, a radial fill at the top; 1 the opposite side.</summary>
    public int FillOrigin;
    public bool FillClockwise = true;
    [CloneField] float fillAmount = 1f;
    public bool PreserveAspect;

    /// <summary>Visible fraction for a filled image, in [0, 1].</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Mathf.Clamp01(value); }

    /// <summary>Sizes the rectangle to the sprite's pixel size (one sprite pixel per reference pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is null) return;
        RectTransform.SetSize(Sprite.Rect.Width, Sprite.Rect.Height);
    }

    internal override void Draw(IGraphics g, Canvas canvas, float alpha)
    {
        var rt = RectTransform;
        var tint = DrawColor; tint.A *= alpha;
        if (rt is null || tint.A <= 0) return;
        var m = rt.LocalToWorld;
        SpriteDrawing.Decompose(m, out var scale, out var rotation);
        var rect = rt.Rect;
        var size = rect.Size * scale * canvas.Scale;
        var pivotScreen = canvas.ToScreen(new Vector2(m.M31, m.M32));
        var sprite = Sprite ?? UiDrawing.WhiteSprite;
        if (PreserveAspect && Sprite is not null && Type == ImageType.Simple)
        {
            float aspect = Sprite.Rect.Width / Sprite.Rect.Height;
            var abs = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
            // Nothing to fit on a canvas without a size (a 0 x 0 window); the ratio below would be NaN.
            if (!(abs.X > 0 && abs.Y > 0)) return;
            var fitted = abs.X / abs.Y > aspect ? new Vector2(abs.Y * aspect, abs.Y) : new Vector2(abs.X, abs.X / aspect);
            var offset = (new Vector2(0.5f, 0.5f) - rt.Pivot) * (abs - fitted);
            pivotScreen += Rotate(new Vector2(offset.X, -offset.Y), -rotation);
            size = new Vector2(MathF.Sign(size.X) * fitted.X, MathF.Sign(size.Y) * fitted.Y);
        }
        if (Type == ImageType.Filled && fillAmount < 1f)
        {
            UiDrawing.DrawFilled(g, this, sprite, m, rect, canvas, tint);
            return;
        }
        SpriteDrawing.Draw(g, sprite, pivotScreen, size, rt.Pivot, -rotation, tint, Type == ImageType.Sliced, canvas.Scale * MathF.Abs(scale.Y));
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * Mathf.Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
