using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Mathematics.Color;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Window;

/// <summary>
/// Draws the engine's frames with the library. Coordinates are window pixels, y down from the top-left;
/// rotations are degrees clockwise on screen. Only valid while the window is open; call
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/> around each frame's drawing.
/// </summary>
public sealed class RaylibGraphics : IGraphics, IDisposable
{
    /// <summary>Triangles sent per batch check, so a huge mesh never overruns the library's vertex buffer.</summary>
    const int TrianglesPerChunk = 1024;

    readonly TextureCache textures = new();
    readonly FontSet font;
    readonly Stack<RectF> clips = new();
    bool disposed;

    /// <summary>Frame width in pixels.</summary>
    public int Width { get; private set; } = 1;
    /// <summary>Frame height in pixels.</summary>
    public int Height { get; private set; } = 1;
    /// <summary>TrueType file the text is drawn with, or null when the built-in font stands in.</summary>
    public string FontFile => font.FontFile;
    /// <summary>Engine textures currently held on the GPU.</summary>
    public int CachedTextures => textures.Count;

    /// <param name="fontFile">TrueType file to use; null searches the system's fonts.</param>
    public RaylibGraphics(string fontFile = null) { font = new FontSet(fontFile); }

    /// <param name="fontAtlases">The text font, rasterised beforehand (see <see cref="FontSet.Rasterise"/>).</param>
    internal RaylibGraphics(FontAtlases fontAtlases) { font = new FontSet(fontAtlases); }

    /// <summary>Starts drawing a frame of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void BeginFrame(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        clips.Clear();
        // Only 2D is drawn and mirrored sprites or fills may come either way round, so nothing is culled.
        Rlgl.DisableBackfaceCulling();
        // Colour blends as usual, but alpha accumulates towards opaque so the frame's pixels stay
        // opaque where translucent things were drawn (the frame is copied to the window and to PNGs).
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Finishes the frame: closes clips left open and flushes pending drawing.</summary>
    public void EndFrame()
    {
        if (clips.Count > 0)
        {
            Logging.Log.Warning($"{clips.Count} clip(s) were still open at the end of the frame");
            clips.Clear();
            Raylib.EndScissorMode();
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        textures.EndFrame();
    }

    public void Clear(EColor color)
    {
        var c = color.ToRaylib();
        c.A = 255; // the window cannot show through, so the backdrop is always solid
        Raylib.ClearBackground(c);
    }

    public void DrawTexture(EngineTexture texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, EColor tint)
    {
        if (tint.A <= 0 || size.X == 0 || size.Y == 0 || !textures.TryGet(texture, out var gpu)) return;
        var src = new Rectangle(source.X, source.Y, source.Width, source.Height);
        var dest = new Rectangle(position.X, position.Y, size.X, size.Y);
        Raylib.DrawTexturePro(gpu, src, dest, origin, rotation, tint.ToRaylib());
    }

    public void DrawTriangles(EngineTexture texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, EColor tint)
    {
        if (tint.A <= 0 || positions.Length < 3 || !textures.TryGet(texture, out var gpu)) return;
        int triangles = Math.Min(positions.Length, uvs.Length) / 3;
        var c = tint.ToRaylib();
        for (int first = 0; first < triangles; first += TrianglesPerChunk)
        {
            int count = Math.Min(TrianglesPerChunk, triangles - first);
            Rlgl.CheckRenderBatchLimit(count * 4);
            // The library keeps a texture bound only for quad batches, so each triangle is sent as a
            // quad whose last corner repeats its third (the extra half is empty).
            Rlgl.SetTexture(gpu.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            for (int t = first; t < first + count; t++)
            {
                int i = t * 3;
                Corner(positions[i], uvs[i]);
                Corner(positions[i + 1], uvs[i + 1]);
                Corner(positions[i + 2], uvs[i + 2]);
                Corner(positions[i + 2], uvs[i + 2]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void Corner(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void FillRect(RectF rect, EColor color)
    {
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), color.ToRaylib());
    }

    public void DrawText(string text, Vector2 position, float size, float rotation, Vector2 origin, EColor color)
    {
        if (color.A <= 0) return;
        font.Draw(text, position, size, rotation, origin, color.ToRaylib());
    }

    public Vector2 MeasureText(string text, float size) => font.Measure(text, size);

    public void PushClip(RectF rect)
    {
        var r = Whole(rect);
        if (clips.Count > 0) r = Intersect(r, clips.Peek());
        clips.Push(r);
        Scissor(r);
    }

    public void PopClip()
    {
        if (clips.Count == 0) { Logging.Log.Warning("PopClip without a matching PushClip"); return; }
        clips.Pop();
        if (clips.Count > 0) Scissor(clips.Peek());
        else Raylib.EndScissorMode();
    }

    /// <summary>The scissor works in whole pixels; the rectangle grows outwards to them so edges are not cut.</summary>
    static RectF Whole(RectF r)
    {
        float x0 = MathF.Floor(MathF.Min(r.XMin, r.XMax)), y0 = MathF.Floor(MathF.Min(r.YMin, r.YMax));
        float x1 = MathF.Ceiling(MathF.Max(r.XMin, r.XMax)), y1 = MathF.Ceiling(MathF.Max(r.YMin, r.YMax));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    static void Scissor(RectF r) => Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        textures.Dispose();
        font.Dispose();
    }
}
