using Art;
using Engine.Assets;
using Engine.Audio;
using Engine.Rendering;

namespace Frame;

/// <summary>
/// Puts the app's generated sprites and sounds (the shared kit's and every game's, see
/// <see cref="AppSetup.Games"/>) into a runtime's assets. They are generated once per process and shared,
/// since they never change after generation.
/// </summary>
public static class ArtLibrary
{
    static readonly Lazy<IReadOnlyList<Sprite>> sprites = new(GenerateSprites);
    static readonly Lazy<IReadOnlyList<AudioClip>> clips = new(GenerateClips);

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

    /// <summary>A fresh painting of every sprite, shared groups first, then each game's.</summary>
    public static IReadOnlyList<Sprite> GenerateSprites() =>
        ArtKit.GenerateAll([.. ArtKit.SharedGroups, .. AppSetup.Games.SelectMany(g => g.Art)]);

    /// <summary>A fresh synthesis of every clip, shared cues first, then each game's.</summary>
    public static IReadOnlyList<AudioClip> GenerateClips() =>
        SoundKit.GenerateAll([.. SoundKit.SharedCues, .. AppSetup.Games.SelectMany(g => g.Sounds)]);
}
