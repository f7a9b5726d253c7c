using Engine.Imaging;
using Engine.Logging;
using Engine.Rendering;

namespace Art;

/// <summary>
/// Paints every sprite the app uses from code at start-up, so no image files ship with it.
/// Tile faces are 240 px drawn at 200 px per unit (1.2 world units, crisp when zoomed);
/// everything else is drawn at 100 px per unit, matching one reference-canvas pixel per sprite pixel.
/// </summary>
public static class ArtKit
{
    static readonly (Action<List<Sprite>> generator, string what)[] Groups =
    {
        (UiArt.AddAll, "ui"),
        (IconArt.AddAll, "icons"),
        (RewardIconArt.AddAll, "reward icons"),
        (HandArt.AddAll, "hand"),
        (TileFaceArt.AddAll, "tiles"),
        (GameArt.AddAll, "game art"),
        (CreatureArt.AddAll, "creatures"),
        (FloorTileArt.AddAll, "floor tiles"),
        (ShooterArt.AddAll, "shooter effects"),
        (RescueArt.AddAll, "rescue pieces"),
    };

    /// <summary>
    /// All generated sprites, group by group in a fixed order; names are unique. A generator that fails is
    /// logged and skipped. The groups are painted on worker threads side by side (they share nothing),
    /// since the first frame waits for them.
    /// </summary>
    public static IReadOnlyList<Sprite> GenerateAll()
    {
        var parts = Array.ConvertAll(Groups, g => Task.Run(() =>
        {
            var part = new List<Sprite>();
            Run(part, g.generator, g.what);
            return part;
        }));
        var list = new List<Sprite>(200);
        foreach (var part in parts) list.AddRange(part.Result);
        return list;
    }

    static void Run(List<Sprite> list, Action<List<Sprite>> generator, string what)
    {
        try
        {
            generator(list);
        }
        catch (Exception e)
        {
            Log.Error($"Art: generating {what} failed: {e.Message}");
        }
    }

    // A fresh transparent picture with a painter on it.
    internal static Painter Canvas(int width, int height, out ImageData image)
    {
        image = new ImageData(width, height);
        return new Painter(image);
    }
}
