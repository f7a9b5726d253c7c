/*
 * Runs the sprite and clip generators on first use and serves the same results to all tests, as
 * full lists and as dictionaries by name. SymbolMask and IoU build on them to compare tile symbols
 * by shape. Because the objects are shared, changing a pixel or sample in one test would alter
 * what later tests see.
 */
using Art;
using Engine.Audio;
using Engine.Rendering;

namespace Tests.Art;

// Generation takes a noticeable fraction of a second, so every test shares one run of each kit.
internal static class GeneratedArt
{
    static readonly Lazy<IReadOnlyList<Sprite>> spriteList = new(global::Frame.ArtLibrary.GenerateSprites);
    static readonly Lazy<IReadOnlyList<AudioClip>> clipList = new(global::Frame.ArtLibrary.GenerateClips);
    /// <summary>
    /// Grouping first keeps the first sprite of a repeated name, where a plain ToDictionary would
    /// throw. Duplicates then show up as a difference between the list and dictionary counts.
    /// </summary>
    static readonly Lazy<Dictionary<string, Sprite>> sprites = new(() => spriteList.Value.GroupBy(s => s.Name).ToDictionary(g => g.Key, g => g.First()));
    static readonly Lazy<Dictionary<string, AudioClip>> clips = new(() => clipList.Value.GroupBy(c => c.Name).ToDictionary(g => g.Key, g => g.First()));

    public static IReadOnlyList<Sprite> SpriteList => spriteList.Value;
    public static IReadOnlyList<AudioClip> ClipList => clipList.Value;
    public static IReadOnlyDictionary<string, Sprite> Sprites => sprites.Value;
    public static IReadOnlyDictionary<string, AudioClip> Clips => clips.Value;

    public static readonly string[] Themes = { "fruits", "animals", "shapes" };

    // True where the face differs visibly from the blank tile: the symbol, its outline and details.
    public static bool[] SymbolMask(Sprite face, Sprite blank)
    {
        var a = face.Texture.Image.Pixels;
        var b = blank.Texture.Image.Pixels;
        var mask = new bool[a.Length / 4];
        for (int i = 0; i < mask.Length; i++)
        {
            // Sums the red, green and blue differences and leaves alpha out. Differences of 30, 20
            // and 10 total 60 and still count as blank. Both images must have the same size.
            int d = Math.Abs(a[i * 4] - b[i * 4]) + Math.Abs(a[i * 4 + 1] - b[i * 4 + 1]) + Math.Abs(a[i * 4 + 2] - b[i * 4 + 2]);
            mask[i] = d > 60;
        }
        return mask;
    }

    public static float IoU(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        // Two empty masks count as identical, which avoids dividing zero by zero. With 30 shared
        // pixels out of 40 covered, the result is 0.75.
        return either == 0 ? 1f : both / (float)either;
    }
}
