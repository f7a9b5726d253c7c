/*
 * Paints tile kinds 18 to 23 as white silhouettes built from overlapping primitives, plus optional
 * coloured details. Draw picks the shape by kind, and DrawDetail is a separate call that adds
 * spots to the mushroom. Shapes are placed around the centre (x, y) in multiples of u, reach about
 * one u each way, and larger y is lower in the symbol. Holes are cut by switching the shared
 * painter to Erase after the ink is down, so the order of calls inside a shape matters. Key, Fish
 * and Apple return with the painter still in Erase mode.
 */
using Engine.Imaging;
using Engine.Mathematics;

namespace Art;

// Symbols 18–23 (bell, key, mushroom, fish, apple, note); same conventions as TileSymbols.
internal static class TileSymbolsMore
{
    static readonly Color Ink = Color.White;

    /// <summary>
    /// A kind outside 18 to 23 paints nothing.
    /// </summary>
    public static void Draw(int kind, Painter p, float x, float y, float u)
    {
        switch (kind)
        {
            case 18: Bell(p, x, y, u); break;
            case 19: Key(p, x, y, u); break;
            case 20: Mushroom(p, x, y, u); break;
            case 21: Fish(p, x, y, u); break;
            case 22: Apple(p, x, y, u); break;
            case 23: Note(p, x, y, u); break;
        }
    }

    static void Bell(Painter p, float x, float y, float u)
    {
        p.FillCircle(x, y - 0.3f * u, 0.42f * u, Ink);
        // The top edge sits at -0.3 and spans ±0.42, the dome circle's centre height and radius,
        // so the sides continue the dome without a step.
        ArtShapes.Poly(p, x, y, u, Ink, 0.05f * u, -0.42f, -0.3f, 0.42f, -0.3f, 0.52f, 0.36f, 0.96f, 0.62f, -0.96f, 0.62f, -0.52f, 0.36f);
        p.FillCircle(x, y + 0.78f * u, 0.2f * u, Ink);
        p.FillCircle(x, y - 0.84f * u, 0.14f * u, Ink);
    }

    static void Key(Painter p, float x, float y, float u)
    {
        // The ring and shaft are both centred on y - 0.1u; the shaft starts at -0.2u, inside the
        // ring's right edge at -0.08u, so they join.
        p.FillCircle(x - 0.52f * u, y - 0.1f * u, 0.44f * u, Ink);
        p.FillRoundedRect(x - 0.2f * u, y - 0.23f * u, 1.16f * u, 0.26f * u, 0.08f * u, Ink);
        p.FillRoundedRect(x + 0.5f * u, y - 0.05f * u, 0.18f * u, 0.42f * u, 0.05f * u, Ink);
        p.FillRoundedRect(x + 0.76f * u, y - 0.05f * u, 0.18f * u, 0.32f * u, 0.05f * u, Ink);
        p.Mode = PaintMode.Erase;
        p.FillCircle(x - 0.58f * u, y - 0.1f * u, 0.18f * u, Ink);
    }

    static void Mushroom(Painter p, float x, float y, float u)
    {
        p.FillEllipse(x, y - 0.12f * u, 0.96f * u, 0.7f * u, Ink);
        p.Mode = PaintMode.Erase;
        // Cuts the ellipse flat at 0.12u to leave a cap. The stem must come after this, in Normal
        // mode, or it would be erased too; it starts at 0.02u to overlap the cap by 0.1u.
        p.FillRect(x - u, y + 0.12f * u, 2f * u, u, Ink);
        p.Mode = PaintMode.Normal;
        p.FillRoundedRect(x - 0.3f * u, y + 0.02f * u, 0.6f * u, 0.9f * u, 0.18f * u, Ink);
    }

    static void Fish(Painter p, float x, float y, float u)
    {
        p.FillEllipse(x - 0.2f * u, y, 0.7f * u, 0.48f * u, Ink);
        // The tail's point at 0.34 lies inside the body, which ends at -0.2 + 0.7 = 0.5, so no gap
        // shows.
        ArtShapes.Poly(p, x, y, u, Ink, 0.06f * u, 0.34f, 0f, 0.96f, -0.5f, 0.96f, 0.5f);
        p.Mode = PaintMode.Erase;
        p.FillCircle(x - 0.5f * u, y - 0.1f * u, 0.11f * u, Ink);
    }

    static void Apple(Painter p, float x, float y, float u)
    {
        p.FillCircle(x - 0.28f * u, y + 0.16f * u, 0.58f * u, Ink);
        p.FillCircle(x + 0.28f * u, y + 0.16f * u, 0.58f * u, Ink);
        p.DrawLine(x, y - 0.4f * u, x + 0.1f * u, y - 0.92f * u, 0.14f * u, Ink);
        p.FillEllipse(x + 0.38f * u, y - 0.72f * u, 0.28f * u, 0.13f * u, Ink, -30f);
        // A bite out of the side keeps the apple from reading as just another round blob.
        p.Mode = PaintMode.Erase;
        // The apple's right edge is at 0.28 + 0.58 = 0.86 and the bite's left edge at 0.96 - 0.4 =
        // 0.56, so the bite is 0.3u deep.
        p.FillCircle(x + 0.96f * u, y + 0.16f * u, 0.4f * u, Ink);
    }

    static void Note(Painter p, float x, float y, float u)
    {
        p.FillEllipse(x - 0.36f * u, y + 0.6f * u, 0.38f * u, 0.28f * u, Ink, -20f);
        // The stem ends at -0.96 + 1.56 = 0.6, level with the middle of the note head.
        p.FillRoundedRect(x - 0.04f * u, y - 0.96f * u, 0.2f * u, 1.56f * u, 0.06f * u, Ink);
        ArtShapes.Poly(p, x, y, u, Ink, 0.05f * u, 0.06f, -0.96f, 0.7f, -0.58f, 0.7f, -0.28f, 0.06f, -0.6f);
    }

    /// <summary>
    /// Returns true only when something was painted, which is just for kind 20; its spots all lie
    /// above the cap's cut at 0.12u.
    /// </summary>
    public static bool DrawDetail(int kind, Painter p, float x, float y, float u, Color cream)
    {
        switch (kind)
        {
            case 20:
                p.FillCircle(x - 0.45f * u, y - 0.3f * u, 0.15f * u, cream);
                p.FillCircle(x + 0.05f * u, y - 0.55f * u, 0.13f * u, cream);
                p.FillCircle(x + 0.5f * u, y - 0.22f * u, 0.14f * u, cream);
                return true;
            default:
                return false;
        }
    }
}
