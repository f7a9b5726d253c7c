namespace Engine.Window;

/// <summary>
/// Gives fully transparent pixels the colour of their nearest visible neighbour. Filtering and mipmaps
/// average colour without weighting by alpha, so a transparent pixel's colour (usually black) would
/// otherwise show as a dark fringe around every soft-edged shape when it is drawn scaled.
/// </summary>
internal static class AlphaBleed
{
    /// <summary>Edits the first <paramref name="width"/> × <paramref name="height"/> RGBA8 pixels of a buffer in place; alpha is untouched.</summary>
    public static void Apply(byte[] rgba, int width, int height)
    {
        int count = width * height;
        bool anyClear = false, anyVisible = false;
        for (int i = 3; i < count * 4; i += 4)
        {
            if (rgba[i] == 0) anyClear = true; else anyVisible = true;
            if (anyClear && anyVisible) break;
        }
        if (!anyClear || !anyVisible) return;

        // Breadth-first from every visible pixel: each clear pixel takes the colour of the pixel that
        // reached it first, which is one of the closest visible ones.
        var done = new bool[count];
        var queue = new int[count];
        int head = 0, tail = 0;
        for (int p = 0; p < count; p++)
            if (rgba[p * 4 + 3] != 0) { done[p] = true; queue[tail++] = p; }
        while (head < tail)
        {
            int p = queue[head++];
            int x = p % width, y = p / width;
            if (x > 0) Spread(rgba, done, queue, ref tail, p, p - 1);
            if (x < width - 1) Spread(rgba, done, queue, ref tail, p, p + 1);
            if (y > 0) Spread(rgba, done, queue, ref tail, p, p - width);
            if (y < height - 1) Spread(rgba, done, queue, ref tail, p, p + width);
        }
    }

    static void Spread(byte[] rgba, bool[] done, int[] queue, ref int tail, int from, int to)
    {
        if (done[to]) return;
        done[to] = true;
        int f = from * 4, t = to * 4;
        rgba[t] = rgba[f]; rgba[t + 1] = rgba[f + 1]; rgba[t + 2] = rgba[f + 2];
        queue[tail++] = to;
    }
}
