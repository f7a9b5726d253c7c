using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// Matching-tile faces: a cream tile with a 14 px darker lip at the bottom and a coloured symbol.
// Pictures are 240 px square at 200 px per unit, i.e. 1.2 world units. Each symbol's silhouette is
// painted once and reused for all themes, which only recolour it.
internal static class TileFaceArt
{
    public const int Size = 240;
    public const float PixelsPerUnit = 200f;
    // Centre of the face above the lip, and the symbol's half-size, in px from the top-left.
    const float FaceX = 120f, FaceY = 113f, SymbolHalf = 74f;

    public static readonly string[] Themes = { "fruits", "animals", "shapes" };

    // 24 hues spread around the wheel plus a few darker and paler ones, chosen to stay apart.
    static readonly string[] Hues =
    {
        "#E8453C", "#FF7F2A", "#F5B700", "#8CC63F", "#2EAD5B", "#1FA39A", "#27B4D8", "#2F7FDE",
        "#4453C9", "#7A4FCF", "#A552C8", "#D94FA8", "#F25C7A", "#B86A2A", "#7D4E32", "#5E6E7E",
        "#9C2F4A", "#FF9E7A", "#4CC9A0", "#7FA3E6", "#C48EE0", "#3A3550", "#6B8E23", "#0E6E8C",
    };

    public static void AddAll(List<Sprite> list)
    {
        var back = Back();
        list.Add(Make("tile/back", back));
        list.Add(Make("tile/shadow", Shadow()));

        // One symbol at a time is painted into reusable layers, then recoloured for every theme.
        var faces = new ImageData[Themes.Length, TileSymbols.Count];
        var mask = new ImageData(Layer, Layer);
        var symbol = new ImageData(Layer, Layer);
        var detail = new ImageData(Layer, Layer);
        for (int k = 0; k < TileSymbols.Count; k++)
        {
            bool hasDetail = PaintSymbol(k, mask, symbol, detail);
            for (int t = 0; t < Themes.Length; t++)
            {
                var img = new ImageData(Size, Size);
                Array.Copy(back.Pixels, img.Pixels, back.Pixels.Length);
                var p = new Painter(img);
                p.DrawImage(symbol, LayerX, LayerY, Color.Hex(Hues[HueIndex(t, k)]));
                if (hasDetail) p.DrawImage(detail, LayerX, LayerY, Color.White);
                faces[t, k] = img;
            }
        }
        for (int t = 0; t < Themes.Length; t++)
            for (int k = 0; k < TileSymbols.Count; k++)
                list.Add(Make($"Sprite/{Themes[t]}/{k}", faces[t, k]));
    }

    // Each theme walks the hue list with a different stride (all coprime with 24), so a kind
    // changes colour between themes while every theme still uses all 24 hues once.
    static readonly int[] HueStride = { 1, 5, 7 }, HueOffset = { 0, 3, 11 };

    static int HueIndex(int theme, int kind) => (kind * HueStride[theme % 3] + HueOffset[theme % 3]) % Hues.Length;

    static Sprite Make(string name, ImageData img) =>
        Sprite.FromImage(name, img, new Vector2(0.5f, 0.5f), default, PixelsPerUnit);

    static ImageData Back()
    {
        var p = ArtKit.Canvas(Size, Size, out var img);
        p.FillRoundedRect(2, 2, 236, 236, 44, TileBorder);
        p.FillRoundedRect(7, 7, 226, 226, 39, TileEdge);
        p.FillRoundedRect(7, 7, 226, 212, 39, TileCream);
        p.Mode = PaintMode.Atop;
        p.FillRoundedRect(20, 14, 200, 16, 8, new Color(1, 1, 1, 0.45f));
        return img;
    }

    // Same outline as the tile, so laid over a covered tile it darkens exactly the tile's area.
    static ImageData Shadow()
    {
        var p = ArtKit.Canvas(Size, Size, out var img);
        p.FillRoundedRect(2, 2, 236, 236, 44, new Color(0.1f, 0.08f, 0.16f, 0.45f));
        return img;
    }

    // Symbols are painted into a layer covering only the middle of the tile, to keep the work small.
    const int Layer = 176;
    const int LayerX = (int)FaceX - Layer / 2, LayerY = (int)FaceY - Layer / 2;

    // White body with a grey rim and shading, so multiplying by a hue yields the fill, a darker
    // outline and a darker lower-right shade in one composite. Returns whether a detail layer was drawn.
    static bool PaintSymbol(int kind, ImageData mask, ImageData symbol, ImageData detail)
    {
        Array.Clear(mask.Pixels);
        Array.Clear(symbol.Pixels);
        Array.Clear(detail.Pixels);
        float cx = FaceX - LayerX, cy = FaceY - LayerY;
        var m = new Painter(mask);
        TileSymbols.Draw(kind, m, cx, cy, SymbolHalf);
        m.Mode = PaintMode.Atop;
        m.FillEllipse(cx + 70, cy + 70, 95, 80, Gray(0.86f), -40);

        var p = new Painter(symbol);
        p.DrawOutlineOf(mask, 0, 0, 5f, Gray(0.58f));
        p.DrawImage(mask, 0, 0, Color.White);
        return TileSymbols.DrawDetail(kind, new Painter(detail), cx, cy, SymbolHalf);
    }
}
