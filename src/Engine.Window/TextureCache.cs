using System.Buffers;
using Engine.Logging;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Window;

/// <summary>
/// GPU copies of engine textures, keyed by <see cref="EngineTexture.Id"/> and uploaded again when the
/// texture's version changes. Copies unused for a while are released; the engine texture keeps its
/// pixels, so a released one is simply uploaded again on its next draw.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a copy may go undrawn before it is released (about half a minute at 60 frames per second).</summary>
    const long IdleFrames = 1800;
    /// <summary>Frames between sweeps for idle copies.</summary>
    const long SweepEvery = 600;

    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<int, Entry> entries = new();
    readonly HashSet<int> failed = new();
    long frame;

    public int Count => entries.Count;

    /// <summary>The GPU copy for this texture, uploading it first if needed; false when it cannot be uploaded.</summary>
    public bool TryGet(EngineTexture texture, out Texture2D gpu)
    {
        gpu = default;
        if (texture?.Image is null) return false;
        if (entries.TryGetValue(texture.Id, out var e) && e.Version != texture.Version)
        {
            Raylib.UnloadTexture(e.Gpu);
            entries.Remove(texture.Id);
            e = null;
        }
        if (e is null)
        {
            e = Upload(texture);
            if (e is null) return false;
            entries[texture.Id] = e;
        }
        e.LastUsed = frame;
        gpu = e.Gpu;
        return true;
    }

    /// <summary>Counts a frame and now and then releases copies that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEvery != 0) return;
        List<int> idle = null;
        foreach (var (id, e) in entries) if (frame - e.LastUsed > IdleFrames) (idle ??= new()).Add(id);
        if (idle is null) return;
        foreach (var id in idle) { Raylib.UnloadTexture(entries[id].Gpu); entries.Remove(id); }
    }

    Entry Upload(EngineTexture texture)
    {
        var image = texture.Image;
        int levels = MipChain.Levels(image.Width, image.Height), length = MipChain.Length(image.Width, image.Height, 4);
        // A pooled buffer: uploads come in bursts (a scene's art on its first frame) and most are large.
        var pixels = ArrayPool<byte>.Shared.Rent(length);
        Texture2D gpu;
        try
        {
            image.Pixels.CopyTo(pixels, 0);
            AlphaBleed.Apply(pixels, image.Width, image.Height);
            MipChain.Fill(pixels.AsSpan(0, length), image.Width, image.Height, 4);
            unsafe
            {
                fixed (byte* p = pixels)
                {
                    // The image only borrows the pinned buffer for the upload; it is never handed to the
                    // library's allocator, so it must not be unloaded through it either.
                    var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                    gpu = Raylib.LoadTextureFromImage(img);
                }
            }
        }
        finally { ArrayPool<byte>.Shared.Return(pixels); }
        if (gpu.Id == 0)
        {
            if (failed.Add(texture.Id)) Log.Error($"Could not upload texture '{texture.Name}' ({image.Width}x{image.Height})");
            return null;
        }
        // Mipmaps keep art smooth when it is drawn much smaller than its pixels (the canvas is usually
        // scaled down); clamping stops the far edge bleeding in at the borders.
        Raylib.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return new Entry { Gpu = gpu, Version = texture.Version };
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
