using System.Numerics;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Window;

/// <summary>
/// The app's one typeface, rasterised at a few sizes so text stays sharp from small labels to big
/// titles: each draw uses the smallest atlas at least as large as the text (sizes are line heights in
/// pixels). Falls back to the library's built-in font when no TrueType file can be loaded.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Atlas sizes in pixels; the largest serves everything above it.</summary>
    static readonly int[] AtlasSizes = { 28, 56, 96 };
    /// <summary>Extra space between letters as a fraction of the line height (bold glyphs otherwise touch when scaled down).</summary>
    public const float SpacingPerSize = 1f / 20f;

    readonly Font[] fonts;
    readonly int[] sizes;
    readonly bool owned;
    /// <summary>Characters the loaded font really draws (a file without a glyph leaves it empty).</summary>
    readonly HashSet<int> drawable = new();
    /// <summary>Characters already reported missing, so each is logged once.</summary>
    readonly HashSet<int> reported = new();

    /// <summary>File the glyphs came from, or null for the built-in font.</summary>
    public string FontFile { get; }

    /// <summary>Loads the font at once (the library shows only errors meanwhile, see <see cref="Rasterise"/>).</summary>
    /// <param name="path">TrueType file; null searches the system's fonts.</param>
    public FontSet(string path = null) : this(Quietly(path)) { }

    static FontAtlases Quietly(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try { return Rasterise(path); }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    /// <summary>
    /// Finds, reads and rasterises the font on the calling thread (no window needed). Letters with stacked
    /// accents stand taller than the line and make the loader warn once per letter, though they are kept
    /// whole: the caller keeps the library's log at errors meanwhile.
    /// </summary>
    public static FontAtlases Rasterise(string path = null) => new(path, AtlasSizes, FontGlyphs.Codepoints.ToArray());

    /// <summary>Puts rasterised atlases on the GPU (window thread only) and disposes them.</summary>
    public FontSet(FontAtlases atlases)
    {
        using (atlases)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var loaded = atlases.Upload();
            if (loaded.Count > 0)
            {
                fonts = loaded.Select(l => l.Font).ToArray();
                sizes = loaded.Select(l => l.Size).ToArray();
                owned = true;
                FontFile = atlases.Path;
                NoteDrawable(fonts[^1]);
                Log.Info($"Text font: {atlases.Path} at {string.Join("/", sizes)} px, rasterised in {atlases.Milliseconds} ms, uploaded in {clock.ElapsedMilliseconds} ms");
                return;
            }
            if (atlases.Path is not null) Log.Warning($"Could not load font '{atlases.Path}'; using the built-in font");
            else Log.Warning("No TrueType font found on this system; using the built-in font");
        }
        fonts = new[] { Raylib.GetFontDefault() };
        sizes = new[] { fonts[0].BaseSize };
        NoteDrawable(fonts[0]);
    }

    /// <summary>Keeps the characters that have a glyph: an image or an advance (a space has only the latter).</summary>
    unsafe void NoteDrawable(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            if (glyph.AdvanceX > 0 || glyph.Image.Width > 0) drawable.Add(glyph.Value);
        }
    }

    /// <summary>Logs, once per character, a character of <paramref name="text"/> that the font cannot draw.</summary>
    void ReportMissing(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (drawable.Contains(c) || !reported.Add(c)) continue;
            Log.Warning($"The font has no glyph for U+{c:X4} '{rune}' (in \"{text}\"); it draws as a stand-in");
        }
    }

    Font Pick(float size)
    {
        for (int i = 0; i < sizes.Length; i++) if (sizes[i] >= size * 0.95f) return fonts[i];
        return fonts[^1];
    }

    static float Spacing(float size) => size * SpacingPerSize;

    /// <summary>Width and height in pixels of one line at a line height of <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return new Vector2(0, MathF.Max(size, 0));
        var m = Raylib.MeasureTextEx(Pick(size), text, size, Spacing(size));
        return new Vector2(m.X, size);
    }

    /// <summary>Draws one line whose top-left, before turning by <paramref name="rotation"/> degrees clockwise
    /// about <paramref name="position"/>, sits at <paramref name="position"/> − <paramref name="origin"/>.</summary>
    public void Draw(string text, Vector2 position, float size, float rotation, Vector2 origin, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        ReportMissing(text);
        if (MathF.Abs(rotation) < 0.01f)
        {
            // Unturned text starts on a whole pixel so the letters do not smear across two.
            position = new Vector2(MathF.Round(position.X - origin.X), MathF.Round(position.Y - origin.Y));
            origin = Vector2.Zero;
            rotation = 0;
        }
        Raylib.DrawTextPro(Pick(size), text, position, origin, rotation, size, Spacing(size), color);
    }

    public void Dispose()
    {
        if (!owned) return;
        foreach (var f in fonts) Raylib.UnloadFont(f);
    }
}
