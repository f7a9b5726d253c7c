using Engine.Logging;
using Raylib_cs;

namespace Engine.Window;

/// <summary>
/// A TrueType file's glyphs rasterised at a few sizes, each into one atlas image with its mipmaps (see
/// <see cref="MipChain"/>), in memory and not yet on the GPU. Made on any thread, since rasterising
/// needs no window; <see cref="Upload"/> then runs on the window's thread, once. Glyph data the
/// uploaded fonts do not take over is released by <see cref="Dispose"/>.
/// </summary>
internal sealed unsafe class FontAtlases : IDisposable
{
    /// <summary>Glyph padding in an atlas, pixels, as the library's own loader leaves.</summary>
    const int Padding = 4;

    sealed class Atlas
    {
        public int Size, Width, Height, Levels;
        public PixelFormat Format;
        public byte[] Chain;
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
    }

    readonly List<Atlas> atlases = new();
    readonly int glyphCount;

    /// <summary>The file read, or null when none was found.</summary>
    public string Path { get; }
    /// <summary>Milliseconds spent finding, reading and rasterising.</summary>
    public long Milliseconds { get; }
    public bool Empty => atlases.Count == 0;

    /// <param name="path">TrueType file; null searches the system's fonts.</param>
    /// <param name="sizes">Line heights in pixels, one atlas each.</param>
    public FontAtlases(string path, IReadOnlyList<int> sizes, int[] codepoints)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Path = path ?? FontLocator.Find();
        glyphCount = codepoints.Length;
        if (Path is null) return;
        byte[] file;
        try { file = File.ReadAllBytes(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read font '{Path}': {e.Message}");
            return;
        }
        foreach (var size in sizes) if (Rasterise(file, size, codepoints) is { } atlas) atlases.Add(atlas);
        Milliseconds = clock.ElapsedMilliseconds;
    }

    Atlas Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        int bytesPerPixel = image.Data == null ? 0 : Raylib.GetPixelDataSize(1, 1, image.Format);
        var atlas = new Atlas { Size = size, Width = image.Width, Height = image.Height, Format = image.Format, Glyphs = glyphs, Recs = recs };
        if (bytesPerPixel > 0 && recs != null)
        {
            atlas.Levels = MipChain.Levels(image.Width, image.Height);
            atlas.Chain = new byte[MipChain.Length(image.Width, image.Height, bytesPerPixel)];
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * bytesPerPixel).CopyTo(atlas.Chain);
            MipChain.Fill(atlas.Chain, image.Width, image.Height, bytesPerPixel);
        }
        Raylib.UnloadImage(image);
        if (atlas.Chain is not null) return atlas;
        Release(atlas);
        return null;
    }

    /// <summary>
    /// Puts each atlas on the GPU as a font (window thread only); the fonts own their glyph data from
    /// then on and are unloaded with the library's font call. Returns the fonts and their sizes, smallest first.
    /// </summary>
    public List<(int Size, Font Font)> Upload()
    {
        var fonts = new List<(int, Font)>();
        foreach (var atlas in atlases)
        {
            Texture2D texture;
            fixed (byte* pixels = atlas.Chain)
                texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = atlas.Levels, Format = atlas.Format });
            if (texture.Id == 0) { Release(atlas); continue; }
            Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            fonts.Add((atlas.Size, new Font { BaseSize = atlas.Size, GlyphCount = glyphCount, GlyphPadding = Padding, Glyphs = atlas.Glyphs, Recs = atlas.Recs, Texture = texture }));
            atlas.Glyphs = null;
            atlas.Recs = null;
        }
        atlases.Clear();
        return fonts;
    }

    void Release(Atlas atlas)
    {
        if (atlas.Glyphs != null) Raylib.UnloadFontData(atlas.Glyphs, glyphCount);
        if (atlas.Recs != null) Raylib.MemFree(atlas.Recs);
        atlas.Glyphs = null;
        atlas.Recs = null;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases) Release(atlas);
        atlases.Clear();
    }
}
