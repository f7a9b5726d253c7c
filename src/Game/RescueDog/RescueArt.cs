using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;

namespace Art;

// Pieces of the rescue game's levels, at 100 px per unit: a sliceable block that walls are tinted
// from, and glass whole and cracked (spikes, lava and water come with the game art).
internal static class RescueArt
{
    public static void AddAll(List<Sprite> list)
    {
        list.Add(Block());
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
