using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;

namespace Art;

// The 24 tile symbols as silhouettes, painted in white around (x, y) with half-size u pixels, so a
// symbol fits a 2u box. Each differs from the rest by outline, not just colour, so players who
// cannot tell hues apart can still match tiles. Holes are erased, hence each draws on its own layer.
// Kinds: 0 disc, 1 square, 2 triangle, 3 diamond, 4 star, 5 six-point star, 6 heart, 7 crescent,
// 8 plus, 9 ring, 10 hex nut, 11 crown, 12 drop, 13 leaf, 14 bolt, 15 arrow, 16 clover, 17 cherries,
// 18 bell, 19 key, 20 mushroom, 21 fish, 22 bitten apple, 23 music note.
internal static class TileSymbols
{
    public const int Count = 24;
    static readonly Color Ink = Color.White;

    public static void Draw(int kind, Painter p, float x, float y, float u)
    {
        switch (kind)
        {
            case 0: p.FillCircle(x, y, 0.8f * u, Ink); break;
            case 1: p.FillRoundedRect(x - 0.6f * u, y - 0.6f * u, 1.2f * u, 1.2f * u, 0.12f * u, Ink); break;
            case 2: ArtShapes.Poly(p, x, y + 0.08f * u, u, Ink, 0.08f * u, 0f, -0.86f, 0.92f, 0.74f, -0.92f, 0.74f); break;
            case 3: ArtShapes.Poly(p, x, y, u, Ink, 0.06f * u, 0f, -0.95f, 0.68f, 0f, 0f, 0.95f, -0.68f, 0f); break;
            case 4: p.FillStar(x, y + 0.06f * u, 5, 0.98f * u, 0.42f * u, Ink, 0.07f * u); break;
            case 5: p.FillStar(x, y, 6, 0.96f * u, 0.52f * u, Ink, 0.06f * u); break;
            case 6: ArtShapes.Heart(p, x, y, 0.92f * u, Ink); break;
            case 7: Crescent(p, x, y, u); break;
            case 8:
                p.FillRoundedRect(x - 0.2f * u, y - 0.9f * u, 0.4f * u, 1.8f * u, 0.1f * u, Ink);
                p.FillRoundedRect(x - 0.9f * u, y - 0.2f * u, 1.8f * u, 0.4f * u, 0.1f * u, Ink);
                break;
            case 9: p.StrokeCircle(x, y, 0.6f * u, 0.3f * u, Ink); break;
            case 10: p.FillRegularPolygon(x, y, 6, 0.92f * u, Ink, 0.06f * u, 30f); p.Mode = PaintMode.Erase; p.FillRegularPolygon(x, y, 6, 0.46f * u, Ink, 0.04f * u, 30f); break;
            case 11: Crown(p, x, y, u); break;
            case 12: Drop(p, x, y, u); break;
            case 13: Leaf(p, x, y, u); break;
            case 14: ArtShapes.Poly(p, x, y, u, Ink, 0.04f * u, 0.28f, -1f, -0.58f, 0.12f, -0.06f, 0.12f, -0.3f, 1f, 0.6f, -0.18f, 0.06f, -0.18f); break;
            case 15: Arrow(p, x, y, u); break;
            case 16: Clover(p, x, y, u); break;
            case 17: Cherries(p, x, y, u); break;
            default: TileSymbolsMore.Draw(kind, p, x, y, u); break;
        }
        p.Mode = PaintMode.Normal;
    }

    static void Crescent(Painter p, float x, float y, float u)
    {
        p.FillCircle(x - 0.08f * u, y, 0.88f * u, Ink);
        p.Mode = PaintMode.Erase;
        p.FillCircle(x + 0.34f * u, y - 0.22f * u, 0.7f * u, Ink);
    }

    static void Crown(Painter p, float x, float y, float u)
    {
        ArtShapes.Poly(p, x, y, u, Ink, 0.05f * u, -0.9f, -0.5f, -0.42f, 0f, 0f, -0.7f, 0.42f, 0f, 0.9f, -0.5f, 0.76f, 0.62f, -0.76f, 0.62f);
        p.FillCircle(x - 0.9f * u, y - 0.56f * u, 0.13f * u, Ink);
        p.FillCircle(x, y - 0.78f * u, 0.13f * u, Ink);
        p.FillCircle(x + 0.9f * u, y - 0.56f * u, 0.13f * u, Ink);
    }

    static void Drop(Painter p, float x, float y, float u)
    {
        float cy = y + 0.36f * u, r = 0.56f * u;
        p.FillCircle(x, cy, r, Ink);
        float a1 = -30f * Mathf.Deg2Rad, a2 = -150f * Mathf.Deg2Rad;
        Span<Vector2> v = stackalloc Vector2[3];
        v[0] = new Vector2(x, y - 0.98f * u);
        v[1] = new Vector2(x + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r);
        v[2] = new Vector2(x + MathF.Cos(a2) * r, cy + MathF.Sin(a2) * r);
        p.FillPolygon(v, Ink, false, 0.02f * u);
    }

    static void Leaf(Painter p, float x, float y, float u)
    {
        p.FillEllipse(x + 0.06f * u, y - 0.06f * u, 0.92f * u, 0.46f * u, Ink, -45f);
        p.DrawLine(x - 0.55f * u, y + 0.55f * u, x - 0.9f * u, y + 0.9f * u, 0.14f * u, Ink);
        p.Mode = PaintMode.Erase;
        p.DrawLine(x - 0.45f * u, y + 0.45f * u, x + 0.5f * u, y - 0.5f * u, 0.08f * u, Ink);
    }

    static void Arrow(Painter p, float x, float y, float u)
    {
        ArtShapes.Poly(p, x, y, u, Ink, 0.06f * u, 0f, -0.96f, 0.86f, -0.04f, -0.86f, -0.04f);
        p.FillRoundedRect(x - 0.26f * u, y - 0.2f * u, 0.52f * u, 1.14f * u, 0.08f * u, Ink);
    }

    static void Clover(Painter p, float x, float y, float u)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = (-90f + 120f * i) * Mathf.Deg2Rad;
            p.FillCircle(x + MathF.Cos(a) * 0.48f * u, y - 0.14f * u + MathF.Sin(a) * 0.48f * u, 0.36f * u, Ink);
        }
        p.FillCircle(x, y - 0.14f * u, 0.34f * u, Ink);
        p.DrawLine(x, y + 0.2f * u, x + 0.26f * u, y + 0.98f * u, 0.16f * u, Ink);
    }

    static void Cherries(Painter p, float x, float y, float u)
    {
        p.DrawLine(x - 0.42f * u, y + 0.36f * u, x + 0.12f * u, y - 0.74f * u, 0.12f * u, Ink);
        p.DrawLine(x + 0.42f * u, y + 0.46f * u, x + 0.12f * u, y - 0.74f * u, 0.12f * u, Ink);
        p.FillEllipse(x + 0.42f * u, y - 0.78f * u, 0.3f * u, 0.14f * u, Ink, -20f);
        p.FillCircle(x - 0.46f * u, y + 0.52f * u, 0.36f * u, Ink);
        p.FillCircle(x + 0.46f * u, y + 0.6f * u, 0.34f * u, Ink);
    }

    /// <summary>Paints fixed-colour details (spots and the like) that sit on top of the tinted symbol; false if the symbol has none.</summary>
    public static bool DrawDetail(int kind, Painter p, float x, float y, float u) =>
        TileSymbolsMore.DrawDetail(kind, p, x, y, u, new Color(1f, 0.98f, 0.9f, 1f));
}
