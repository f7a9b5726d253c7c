/*
 * Paints the two effect sheets, splash and dust, through one shared routine that differs only in
 * name, colours and number of rays. AddAll appends the finished sprites to the caller's list; each
 * sheet is a single sprite holding all its cells, so cutting it into frames is left to whoever
 * plays it.
 */
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// The shooting game's effect sheets: 4 × 4 cells of 64 px (0.64 world units), read left to right, top
// row first; a burst grows and fades over the sixteen cells.
internal static class ShooterArt
{
    public const int Cells = 4, CellPx = 64;

    public static void AddAll(List<Sprite> list)
    {
        list.Add(Sheet("fx/splash", Coin, Color.White, 6));
        list.Add(Sheet("fx/dust", Gray(0.62f), Gray(0.85f), 5));
    }

    static Sprite Sheet(string name, Color main, Color glow, int rays)
    {
        var p = ArtKit.Canvas(Cells * CellPx, Cells * CellPx, out var img);
        for (int i = 0; i < Cells * Cells; i++)
        {
            // Dividing by 15 rather than 16 lets k run from exactly 0 to exactly 1, so the ring
            // and rays of the last cell have alpha 0.
            float k = i / (Cells * Cells - 1f);
            // Cell 5 is column 1, row 1, so its centre is (96, 96).
            float cx = (i % Cells + 0.5f) * CellPx, cy = (i / Cells + 0.5f) * CellPx;
            float fade = 1f - k;
            var c = new Color(main.R, main.G, main.B, fade);
            float r = 6 + 20 * k;
            p.StrokeCircle(cx, cy, r, 2 + 4 * fade, c);
            for (int j = 0; j < rays; j++)
            {
                float a = j * MathF.PI * 2 / rays + k * 0.6f;
                // Rays end at most 30 px out (r = 26 in the last cell), inside the 32 px half
                // cell, so no frame spills into its neighbour.
                float inner = r * 0.4f, outer = r + 4;
                p.DrawLine(cx + MathF.Cos(a) * inner, cy + MathF.Sin(a) * inner, cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer, 1.5f + 2 * fade, c);
            }
            // The glow lasts for cells 0 to 7 (k = 7/15 at most); beyond k = 0.5 its radius and
            // alpha would be negative.
            if (k < 0.5f) p.FillCircle(cx, cy, 8 * (1 - 2 * k), new Color(glow.R, glow.G, glow.B, 1 - 2 * k));
        }
        return Sprite.FromImage(name, img);
    }
}
