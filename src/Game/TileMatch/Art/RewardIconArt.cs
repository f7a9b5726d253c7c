/*
 * Paints the reward icons and appends them to the caller's list as sprites named "icon/...".
 * AddAll pairs each name with a drawing method or lambda, and Make supplies the canvas and turns
 * the result into a sprite. The drawings layer plain shapes back to front, mostly a darker copy
 * first and the bright face over it, so reordering calls changes the picture.
 */
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// Full-colour 128 px icons for currencies, ratings and prizes; drawn untinted.
internal static class RewardIconArt
{
    const int Size = 128;

    public static void AddAll(List<Sprite> list)
    {
        list.Add(Make("icon/coin", CoinIcon));
        list.Add(Make("icon/star", StarIcon));
        list.Add(Make("icon/star_empty", p =>
        {
            // The faint fill and the solid outline share the same centre and radii as each other,
            // so they must be changed together.
            p.FillStar(64, 68, 5, 54, 25, Locked.WithAlpha(0.3f), 6);
            p.StrokeStar(64, 68, 5, 54, 25, 10, Locked, 6);
        }));
        list.Add(Make("icon/heart", p =>
        {
            // The darker heart is larger and 4 px lower, so it shows as a shaded rim beneath the
            // bright one.
            ArtShapes.Heart(p, 64, 68, 58, Shade(Danger, 0.8f));
            ArtShapes.Heart(p, 64, 64, 54, Danger);
            p.FillEllipse(44, 44, 12, 8, new Color(1, 1, 1, 0.5f), -35);
        }));
        list.Add(Make("icon/gift", Gift));
        list.Add(Make("icon/chest", Chest));
        list.Add(Make("icon/wheel", Wheel));
        list.Add(Make("icon/trophy", Trophy));
    }

    /// <summary>
    /// The painter draws into img, so draw has to run before the sprite is made from it.
    /// </summary>
    static Sprite Make(string name, Action<Painter> draw)
    {
        var p = ArtKit.Canvas(Size, Size, out var img);
        draw(p);
        return Sprite.FromImage(name, img);
    }

    static void CoinIcon(Painter p)
    {
        // The dark disc spans y = 4 to 124 and the bright one 4 to 116, so the edge shows 8 px
        // thick at the bottom and vanishes at the top.
        p.FillCircle(64, 64, 60, Shade(Coin, 0.82f));
        p.FillCircle(64, 60, 56, Coin);
        p.StrokeCircle(64, 60, 42, 6, Shade(Coin, 0.9f));
        p.FillStar(64, 62, 5, 26, 12, Tint(Coin, 0.55f), 3);
    }

    static void StarIcon(Painter p)
    {
        p.FillStar(64, 70, 5, 62, 30, Shade(Star, 0.82f), 7);
        p.FillStar(64, 66, 5, 58, 27, ArtPalette.Star, 7);
        p.FillStar(50, 50, 4, 10, 4, new Color(1, 1, 1, 0.65f));
    }

    static void Gift(Painter p)
    {
        var box = Danger;
        var ribbon = Coin;
        // The bow's loops are painted first so that the lid hides their lower parts.
        p.FillEllipse(46, 30, 20, 12, Shade(ribbon, 0.85f), 30);
        p.FillEllipse(82, 30, 20, 12, Shade(ribbon, 0.85f), -30);
        p.FillRoundedRect(22, 58, 84, 58, 8, Shade(box, 0.85f));
        // The lid overhangs the box by 8 px on each side and overlaps its top, leaving no gap.
        p.FillRoundedRect(14, 40, 100, 26, 8, box);
        p.FillRect(56, 40, 16, 76, ribbon);
        p.FillCircle(64, 40, 10, ribbon);
    }

    static void Chest(Painter p)
    {
        var wood = Color.Hex("#C07A3C");
        var band = Color.Hex("#7A4A25");
        p.FillRoundedRect(14, 54, 100, 60, 10, Shade(wood, 0.85f));
        p.FillRoundedRect(14, 22, 100, 40, 20, wood);
        // The bands go on after both wooden parts to cover the seam between them, and the lock
        // goes over the bands.
        p.FillRect(14, 56, 100, 8, band);
        p.FillRect(30, 22, 10, 92, band);
        p.FillRect(88, 22, 10, 92, band);
        p.FillRoundedRect(54, 50, 20, 26, 5, Coin);
        p.FillCircle(64, 62, 4, band);
    }

    static void Wheel(Painter p)
    {
        Color[] seg = { Danger, Secondary, ArtPalette.Primary, Color.Hex("#4FA8E8"), Color.Hex("#9B6AD6"), ArtPalette.Star };
        p.FillCircle(64, 68, 58, TextDark);
        // Twelve wedges of 30 degrees fill the circle, and six colours are used twice, so opposite
        // wedges such as 0 and 6 match. Another number of colours should divide 12, or the pattern
        // breaks where the circle closes.
        for (int i = 0; i < 12; i++) ArtShapes.Wedge(p, 64, 68, 52, i * 30 - 90, 30, seg[i % seg.Length]);
        p.FillCircle(64, 68, 12, Color.White);
        p.FillCircle(64, 68, 7, Coin);
        // The pointer comes last because its tip, at y = 26, reaches over the wheel, whose rim
        // starts at y = 10.
        ArtShapes.Poly(p, 0, 0, 1f, Color.White, 3f, 50, 4, 78, 4, 64, 26);
        ArtShapes.Poly(p, 0, 0, 1f, Danger, 2f, 55, 7, 73, 7, 64, 21);
    }

    static void Trophy(Painter p)
    {
        var gold = Coin;
        var dark = Shade(gold, 0.8f);
        // The handles are half rings painted before the cup, which covers their inner ends.
        p.StrokeArc(34, 46, 16, 90, 180, 9, dark);
        p.StrokeArc(94, 46, 16, -90, 180, 9, dark);
        ArtShapes.Poly(p, 0, 0, 1f, gold, 6f, 28, 18, 100, 18, 92, 60, 64, 80, 36, 60);
        // Stem and base overlap the parts above them (the stem starts at y = 74, the cup ends near
        // 80), so no gap shows between them.
        p.FillRect(56, 74, 16, 20, dark);
        p.FillRoundedRect(36, 92, 56, 12, 5, gold);
        p.FillRoundedRect(28, 102, 72, 16, 6, dark);
        p.FillStar(64, 46, 5, 16, 7, Tint(gold, 0.6f), 2);
    }
}
