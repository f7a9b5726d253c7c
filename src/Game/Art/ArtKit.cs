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
    /// <summary>All generated sprites; names are unique. A generator that fails is logged and skipped.</summary>
    public static IReadOnlyList<Sprite> GenerateAll()
    {
        var list = new List<Sprite>(200);
        Run(list, UiArt.AddAll, "ui");
        Run(list, IconArt.AddAll, "icons");
        Run(list, RewardIconArt.AddAll, "reward icons");
        Run(list, HandArt.AddAll, "hand");
        Run(list, TileFaceArt.AddAll, "tiles");
        Run(list, GameArt.AddAll, "game art");
        Run(list, CreatureArt.AddAll, "creatures");
        Run(list, FloorTileArt.AddAll, "floor tiles");
        Run(list, ShooterArt.AddAll, "shooter effects");
        Run(list, RescueArt.AddAll, "rescue pieces");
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
