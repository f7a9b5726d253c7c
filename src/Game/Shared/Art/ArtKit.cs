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
    /// <summary>The sprites every game and the frame draw with: panels, buttons, icons.</summary>
    public static readonly ArtGroup[] SharedGroups =
    {
        new("ui", UiArt.AddAll),
        new("icons", IconArt.AddAll),
    };

    /// <summary>
    /// The sprites of the given groups, group by group in their order; names are unique. A group that
    /// fails is logged and skipped. The groups are painted on worker threads side by side (they share
    /// nothing), since the first frame waits for them.
    /// </summary>
    public static IReadOnlyList<Sprite> GenerateAll(IReadOnlyList<ArtGroup> groups)
    {
        var parts = new Task<List<Sprite>>[groups.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var group = groups[i];
            parts[i] = Task.Run(() =>
            {
                var part = new List<Sprite>();
                Run(part, group.Paint, group.What);
                return part;
            });
        }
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
