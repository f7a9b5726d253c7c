using System.Numerics;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Window;

/// <summary>
/// An off-screen picture each frame is drawn into before it is copied to the window. Keeping it lets
/// a screenshot be taken at any moment: the window's own back buffer holds nothing reliable once a
/// frame has been shown.
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    RenderTexture2D target;
    bool hasTarget;

    /// <summary>Whether a whole frame has been drawn since the window opened.</summary>
    public bool HasFrame { get; private set; }
    /// <summary>Size in pixels of the last drawn frame.</summary>
    public int Width => hasTarget ? target.Texture.Width : 0;
    public int Height => hasTarget ? target.Texture.Height : 0;

    /// <summary>Starts drawing a frame of this size into the picture (made again when the size changes).</summary>
    public bool Begin(int width, int height)
    {
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(target))
            {
                Log.Error($"Could not make a {width}x{height} frame buffer");
                return false;
            }
            hasTarget = true;
            HasFrame = false;
        }
        Raylib.BeginTextureMode(target);
        return true;
    }

    public void End()
    {
        Raylib.EndTextureMode();
        HasFrame = true;
    }

    /// <summary>Copies the picture to the window, pixel for pixel. Call between BeginDrawing and EndDrawing.</summary>
    public void Present()
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (!hasTarget) return;
        // Render textures are stored bottom row first, so the copy reads them upside down.
        var src = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTextureRec(target.Texture, src, Vector2.Zero, Raylib_cs.Color.White);
    }

    /// <summary>Writes the last drawn frame to a PNG file at <paramref name="path"/> (folders are made); false when there is none or writing failed.</summary>
    public bool Capture(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (!HasFrame) { Log.Warning("No frame has been drawn yet to capture"); return false; }
        byte[] png = EncodePng();
        if (png is null) { Log.Error("Could not encode the frame as PNG"); return false; }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, png);
        return true;
    }

    unsafe byte[] EncodePng()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        if (image.Data == null) return null;
        try
        {
            Raylib.ImageFlipVertical(ref image);
            // The frame is opaque; dropping alpha keeps rounding in the blend from leaving faint holes.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) return null;
            try { return new ReadOnlySpan<byte>(data, size).ToArray(); }
            finally { Raylib.MemFree(data); }
        }
        finally { Raylib.UnloadImage(image); }
    }

    void Release()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose() => Release();
}
