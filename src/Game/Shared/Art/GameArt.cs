/*
 * Paints the balls, crosshair, spikes, lava and water from code. AddAll appends them to the
 * caller's list in a fixed order; each sprite method takes a fresh canvas from ArtKit.Canvas,
 * draws back to front, since later shapes cover earlier ones, and wraps the pixels in a named
 * sprite. BallHues sets how many balls there are and BallDiameter how large each one is.
 */
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// Simple props for the mini-games, at 100 px per unit. Balls carry no number: the game prints it.
internal static class GameArt
{
    /// <summary>
    /// One hue per ball, smallest first: nine entries give ball/2 to ball/512. The last entry also
    /// gets the ring, so appending a hue moves the ring to the new ball.
    /// </summary>
    static readonly string[] BallHues = { "#FF8787", "#FFA94D", "#FFD43B", "#69DB7C", "#3BC9DB", "#4C6EF5", "#9775FA", "#F783AC", "#2B2D42" };

    public static void AddAll(List<Sprite> list)
    {
        for (int i = 0; i < BallHues.Length; i++) list.Add(Ball(i));
        list.Add(Crosshair());
        list.Add(Spike());
        list.Add(Lava());
        list.Add(Water());
    }

    /// <summary>Diameter in px of the ball for 2^(index + 1); grows by 15 px per doubling from 72 px.</summary>
    public static int BallDiameter(int index) => 72 + 15 * index;

    static Sprite Ball(int index)
    {
        // The 4 extra pixels leave a 2 px margin all round: index 0 puts a 72 px ball on a 76 px
        // canvas.
        int d = BallDiameter(index), size = d + 4;
        var c = Color.Hex(BallHues[index]);
        var p = ArtKit.Canvas(size, size, out var img);
        float cx = size * 0.5f, r = d * 0.5f;
        p.FillCircle(cx, cx, r, Shade(c, 0.78f));
        // Smaller and raised, so the darker disc shows as a rim mostly below: for r = 36, about
        // 0.4 px at the top and 4.7 px at the bottom.
        p.FillCircle(cx, cx - r * 0.06f, r * 0.93f, c);
        if (index == BallHues.Length - 1) p.StrokeCircle(cx, cx - r * 0.06f, r * 0.8f, r * 0.08f, Coin);
        p.FillEllipse(cx - r * 0.38f, cx - r * 0.45f, r * 0.28f, r * 0.16f, new Color(1, 1, 1, 0.5f), -35);
        return Sprite.FromImage($"ball/{2 << index}", img);
    }

    static Sprite Crosshair()
    {
        var p = ArtKit.Canvas(128, 128, out var img);
        var halo = new Color(1, 1, 1, 0.9f);
        p.StrokeCircle(64, 64, 42, 14, halo);
        // The whole halo goes down before any Danger colour; a halo tick drawn later would cut
        // across the coloured ring.
        for (int i = 0; i < 4; i++) Tick(p, i, 20, halo);
        p.FillCircle(64, 64, 8, halo);
        p.StrokeCircle(64, 64, 42, 7, Danger);
        for (int i = 0; i < 4; i++) Tick(p, i, 11, Danger);
        p.FillCircle(64, 64, 4.5f, Danger);
        return Sprite.FromImage("crosshair", img);
    }

    static void Tick(Painter p, int i, float width, Color color)
    {
        float a = i * MathF.PI / 2f, c = MathF.Cos(a), s = MathF.Sin(a);
        p.DrawLine(64 + c * 24, 64 + s * 24, 64 + c * 58, 64 + s * 58, width * 0.5f, color);
    }

    static Sprite Spike()
    {
        var p = ArtKit.Canvas(128, 128, out var img);
        var metal = Locked;
        for (int i = 0; i < 3; i++)
        {
            float x = 22 + i * 42;
            ArtShapes.Poly(p, x, 0, 1f, Shade(metal, 0.8f), 2f, -20, 108, 0, 18, 20, 108);
            // Covers only the left half of the spike, which makes it look lit from that side.
            ArtShapes.Poly(p, x, 0, 1f, Tint(metal, 0.35f), 1f, -18, 106, 0, 22, 0, 106);
        }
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
            // Odd rows centre arcs on x = 0 and x = 128, so the halves cut off at the two edges
            // meet when copies stand side by side.
            for (int i = -1; i < 3; i++) p.StrokeArc(shift + i * 64 + 32, y + 14, 22, 200, 140, 6, foam);
        }
        return Sprite.FromImage("water", img);
    }
}
