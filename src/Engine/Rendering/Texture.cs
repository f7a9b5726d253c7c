using Engine.Imaging;

namespace Engine.Rendering;

/// <summary>A picture the graphics backend uploads on first draw; <see cref="Version"/> rises when the pixels change.</summary>
public sealed class Texture
{
    static int nextId;

    /// <summary>Stable key the backend caches its upload under.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);
    public string Name { get; }
    public ImageData Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;
    public int Version { get; private set; }

    public Texture(string name, ImageData image) { Name = name; Image = image; }

    /// <summary>Call after editing <see cref="Image"/> so the backend uploads it again.</summary>
    public void MarkChanged() => Version++;
}
