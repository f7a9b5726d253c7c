using Engine.Assets;
using Engine.Audio;
using Engine.Rendering;

namespace Art;

/// <summary>
/// Puts the app's generated sprites and sounds into a runtime's assets. They are generated once per
/// process and shared, since they never change after generation.
/// </summary>
public static class ArtLibrary
{
    static readonly Lazy<IReadOnlyList<Sprite>> sprites = new(ArtKit.GenerateAll);
    static readonly Lazy<IReadOnlyList<AudioClip>> clips = new(SoundKit.GenerateAll);

    /// <summary>
    /// Starts generating on worker threads, so the work overlaps with opening the window; the first
    /// <see cref="Register"/> then waits only for what is left.
    /// </summary>
    public static void Prewarm()
    {
        Task.Run(() => sprites.Value);
        Task.Run(() => clips.Value);
    }

    public static void Register(AssetStore assets)
    {
        foreach (var s in sprites.Value) assets.AddSprite(s);
        foreach (var c in clips.Value) assets.AddClip(c);
    }
}
