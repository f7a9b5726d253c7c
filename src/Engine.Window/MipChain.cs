namespace Engine.Window;

/// <summary>
/// Mipmaps made on the CPU, laid out as the library uploads them: the full image, then each smaller level
/// (half the last, rounded down, at least 1 pixel) down to 1 × 1, one after the other. Each level is a
/// filtered copy of the one above, as the driver's own generation makes it; that generation is avoided
/// because a software renderer spends tens of milliseconds on each texture.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels of a full chain for an image of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size /= 2) levels++;
        return levels;
    }

    /// <summary>Bytes of a full chain.</summary>
    public static int Length(int width, int height, int bytesPerPixel)
    {
        int total = 0, levels = Levels(width, height);
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * bytesPerPixel;
        return total;
    }

    /// <summary>
    /// Fills every level after the first in <paramref name="chain"/>, whose first
    /// <paramref name="width"/> × <paramref name="height"/> pixels hold the image.
    /// </summary>
    public static void Fill(Span<byte> chain, int width, int height, int bytesPerPixel)
    {
        int levels = Levels(width, height);
        int at = 0;
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            int size = w * h * bytesPerPixel;
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain.Slice(at, size), w, h, chain.Slice(at + size, nw * nh * bytesPerPixel), nw, nh, bytesPerPixel);
            at += size;
            w = nw; h = nh;
        }
    }

    /// <summary>
    /// One level from the one above, sampled bilinearly at each target pixel's centre: the 2 × 2 average for
    /// even sizes, and for odd ones the same stretch the driver's filtered copy makes, so no edge shifts.
    /// </summary>
    static void Halve(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int nw, int nh, int bytesPerPixel)
    {
        var columns = Taps(w, nw);
        var rows = Taps(h, nh);
        for (int y = 0; y < nh; y++)
        {
            var (ya, yb, fy) = rows[y];
            int rowA = ya * w, rowB = yb * w;
            for (int x = 0; x < nw; x++)
            {
                var (xa, xb, fx) = columns[x];
                int a = (rowA + xa) * bytesPerPixel, b = (rowA + xb) * bytesPerPixel;
                int c = (rowB + xa) * bytesPerPixel, d = (rowB + xb) * bytesPerPixel;
                int t = (y * nw + x) * bytesPerPixel;
                for (int k = 0; k < bytesPerPixel; k++)
                {
                    float top = source[a + k] + (source[b + k] - source[a + k]) * fx;
                    float bottom = source[c + k] + (source[d + k] - source[c + k]) * fx;
                    target[t + k] = (byte)(top + (bottom - top) * fy + 0.5f);
                }
            }
        }
    }

    /// <summary>For each of <paramref name="to"/> target pixels: the two source pixels either side of its centre and the weight of the second.</summary>
    static (int First, int Second, float Weight)[] Taps(int from, int to)
    {
        var taps = new (int, int, float)[to];
        float scale = (float)from / to;
        for (int i = 0; i < to; i++)
        {
            float at = Math.Clamp((i + 0.5f) * scale - 0.5f, 0, from - 1);
            int first = (int)at;
            taps[i] = (first, Math.Min(first + 1, from - 1), at - first);
        }
        return taps;
    }
}
