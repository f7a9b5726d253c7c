using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Draws sprites into window pixels: whole, nine-sliced, and turned about their pivot.</summary>
public static class SpriteDrawing
{
    /// <summary>
    /// Draws a sprite filling a rectangle of <paramref name="size"/> window pixels whose pivot (fraction of
    /// the rectangle, y up) sits at <paramref name="pivotScreen"/>. A negative size component mirrors that axis.
    /// With <paramref name="sliced"/> the sprite's borders keep their size, scaled by <paramref name="borderScale"/>.
    /// </summary>
    public static void Draw(IGraphics g, Sprite sprite, Vector2 pivotScreen, Vector2 size, Vector2 pivot, float rotation, Color tint,
        bool sliced = false, float borderScale = 1f)
    {
        if (sprite is null || tint.A <= 0) return;
        bool flipX = size.X < 0, flipY = size.Y < 0;
        var abs = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        var origin = new Vector2(pivot.X * abs.X, (1 - pivot.Y) * abs.Y);
        var src = sprite.Rect;
        if (!sliced || !sprite.HasBorder)
        {
            g.DrawTexture(sprite.Texture, Flip(src, flipX, flipY), pivotScreen, abs, origin, rotation, tint);
            return;
        }
        var b = sprite.Border; // left, bottom, right, top in texture pixels
        float l = b.X * borderScale, r = b.Z * borderScale, t = b.W * borderScale, bo = b.Y * borderScale;
        float k = MathF.Min(1f, MathF.Min(abs.X / MathF.Max(l + r, 1e-3f), abs.Y / MathF.Max(t + bo, 1e-3f)));
        l *= k; r *= k; t *= k; bo *= k;
        Span<float> dx = stackalloc float[] { 0, l, abs.X - r, abs.X };
        Span<float> dy = stackalloc float[] { 0, t, abs.Y - bo, abs.Y };
        Span<float> sx = stackalloc float[] { src.X, src.X + b.X, src.XMax - b.Z, src.XMax };
        Span<float> sy = stackalloc float[] { src.Y, src.Y + b.W, src.YMax - b.Y, src.YMax };
        for (int iy = 0; iy < 3; iy++)
        for (int ix = 0; ix < 3; ix++)
        {
            float w = dx[ix + 1] - dx[ix], h = dy[iy + 1] - dy[iy];
            if (w <= 0.01f || h <= 0.01f) continue;
            int cx = flipX ? 2 - ix : ix, cy = flipY ? 2 - iy : iy;
            var piece = new RectF(sx[cx], sy[cy], sx[cx + 1] - sx[cx], sy[cy + 1] - sy[cy]);
            var pieceOrigin = origin - new Vector2(dx[ix], dy[iy]);
            g.DrawTexture(sprite.Texture, Flip(piece, flipX, flipY), pivotScreen, new Vector2(w, h), pieceOrigin, rotation, tint);
        }
    }

    static RectF Flip(RectF r, bool x, bool y) => new(r.X, r.Y, x ? -r.Width : r.Width, y ? -r.Height : r.Height);

    /// <summary>Splits an affine matrix into scale (signed x for a mirror) and rotation in degrees (counter-clockwise).</summary>
    public static void Decompose(in Matrix3x2 m, out Vector2 scale, out float rotation)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        rotation = MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        scale = new Vector2(det < 0 ? -sx : sx, sy);
    }
}
