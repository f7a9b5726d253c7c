using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;

namespace Art;

// Pieces of the rescue game's levels, at 100 px per unit: a sliceable block that walls and pools are
// tinted from, a strip of spikes, and glass whole and cracked.
internal static class RescueArt
{
    public static void AddAll(List<Sprite> list)
    {
        list.Add(Block());
        list.Add(Spikes());
        list.Add(Glass(false));
        list.Add(Glass(true));
    }

    // White with a darker bottom lip and a light top band, so a tint reads as a solid slab.
    static Sprite Block()
    {
        var p = ArtKit.Canvas(96, 96, out var img);
        p.FillRoundedRect(0, 0, 96, 96, 20, new Color(0.78f, 0.78f, 0.78f, 1));
        p.FillRoundedRect(0, 0, 96, 86, 20, Color.White);
        p.Mode = PaintMode.Atop;
        p.FillRoundedRect(8, 6, 80, 14, 7, new Color(1, 1, 1, 0.5f));
        return Sprite.FromImage("rescue/block", img, null, new Vector4(30, 30, 30, 30));
    }

    static Sprite Spikes()
    {
        var p = ArtKit.Canvas(200, 50, out var img);
        var steel = Color.Hex("#8D93A6");
        var edge = Color.Hex("#5B6175");
        p.FillRect(0, 38, 200, 12, edge);
        for (int i = 0; i < 5; i++)
        {
            float x = i * 40;
            var tri = new Vector2[] { new(x + 2, 40), new(x + 20, 2), new(x + 38, 40) };
            p.FillPolygon(tri, steel, round: 2);
            p.DrawLine(x + 20, 4, x + 26, 36, 3, new Color(1, 1, 1, 0.45f));
        }
        return Sprite.FromImage("rescue/spikes", img);
    }

    static Sprite Glass(bool cracked)
    {
        var p = ArtKit.Canvas(96, 96, out var img);
        p.FillRoundedRect(0, 0, 96, 96, 12, Color.Hex("#BFE9FF").WithAlpha(0.75f));
        p.StrokeRoundedRect(2, 2, 92, 92, 11, 4, Color.Hex("#7CC8EE"));
        p.DrawLine(18, 70, 40, 20, 6, new Color(1, 1, 1, 0.7f));
        if (cracked)
        {
            var crack = Color.Hex("#4C7E9A");
            p.DrawLine(48, 48, 20, 12, 3, crack);
            p.DrawLine(48, 48, 86, 30, 3, crack);
            p.DrawLine(48, 48, 60, 90, 3, crack);
            p.DrawLine(48, 48, 10, 66, 3, crack);
        }
        return Sprite.FromImage(cracked ? "rescue/glass_cracked" : "rescue/glass", img, null, new Vector4(16, 16, 16, 16));
    }
}
