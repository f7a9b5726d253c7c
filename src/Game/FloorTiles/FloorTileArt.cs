using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// Art of the floor-tile game and the tap-three grid. Both keep their own sprite names, apart from the
// larger tile game's, but use the same symbol silhouettes so every kind differs by shape as well as hue.
// Floor tiles are UI images at one reference pixel per sprite pixel; the grid and pointer are world
// sprites at 100 px per unit.
internal static class FloorTileArt
{
    /// <summary>Floor-tile faces are this many px square, so tiles half a tile apart (75 px) overlap visibly.</summary>
    public const int TileSize = 140;
    public const int FloorKinds = 12;
    public const int GridKinds = 7;

    static readonly string[] Hues =
    {
        "#E8453C", "#2F7FDE", "#2EAD5B", "#F5B700", "#A552C8", "#FF7F2A",
        "#1FA39A", "#D94FA8", "#7D4E32", "#4453C9", "#8CC63F", "#5E6E7E",
    };

    // Symbols chosen to stay apart in outline: disc, square, triangle, diamond, star, heart, crescent,
    // plus, ring, drop, leaf, bolt.
    static readonly int[] Symbols = { 0, 1, 2, 3, 4, 6, 7, 8, 9, 12, 13, 14 };

    public static void AddAll(List<Sprite> list)
    {
        for (int k = 0; k < FloorKinds; k++) list.Add(FloorFace(k));
        list.Add(FloorShadow());
        list.Add(BarSlot());
        for (int k = 0; k < GridKinds; k++) list.Add(GridIcon(k));
        list.Add(GridCell());
        list.Add(GridBorder());
        list.Add(PointerArrow());
    }

    static Sprite FloorFace(int kind)
    {
        var p = ArtKit.Canvas(TileSize, TileSize, out var img);
        p.FillRoundedRect(1, 1, 138, 138, 26, TileBorder);
        p.FillRoundedRect(4, 4, 132, 132, 23, TileEdge);
        p.FillRoundedRect(4, 4, 132, 124, 23, TileCream);
        DrawSymbol(p, TileSize, Symbols[kind], 70, 66, 42, Color.Hex(Hues[kind]));
        return Sprite.FromImage($"floortiles/tile/{kind}", img);
    }

    // Same outline as a face, so over a covered tile it darkens exactly the tile.
    static Sprite FloorShadow()
    {
        var p = ArtKit.Canvas(TileSize, TileSize, out var img);
        p.FillRoundedRect(1, 1, 138, 138, 26, new Color(0.1f, 0.08f, 0.16f, 0.5f));
        return Sprite.FromImage("floortiles/shadow", img);
    }

    // A recessed well on the bar's panel: a darker rim, its lit floor starting a few px lower.
    static Sprite BarSlot()
    {
        const int size = 144;
        var p = ArtKit.Canvas(size, size, out var img);
        p.FillRoundedRect(0, 0, size, size, 28, Shade(PanelBorder, 0.88f));
        p.FillRoundedRect(3, 7, size - 6, size - 10, 25, Shade(PanelBorder, 0.97f));
        return Sprite.FromImage("floortiles/slot", img);
    }

    static Sprite GridIcon(int kind)
    {
        var p = ArtKit.Canvas(128, 128, out var img);
        DrawSymbol(p, 128, Symbols[kind], 64, 64, 48, Color.Hex(Hues[kind]));
        return Sprite.FromImage($"tapthree/icon/{kind}", img);
    }

    static Sprite GridCell()
    {
        var p = ArtKit.Canvas(160, 160, out var img);
        p.FillRoundedRect(2, 2, 156, 156, 30, PanelBorder);
        p.FillRoundedRect(6, 6, 148, 144, 26, Panel);
        return Sprite.FromImage("tapthree/cell", img);
    }

    static Sprite GridBorder()
    {
        var p = ArtKit.Canvas(176, 176, out var img);
        p.FillRoundedRect(0, 0, 176, 176, 36, Secondary);
        p.Mode = PaintMode.Erase;
        p.FillRoundedRect(10, 10, 156, 156, 28, Color.White);
        return Sprite.FromImage("tapthree/border", img);
    }

    // An arrow whose tip sits at the picture's top-left corner; the sprite is drawn beside the pointer.
    static Sprite PointerArrow()
    {
        var p = ArtKit.Canvas(64, 64, out var img);
        Span<Vector2> outline = stackalloc Vector2[] { new(4, 4), new(4, 52), new(17, 40), new(27, 60), new(36, 56), new(26, 36), new(44, 36) };
        p.FillPolygon(outline, TextDark, round: 2f);
        Span<Vector2> inner = stackalloc Vector2[] { new(9, 14), new(9, 41), new(18, 32), new(28, 52), new(30, 51), new(20, 31), new(33, 31) };
        p.FillPolygon(inner, Color.White, round: 1f);
        return Sprite.FromImage("tapthree/pointer", img);
    }

    // Symbols paint in white on their own layer (some erase holes), then land tinted on the picture.
    static void DrawSymbol(Painter target, int size, int symbol, float x, float y, float half, Color hue)
    {
        var layer = new ImageData(size, size);
        var lp = new Painter(layer);
        TileSymbols.Draw(symbol, lp, x, y, half);
        target.DrawOutlineOf(layer, 0, 0, 3f, Shade(hue, 0.7f));
        target.DrawImage(layer, 0, 0, hue);
    }
}
