using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Imaging;

/// <summary>
/// Anti-aliased vector drawing into an <see cref="ImageData"/>.
/// Coordinates are in pixels, x to the right and y down with row 0 at the top; pixel (i, j) covers
/// the square [i, i+1) × [j, j+1) and is sampled at its centre (i + 0.5, j + 0.5). So a rectangle
/// from (0, 0) to (Width, Height) covers the whole picture exactly, and a circle centred on
/// (Width / 2, Height / 2) is centred in it. Angles are in degrees, 0 pointing right and growing
/// clockwise on screen (towards +y). Edges are smoothed from each shape's signed distance, giving
/// about one pixel of soft edge. Colours are straight (not premultiplied) alpha.
/// </summary>
public sealed partial class Painter
{
    readonly ImageData target;
    readonly byte[] px;
    readonly int width, height;

    /// <summary>Wraps a picture; a null picture gives a painter whose calls do nothing.</summary>
    public Painter(ImageData target)
    {
        if (target == null) Log.Warning("Painter created without a picture; drawing calls will be ignored.");
        this.target = target;
        px = target?.Pixels;
        width = target?.Width ?? 0;
        height = target?.Height ?? 0;
    }

    /// <summary>The picture being drawn into (may be null).</summary>
    public ImageData Target => target;

    /// <summary>How new paint combines with existing pixels; applies to every later call.</summary>
    public PaintMode Mode { get; set; } = PaintMode.Normal;

    /// <summary>Sets every pixel to one colour, ignoring <see cref="Mode"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear(Color color)
    {
        if (px == null) return;
        byte r = color.RByte, g = color.GByte, b = color.BByte, a = color.AByte;
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
    }

    // Shared scan loop. feather is the width in pixels of the soft edge: 1 for crisp anti-aliasing,
    // larger for shadows, where a smoothstep keeps the falloff free of visible bands.
    // The gradient runs from colour 'top' at y = gy0 to 'bottom' at y = gy1.
    // The area is walked in 8×8 blocks: one distance sample at a block's centre tells whether the
    // whole block is clear of the edge, so only blocks along the outline are evaluated per pixel.
    // 'slack' widens that test for fields whose distance is only an estimate away from the edge.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Fill(in ShapeField shape, float minX, float minY, float maxX, float maxY,
                 Color top, Color bottom, float gy0, float gy1, float feather = 1f, float slack = 1f)
    {
        if (px == null || float.IsNaN(minX + minY + maxX + maxY)) return;
        float pad = feather + 1f;
        int x0 = Math.Max(0, (int)MathF.Floor(minX - pad)), y0 = Math.Max(0, (int)MathF.Floor(minY - pad));
        int x1 = Math.Min(width, (int)MathF.Ceiling(maxX + pad)), y1 = Math.Min(height, (int)MathF.Ceiling(maxY + pad));
        if (x0 >= x1 || y0 >= y1) return;
        float invF = 1f / MathF.Max(feather, 1e-3f);
        bool smooth = feather > 1.5f;
        bool gradient = top != bottom;
        float gInv = gy1 != gy0 ? 1f / (gy1 - gy0) : 0f;
        float reach = (Block * 0.7072f + feather * 0.5f + 0.5f) * slack;
        var mode = Mode;
        for (int by = y0; by < y1; by += Block)
        {
            int bye = Math.Min(by + Block, y1);
            for (int bx = x0; bx < x1; bx += Block)
            {
                int bxe = Math.Min(bx + Block, x1);
                float dc = shape.Distance(bx + Block * 0.5f, by + Block * 0.5f);
                if (dc > reach) continue;
                bool solid = dc < -reach;
                for (int y = by; y < bye; y++)
                {
                    float fy = y + 0.5f;
                    Color c = gradient ? Color.Lerp(top, bottom, Math.Clamp((fy - gy0) * gInv, 0f, 1f)) : top;
                    if (c.A <= 0f && mode != PaintMode.Erase) continue;
                    int i = (y * width + bx) * 4;
                    if (solid && mode == PaintMode.Normal && c.A >= 0.999f)
                    {
                        // Fully covered by opaque paint: the result is just the colour.
                        uint packed = c.RByte | (uint)c.GByte << 8 | (uint)c.BByte << 16 | 0xFF000000u;
                        MemoryMarshal.Cast<byte, uint>(px.AsSpan(i, (bxe - bx) * 4)).Fill(packed);
                        continue;
                    }
                    for (int x = bx; x < bxe; x++, i += 4)
                    {
                        float cov = 1f;
                        if (!solid)
                        {
                            cov = 0.5f - shape.Distance(x + 0.5f, fy) * invF;
                            if (cov <= 0f) continue;
                            if (cov > 1f) cov = 1f;
                            else if (smooth) cov = cov * cov * (3f - 2f * cov);
                        }
                        Blend(i, c.R, c.G, c.B, c.A * cov, mode);
                    }
                }
            }
        }
    }

    const int Block = 8;

    void Blend(int i, float r, float g, float b, float sa, PaintMode mode)
    {
        if (sa <= 0f) return;
        if (sa > 1f) sa = 1f;
        var p = px;
        switch (mode)
        {
            case PaintMode.Erase:
                p[i + 3] = ToByte(p[i + 3] * (1f / 255f) * (1f - sa));
                return;
            case PaintMode.Atop:
                if (p[i + 3] == 0) return;
                p[i] = ToByte(Lerp(p[i] * (1f / 255f), r, sa));
                p[i + 1] = ToByte(Lerp(p[i + 1] * (1f / 255f), g, sa));
                p[i + 2] = ToByte(Lerp(p[i + 2] * (1f / 255f), b, sa));
                return;
        }
        if (sa >= 0.999f || p[i + 3] == 0)
        {
            p[i] = ToByte(r); p[i + 1] = ToByte(g); p[i + 2] = ToByte(b); p[i + 3] = ToByte(sa);
            return;
        }
        float da = p[i + 3] * (1f / 255f);
        float outA = sa + da * (1f - sa);
        float ks = sa / outA, kd = 1f - ks;
        p[i] = ToByte(r * ks + p[i] * (1f / 255f) * kd);
        p[i + 1] = ToByte(g * ks + p[i + 1] * (1f / 255f) * kd);
        p[i + 2] = ToByte(b * ks + p[i + 2] * (1f / 255f) * kd);
        p[i + 3] = ToByte(outA);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static byte ToByte(float v)
    {
        int n = (int)(v * 255f + 0.5f);
        return (byte)(n < 0 ? 0 : n > 255 ? 255 : n);
    }

    /// <summary>
    /// Composites another picture with its top-left corner at pixel (dx, dy), multiplying its colour
    /// and alpha by the tint. Uses <see cref="Mode"/>, so Erase cuts the picture's shape out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawImage(ImageData source, int dx, int dy, Color tint)
    {
        if (px == null || source == null) return;
        var s = source.Pixels;
        int sx0 = Math.Max(0, -dx), sy0 = Math.Max(0, -dy);
        int sx1 = Math.Min(source.Width, width - dx), sy1 = Math.Min(source.Height, height - dy);
        var mode = Mode;
        const float inv = 1f / 255f;
        bool opaqueTint = mode == PaintMode.Normal && tint.AByte == 255;
        int tr = tint.RByte, tg = tint.GByte, tb = tint.BByte;
        for (int y = sy0; y < sy1; y++)
        {
            int si = (y * source.Width + sx0) * 4, di = ((y + dy) * width + sx0 + dx) * 4;
            for (int x = sx0; x < sx1; x++, si += 4, di += 4)
            {
                byte a = s[si + 3];
                if (a == 0) continue;
                if (a == 255 && opaqueTint)
                {
                    px[di] = (byte)((s[si] * tr + 127) / 255);
                    px[di + 1] = (byte)((s[si + 1] * tg + 127) / 255);
                    px[di + 2] = (byte)((s[si + 2] * tb + 127) / 255);
                    px[di + 3] = 255;
                    continue;
                }
                Blend(di, s[si] * inv * tint.R, s[si + 1] * inv * tint.G, s[si + 2] * inv * tint.B, a * inv * tint.A, mode);
            }
        }
    }

    /// <summary>Composites only the alpha of another picture, filled with one colour; the basis for outlines and cast shadows.</summary>
    public void DrawSilhouette(ImageData source, int dx, int dy, Color color)
    {
        if (px == null || source == null) return;
        Silhouette(source, dx, dy, color, 0, 0, source.Width, source.Height);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Silhouette(ImageData source, int dx, int dy, Color color, int bx0, int by0, int bx1, int by1)
    {
        var s = source.Pixels;
        int sx0 = Math.Max(bx0, -dx), sy0 = Math.Max(by0, -dy);
        int sx1 = Math.Min(bx1, width - dx), sy1 = Math.Min(by1, height - dy);
        var mode = Mode;
        for (int y = sy0; y < sy1; y++)
        {
            int si = (y * source.Width + sx0) * 4, di = ((y + dy) * width + sx0 + dx) * 4;
            for (int x = sx0; x < sx1; x++, si += 4, di += 4)
            {
                byte a = s[si + 3];
                if (a != 0) Blend(di, color.R, color.G, color.B, a * (1f / 255f) * color.A, mode);
            }
        }
    }

    /// <summary>
    /// Draws a silhouette of the picture spread outward by roughly the given width in pixels, in one
    /// colour, for sticker-style outlines. Call before drawing the picture itself on top.
    /// </summary>
    public void DrawOutlineOf(ImageData source, int dx, int dy, float widthPx, Color color)
    {
        if (px == null || source == null || !(widthPx > 0f) || widthPx > 256f) return;
        if (!OpaqueBounds(source, out int bx0, out int by0, out int bx1, out int by1)) return;
        int r = (int)MathF.Ceiling(widthPx);
        int rx0 = Math.Max(0, bx0 + dx - r), ry0 = Math.Max(0, by0 + dy - r);
        int rx1 = Math.Min(width, bx1 + dx + r), ry1 = Math.Min(height, by1 + dy + r);
        if (rx0 >= rx1 || ry0 >= ry1) return;
        int rw = rx1 - rx0;
        var acc = new byte[rw * (ry1 - ry0)];
        // The spread alpha is the maximum over copies shifted around a circle (plus an inner ring
        // that closes gaps around thin strokes); taking the maximum keeps soft edges soft.
        int steps = Math.Clamp((int)MathF.Ceiling(widthPx * 2f), 8, 24);
        for (int k = 0; k < steps; k++)
        {
            float a = k * MathF.Tau / steps;
            MaxInto(acc, rx0, ry0, rx1, ry1, source, bx0, by0, bx1, by1, dx + (int)MathF.Round(MathF.Cos(a) * widthPx), dy + (int)MathF.Round(MathF.Sin(a) * widthPx));
        }
        if (widthPx >= 2f)
        {
            for (int k = 0; k < 6; k++)
            {
                float a = (k + 0.5f) * MathF.Tau / 6;
                MaxInto(acc, rx0, ry0, rx1, ry1, source, bx0, by0, bx1, by1, dx + (int)MathF.Round(MathF.Cos(a) * widthPx * 0.5f), dy + (int)MathF.Round(MathF.Sin(a) * widthPx * 0.5f));
            }
        }
        var mode = Mode;
        for (int y = ry0; y < ry1; y++)
        {
            int ai = (y - ry0) * rw, di = (y * width + rx0) * 4;
            for (int x = rx0; x < rx1; x++, ai++, di += 4)
            {
                byte a = acc[ai];
                if (a != 0) Blend(di, color.R, color.G, color.B, a * (1f / 255f) * color.A, mode);
            }
        }
    }

    // acc covers target pixels [rx0, rx1) × [ry0, ry1); the source's bounds are shifted by (ox, oy).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void MaxInto(byte[] acc, int rx0, int ry0, int rx1, int ry1, ImageData source, int bx0, int by0, int bx1, int by1, int ox, int oy)
    {
        var s = source.Pixels;
        int rw = rx1 - rx0;
        int sx0 = Math.Max(bx0, rx0 - ox), sx1 = Math.Min(bx1, rx1 - ox);
        int sy0 = Math.Max(by0, ry0 - oy), sy1 = Math.Min(by1, ry1 - oy);
        for (int y = sy0; y < sy1; y++)
        {
            int si = (y * source.Width + sx0) * 4 + 3, ai = (y + oy - ry0) * rw + sx0 + ox - rx0;
            for (int x = sx0; x < sx1; x++, si += 4, ai++)
            {
                byte a = s[si];
                if (a > acc[ai]) acc[ai] = a;
            }
        }
    }

    // Smallest rectangle holding every pixel with any alpha; false when the picture is empty.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool OpaqueBounds(ImageData image, out int x0, out int y0, out int x1, out int y1)
    {
        var s = image.Pixels;
        int w = image.Width;
        x0 = w; y0 = image.Height; x1 = 0; y1 = 0;
        for (int y = 0; y < image.Height; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (s[row + x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x >= x1) x1 = x + 1;
                if (y < y0) y0 = y;
                y1 = y + 1;
            }
        }
        return x1 > x0;
    }
}
