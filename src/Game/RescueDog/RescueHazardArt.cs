/*
 * Paints the spike, lava and water tiles, each on its own 128 px canvas, and adds them to the
 * caller's list as named sprites. Shapes are layered in call order, with y growing downwards.
 */
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// The rescue game's hazards, 128 px tiles at 100 px per unit.
internal static class RescueHazardArt
{
    public static void AddAll(List<Sprite> list)
    {
        list.Add(Spike());
        list.Add(Lava());
        list.Add(Water());
    }

    static Sprite Spike()
    {
        var p = ArtKit.Canvas(128, 128, out var img);
        var metal = Locked;
        for (int i = 0; i < 3; i++)
        {
            // Tips stand at x 22, 64 and 106; with feet 20 px to each side, the spikes keep 2 px
            // gaps and stay on the canvas.
            float x = 22 + i * 42;
            ArtShapes.Poly(p, x, 0, 1f, Shade(metal, 0.8f), 2f, -20, 108, 0, 18, 20, 108);
            // Covers only the left half, leaving the darker right half as the shaded side.
            ArtShapes.Poly(p, x, 0, 1f, Tint(metal, 0.35f), 1f, -18, 106, 0, 22, 0, 106);
        }
        // Drawn last to hide the spikes' feet, which end at y 108, below its top edge at 104.
        p.FillRoundedRect(0, 104, 128, 24, 6, TextDark);
        return Sprite.FromImage("spike", img);
    }

    static Sprite Lava()
    {
        var p = ArtKit.Canvas(128, 128, out var img);
        p.FillVerticalGradient(0, 0, 128, 128, Color.Hex("#FF8A3D"), Color.Hex("#D9381E"));
        var glow = Color.Hex("#FFC93C");
        p.FillEllipse(34, 40, 22, 12, glow, -10);
        p.FillEllipse(92, 82, 26, 13, glow, 15);
        p.FillEllipse(40, 104, 14, 8, glow);
        p.FillCircle(88, 30, 8, Tint(glow, 0.5f));
        p.FillCircle(20, 76, 5, Tint(glow, 0.5f));
        p.StrokeCircle(66, 58, 9, 3, Tint(glow, 0.3f));
        return Sprite.FromImage("lava", img);
    }

    static Sprite Water()
    {
        var p = ArtKit.Canvas(128, 128, out var img);
        p.FillVerticalGradient(0, 0, 128, 128, Color.Hex("#5BB8F0"), Color.Hex("#2F7FDE"));
        var foam = new Color(1, 1, 1, 0.55f);
        for (int row = 0; row < 3; row++)
        {
            float y = 26 + row * 40, shift = row % 2 == 0 ? 0 : 32;
            // Crests repeat every 64 px, half the tile, so waves meet across side-by-side tiles.
            // In the shifted row the arcs centred at x 0 and 128 are each cut by an edge, and two
            // neighbours complete them.
            for (int i = -1; i < 3; i++) p.StrokeArc(shift + i * 64 + 32, y + 14, 22, 200, 140, 6, foam);
        }
        return Sprite.FromImage("water", img);
    }
}
