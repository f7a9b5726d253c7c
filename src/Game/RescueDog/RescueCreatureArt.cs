/*
 * Paints the dog, bee and hive in code. Each builder takes a painter and its image from ArtKit,
 * lays shapes from back to front and wraps the image in a named sprite, which AddAll puts in the
 * caller's list. The home scene asks for "dog" and "bee" by name, so a rename must be made there
 * too. Coordinates are canvas pixels with y growing downwards.
 */
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// The rescue game's characters, about 160 px, at 100 px per unit and pivoted at the centre.
internal static class RescueCreatureArt
{
    public static void AddAll(List<Sprite> list)
    {
        list.Add(Dog());
        list.Add(Bee());
        list.Add(Hive());
    }

    static void Eye(Painter p, float x, float y, float r)
    {
        p.FillCircle(x, y, r, TextDark);
        // The highlight scales with r and stays inside the pupil: its centre lies about 0.5r from
        // the middle and its radius is 0.35r, so it reaches about 0.85r.
        p.FillCircle(x - r * 0.35f, y - r * 0.35f, r * 0.35f, Color.White);
    }

    static Sprite Dog()
    {
        var p = ArtKit.Canvas(176, 168, out var img);
        var fur = Color.Hex("#D9A066");
        var ear = Color.Hex("#8A5A3B");
        var muzzle = Color.Hex("#FFF1DE");
        // Ears go first so that the head circle, spanning x 22 to 154, covers their inner edges.
        p.FillEllipse(34, 70, 22, 44, ear, 20);
        p.FillEllipse(142, 70, 22, 44, ear, -20);
        p.FillCircle(88, 86, 66, fur);
        p.FillEllipse(118, 66, 22, 20, Shade(fur, 0.82f));
        p.FillEllipse(88, 116, 40, 30, muzzle);
        Eye(p, 62, 74, 9);
        Eye(p, 114, 70, 9);
        p.FillEllipse(88, 100, 14, 10, TextDark);
        p.DrawLine(88, 108, 88, 120, 4, TextDark);
        p.StrokeArc(78, 118, 10, 20, 140, 4, TextDark);
        p.StrokeArc(98, 118, 10, 20, 140, 4, TextDark);
        p.FillEllipse(88, 138, 9, 10, Danger);
        return Sprite.FromImage("dog", img);
    }

    static Sprite Bee()
    {
        var p = ArtKit.Canvas(176, 144, out var img);
        var wing = Color.Hex("#DDF3FF").WithAlpha(0.9f);
        p.FillEllipse(72, 36, 26, 34, wing, -25);
        p.FillEllipse(104, 38, 24, 30, wing, 25);
        // The sting's base at x 150 is hidden by the body, which reaches x 156 and is drawn later.
        ArtShapes.Poly(p, 0, 0, 1f, TextDark, 2f, 150, 86, 170, 92, 150, 100);
        // The body is striped on its own layer so the stripes stay off the wings behind it.
        var body = new ImageData(176, 144);
        var b = new Painter(body);
        b.FillEllipse(94, 90, 62, 44, TextDark);
        b.FillEllipse(94, 90, 57, 39, ArtPalette.Star);
        // Atop paints only where the layer already has colour, so stripes running from y 40 to 140
        // are cut to the body's oval. The layer matches the canvas size, which lets both share
        // coordinates.
        b.Mode = PaintMode.Atop;
        b.FillRect(84, 40, 16, 100, TextDark);
        b.FillRect(116, 40, 16, 100, TextDark);
        p.DrawImage(body, 0, 0, Color.White);
        p.DrawLine(48, 62, 34, 30, 4, TextDark);
        p.DrawLine(58, 58, 56, 24, 4, TextDark);
        p.FillCircle(34, 30, 6, TextDark);
        p.FillCircle(56, 24, 6, TextDark);
        Eye(p, 58, 84, 8);
        p.StrokeArc(58, 98, 8, 30, 120, 4, TextDark);
        return Sprite.FromImage("bee", img);
    }

    static Sprite Hive()
    {
        var p = ArtKit.Canvas(168, 184, out var img);
        var honey = Coin;
        var line = Shade(honey, 0.78f);
        p.FillRect(78, 0, 12, 20, Color.Hex("#8A5A3B"));
        float[] widths = { 60, 108, 140, 150, 132, 96 };
        // Rows go from bottom to top because they are 34 high but only 27 apart. Each upper row
        // must cover the one below, or its 5 px dark lip would be lost.
        for (int i = widths.Length - 1; i >= 0; i--)
        {
            float w = widths[i], y = 14 + i * 27;
            p.FillRoundedRect(84 - w / 2, y, w, 34, 17, line);
            p.FillRoundedRect(84 - w / 2 + 2, y, w - 4, 29, 14.5f, honey);
        }
        p.FillEllipse(84, 140, 18, 16, TextDark);
        p.FillRect(66, 140, 36, 16, TextDark);
        p.FillRect(66, 154, 36, 4, line);
        return Sprite.FromImage("hive", img);
    }
}
