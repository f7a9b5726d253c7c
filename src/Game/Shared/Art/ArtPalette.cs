using Engine.Mathematics;
using Frame.Look;

namespace Art;

// The house colours (from the app's palette) plus the art's own shades, shared by every generator.
internal static class ArtPalette
{
    public static readonly Color SkyTop = Palette.SkyTop;
    public static readonly Color SkyBottom = Palette.SkyBottom;
    public static readonly Color Panel = Palette.Panel;
    public static readonly Color PanelBorder = Palette.PanelBorder;
    public static readonly Color Primary = Palette.Primary;
    public static readonly Color Secondary = Palette.Secondary;
    public static readonly Color Danger = Palette.Danger;
    public static readonly Color TextDark = Palette.TextDark;
    public static readonly Color Coin = Palette.Coin;
    public static readonly Color Star = Palette.Star;
    public static readonly Color Locked = Palette.Locked;
    public static readonly Color TileCream = Color.Hex("#FFF3D6");
    public static readonly Color TileEdge = Color.Hex("#EBD3A6");
    public static readonly Color TileBorder = Color.Hex("#CDAE7E");
    public static readonly Color Skin = Color.Hex("#FFD7B5");
    public static readonly Color SkinShade = Color.Hex("#F2B994");

    /// <summary>The colour with its RGB multiplied by k (below 1 darkens), alpha kept.</summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>The colour moved towards white by t (0..1), alpha kept.</summary>
    public static Color Tint(Color c, float t) => new(c.R + (1 - c.R) * t, c.G + (1 - c.G) * t, c.B + (1 - c.B) * t, c.A);

    public static Color Gray(float v, float a = 1f) => new(v, v, v, a);
}
