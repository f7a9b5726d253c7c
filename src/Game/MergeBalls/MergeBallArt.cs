using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// The merge game's balls, at 100 px per unit. Balls carry no number: the game prints it.
internal static class MergeBallArt
{
    static readonly string[] BallHues = { "#FF8787", "#FFA94D", "#FFD43B", "#69DB7C", "#3BC9DB", "#4C6EF5", "#9775FA", "#F783AC", "#2B2D42" };

    public static void AddAll(List<Sprite> list)
    {
        for (int i = 0; i < BallHues.Length; i++) list.Add(Ball(i));
    }

    /// <summary>Diameter in px of the ball for 2^(index + 1); grows by 15 px per doubling from 72 px.</summary>
    public static int BallDiameter(int index) => 72 + 15 * index;

    static Sprite Ball(int index)
    {
        int d = BallDiameter(index), size = d + 4;
        var c = Color.Hex(BallHues[index]);
        var p = ArtKit.Canvas(size, size, out var img);
        float cx = size * 0.5f, r = d * 0.5f;
        p.FillCircle(cx, cx, r, Shade(c, 0.78f));
        p.FillCircle(cx, cx - r * 0.06f, r * 0.93f, c);
        if (index == BallHues.Length - 1) p.StrokeCircle(cx, cx - r * 0.06f, r * 0.8f, r * 0.08f, Coin);
        p.FillEllipse(cx - r * 0.38f, cx - r * 0.45f, r * 0.28f, r * 0.16f, new Color(1, 1, 1, 0.5f), -35);
        return Sprite.FromImage($"ball/{2 << index}", img);
    }
}
