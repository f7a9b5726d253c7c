/*
 * Holds the shared colours as read-only values, parsed from hex strings once when the type is
 * initialised.
 */
using Engine.Mathematics;

namespace Frame.Look;

/// <summary>The app's colours; every screen draws from these.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.Hex("#7EC8F2");
    public static readonly Color SkyBottom = Color.Hex("#B8E6FF");
    public static readonly Color Panel = Color.Hex("#FFF8EC");
    public static readonly Color PanelBorder = Color.Hex("#E8D3B0");
    /// <summary>
    /// UiFactory.Button tints with this, Secondary, Danger or Locked only when the style's sprite
    /// is missing; with a sprite the tint is white, so edits here don't recolour it.
    /// </summary>
    public static readonly Color Primary = Color.Hex("#4CC26B");
    public static readonly Color Secondary = Color.Hex("#FFB23F");
    public static readonly Color Danger = Color.Hex("#F0645A");
    public static readonly Color TextDark = Color.Hex("#3A3550");
    public static readonly Color Coin = Color.Hex("#FFC93C");
    public static readonly Color Star = Color.Hex("#FFD24A");
    public static readonly Color Locked = Color.Hex("#A9A4B8");
    public static readonly Color White = Color.White;
}
