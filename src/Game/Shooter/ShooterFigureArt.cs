/*
 * Paints the crosshair and the enemy as single sprites and appends them to the caller's list. Both
 * are built back to front, so the order of the drawing calls decides what stays visible.
 */
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// The shooting game's crosshair (128 px) and enemy (160 px), at 100 px per unit and pivoted at the centre.
internal static class ShooterFigureArt
{
    public static void AddAll(List<Sprite> list)
    {
        list.Add(Crosshair());
        list.Add(Enemy());
    }

    static Sprite Crosshair()
    {
        var p = ArtKit.Canvas(128, 128, out var img);
        var halo = new Color(1, 1, 1, 0.9f);
        // The whole sight is painted twice, first as a wide white halo and then narrower in red,
        // so it stands out on any background. Here the halo ring is 14 px wide and the red one 7,
        // leaving 3.5 px of white on either side.
        p.StrokeCircle(64, 64, 42, 14, halo);
        for (int i = 0; i < 4; i++) Tick(p, i, 20, halo);
        p.FillCircle(64, 64, 8, halo);
        p.StrokeCircle(64, 64, 42, 7, Danger);
        for (int i = 0; i < 4; i++) Tick(p, i, 11, Danger);
        p.FillCircle(64, 64, 4.5f, Danger);
        return Sprite.FromImage("crosshair", img);
    }

    /// <summary>
    /// Draws one of four arms a quarter turn apart, from 24 to 58 px off the centre, so it crosses
    /// the ring at 42. For i = 1 it runs from (64, 88) to (64, 122).
    /// </summary>
    static void Tick(Painter p, int i, float width, Color color)
    {
        float a = i * MathF.PI / 2f, c = MathF.Cos(a), s = MathF.Sin(a);
        p.DrawLine(64 + c * 24, 64 + s * 24, 64 + c * 58, 64 + s * 58, width * 0.5f, color);
    }

    static Sprite Enemy()
    {
        var p = ArtKit.Canvas(160, 160, out var img);
        var body = Color.Hex("#8E5CD9");
        var dark = Shade(body, 0.75f);
        // The horns come before the body, which then covers their bases.
        ArtShapes.Poly(p, 0, 0, 1f, dark, 3f, 38, 46, 30, 8, 62, 30);
        ArtShapes.Poly(p, 0, 0, 1f, dark, 3f, 122, 46, 130, 8, 98, 30);
        p.FillCircle(80, 84, 60, body);
        p.FillRect(20, 84, 120, 50, body);
        // Four circles of radius 15 at x = 35, 65, 95 and 125 span 20 to 140, just the width of
        // the rectangle above, and give it a scalloped hem.
        for (int i = 0; i < 4; i++) p.FillCircle(35 + i * 30, 134, 15, body);
        p.FillCircle(58, 80, 17, Color.White);
        p.FillCircle(102, 80, 17, Color.White);
        p.FillCircle(62, 84, 8, TextDark);
        p.FillCircle(98, 84, 8, TextDark);
        p.DrawLine(40, 56, 70, 66, 8, TextDark);
        p.DrawLine(120, 56, 90, 66, 8, TextDark);
        p.StrokeArc(80, 126, 16, 200, 140, 6, TextDark);
        return Sprite.FromImage("enemy", img);
    }
}
