using Engine.Mathematics;

namespace Art;

// The house colours, shared by every generator so the whole app reads as one set.
internal static class ArtPalette
{
    public static readonly Color SkyTop = Color.Hex("#7EC8F2");
    public static readonly Color SkyBottom = Color.Hex("#B8E6FF");
    public static readonly Color Panel = Color.Hex("#FFF8EC");
    public static readonly Color PanelBorder = Color.Hex("#E8D3B0");
    public static readonly Color Primary = Color.Hex("#4CC26B");
    public static readonly Color Secondary = Color.Hex("#FFB23F");
    public static readonly Color Danger = Color.Hex("#F0645A");
    public static readonly Color TextDark = Color.Hex("#3A3550");
    public static readonly Color Coin = Color.Hex("#FFC93C");
    public static readonly Color Star = Color.Hex("#FFD24A");
    public static readonly Color Locked = Color.Hex("#A9A4B8");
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
