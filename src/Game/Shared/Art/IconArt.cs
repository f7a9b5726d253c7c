/*
 * Paints the button glyphs that ArtKit.SharedGroups lists as its "icons" group. AddAll pairs each
 * sprite name with a drawing method or lambda, and Make runs it on a new canvas. Glyphs are built
 * from overlapping solid shapes, and holes are cut afterwards by switching the painter to Erase,
 * so the order of calls matters. A glyph may leave its painter in Erase, because the next one gets
 * a painter of its own.
 */
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;

namespace Art;

// White 128 px glyphs for buttons; tint them at draw time (white on coloured buttons, dark on panels).
internal static class IconArt
{
    const int Size = 128;
    /// <summary>
    /// Stroke width shared by the curved arrows and, with 2 px added, the back arrow.
    /// </summary>
    const float W = 16f;
    static readonly Color Ink = Color.White;

    public static void AddAll(List<Sprite> list)
    {
        list.Add(Make("icon/play", Play));
        list.Add(Make("icon/pause", p => { p.FillRoundedRect(30, 24, 24, 80, 9, Ink); p.FillRoundedRect(74, 24, 24, 80, 9, Ink); }));
        list.Add(Make("icon/home", Home));
        list.Add(Make("icon/settings", Gear));
        // Both waves are centred on the axis pointing right: -45 sweeping 90 ends at 45, and -48
        // sweeping 96 ends at 48.
        list.Add(Make("icon/sound_on", p => { Speaker(p); p.StrokeArc(66, 64, 22, -45, 90, 11, Ink); p.StrokeArc(66, 64, 42, -48, 96, 11, Ink); }));
        list.Add(Make("icon/sound_off", p => { Speaker(p); p.DrawLine(80, 48, 108, 80, 11, Ink); p.DrawLine(108, 48, 80, 80, 11, Ink); }));
        list.Add(Make("icon/music_on", Note));
        // Slash must come second, since its gap is cut out of the note already drawn.
        list.Add(Make("icon/music_off", p => { Note(p); Slash(p); }));
        list.Add(Make("icon/close", p => { p.DrawLine(32, 32, 96, 96, 20, Ink); p.DrawLine(96, 32, 32, 96, 20, Ink); }));
        list.Add(Make("icon/back", Back));
        list.Add(Make("icon/undo", Undo));
        list.Add(Make("icon/replay", Replay));
        list.Add(Make("icon/suggest", Bulb));
        list.Add(Make("icon/shuffle", Shuffle));
        list.Add(Make("icon/video", Video));
        list.Add(Make("icon/check", p => { p.DrawLine(26, 66, 52, 92, 20, Ink); p.DrawLine(52, 92, 102, 36, 20, Ink); }));
        list.Add(Make("icon/plus", p => { p.DrawLine(64, 26, 64, 102, 22, Ink); p.DrawLine(26, 64, 102, 64, 22, Ink); }));
        list.Add(Make("icon/lock", Lock));
    }

    static Sprite Make(string name, Action<Painter> draw)
    {
        var p = ArtKit.Canvas(Size, Size, out var img);
        draw(p);
        return Sprite.FromImage(name, img);
    }

    /// <summary>
    /// The box spans x 38 to 102, right of centre, because a triangle's weight lies towards its
    /// flat side.
    /// </summary>
    static void Play(Painter p) => ArtShapes.Poly(p, 64, 64, 1f, Ink, 9f, -26, -36, 38, 0, -26, 36);

    static void Home(Painter p)
    {
        ArtShapes.Poly(p, 64, 64, 1f, Ink, 6f, 0, -44, 48, 0, -48, 0);
        p.FillRoundedRect(30, 50, 68, 54, 8, Ink);
        p.Mode = PaintMode.Erase;
        // The door ends at y = 104, level with the walls, so it is open at the bottom.
        p.FillRoundedRect(54, 72, 20, 32, 6, Ink);
    }

    static void Gear(Painter p)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f, c = MathF.Cos(a), s = MathF.Sin(a);
            // Teeth start 30 px out, inside the 38 px disc drawn next, so no gap shows at their
            // roots.
            p.DrawLine(64 + c * 30, 64 + s * 30, 64 + c * 46, 64 + s * 46, 20, Ink);
        }
        p.FillCircle(64, 64, 38, Ink);
        p.Mode = PaintMode.Erase;
        p.FillCircle(64, 64, 15, Ink);
    }

    static void Speaker(Painter p)
    {
        p.FillRoundedRect(18, 48, 26, 32, 5, Ink);
        ArtShapes.Poly(p, 0, 0, 1f, Ink, 4f, 30, 52, 62, 26, 62, 102, 30, 76);
    }

    static void Note(Painter p)
    {
        p.FillEllipse(42, 92, 18, 14, Ink, -20);
        p.FillEllipse(90, 82, 18, 14, Ink, -20);
        // Each stem ends at the height of its note head's centre, 92 here and 82 for the other, so
        // the two join.
        p.FillRect(50, 30, 10, 62, Ink);
        p.FillRect(98, 20, 10, 62, Ink);
        ArtShapes.Poly(p, 0, 0, 1f, Ink, 2f, 50, 30, 108, 18, 108, 36, 50, 48);
    }

    // Cuts a gap around the slash first so it stays legible over the glyph beneath.
    static void Slash(Painter p)
    {
        p.Mode = PaintMode.Erase;
        p.DrawLine(20, 20, 108, 108, 26, Ink);
        // Without this the thin line would erase too; back in Normal it leaves a gap of 7.5 px on
        // either side, (26 - 11) / 2.
        p.Mode = PaintMode.Normal;
        p.DrawLine(20, 20, 108, 108, 11, Ink);
    }

    static void Back(Painter p)
    {
        p.DrawLine(36, 64, 100, 64, W + 2, Ink);
        p.DrawLine(30, 64, 62, 32, W + 2, Ink);
        p.DrawLine(30, 64, 62, 96, W + 2, Ink);
    }

    static void Undo(Painter p) => ArcArrow(p, 72, 72, 32, 110, -200);

    static void Replay(Painter p) => ArcArrow(p, 64, 68, 36, -60, 290);

    // An arc with an arrowhead at its far end pointing the way the arc travels (negative sweep = anticlockwise).
    static void ArcArrow(Painter p, float cx, float cy, float r, float startDeg, float sweepDeg)
    {
        p.StrokeArc(cx, cy, r, startDeg, sweepDeg, W, Ink);
        float end = (startDeg + sweepDeg) * Mathf.Deg2Rad;
        // Travel is at a right angle to the radius, on the side the sweep turns to. Undo ends at
        // 110 - 200 = -90, the top of its circle, and -90 - 90 = -180 points the head left.
        float dir = startDeg + sweepDeg + (sweepDeg > 0 ? 90f : -90f);
        float ex = cx + MathF.Cos(end) * r, ey = cy + MathF.Sin(end) * r;
        float d = dir * Mathf.Deg2Rad;
        // The tip lies 22 px past the arc's end and the head is 34 px long, so its back overlaps
        // the stroke by 12 px and hides the end.
        ArtShapes.ArrowHead(p, ex + MathF.Cos(d) * 22, ey + MathF.Sin(d) * 22, dir, 34, 40, Ink);
    }

    static void Bulb(Painter p)
    {
        p.FillCircle(64, 52, 32, Ink);
        ArtShapes.Poly(p, 0, 0, 1f, Ink, 3f, 44, 70, 84, 70, 78, 92, 50, 92);
        p.FillRoundedRect(48, 94, 32, 9, 4, Ink);
        p.FillRoundedRect(52, 106, 24, 9, 4, Ink);
        p.Mode = PaintMode.Erase;
        // A glint cut into the upper left of the glass, from 200 to 270 degrees.
        p.StrokeArc(64, 52, 18, 200, 70, 7, Ink);
    }

    static void Shuffle(Painter p)
    {
        p.DrawLine(20, 40, 44, 40, 12, Ink);
        p.DrawLine(44, 40, 80, 88, 12, Ink);
        p.DrawLine(80, 88, 96, 88, 12, Ink);
        p.DrawLine(20, 88, 44, 88, 12, Ink);
        // This strand is broken between (56, 72) and (68, 56), around the crossing at (62, 64), so
        // the other one seems to pass over it.
        p.DrawLine(44, 88, 56, 72, 12, Ink);
        p.DrawLine(68, 56, 80, 40, 12, Ink);
        p.DrawLine(80, 40, 96, 40, 12, Ink);
        ArtShapes.ArrowHead(p, 114, 40, 0, 26, 32, Ink);
        ArtShapes.ArrowHead(p, 114, 88, 0, 26, 32, Ink);
    }

    static void Video(Painter p)
    {
        p.FillRoundedRect(12, 34, 76, 60, 14, Ink);
        // Starts at x = 84, 4 px inside the body's right edge, so the two shapes join.
        ArtShapes.Poly(p, 0, 0, 1f, Ink, 5f, 84, 58, 116, 38, 116, 90, 84, 70);
        p.Mode = PaintMode.Erase;
        ArtShapes.Poly(p, 0, 0, 1f, Ink, 3f, 40, 50, 62, 64, 40, 78);
    }

    static void Lock(Painter p)
    {
        p.StrokeArc(64, 50, 22, 180, 180, 14, Ink);
        // The legs continue the arc's ends at x = 42 and 86 with the same 14 px width, and reach y
        // = 60 to overlap the body, which starts at 56.
        p.FillRect(35, 48, 14, 12, Ink);
        p.FillRect(79, 48, 14, 12, Ink);
        p.FillRoundedRect(26, 56, 76, 58, 14, Ink);
        p.Mode = PaintMode.Erase;
        p.FillCircle(64, 80, 9, Ink);
        p.FillRoundedRect(60, 82, 8, 18, 3, Ink);
    }
}
