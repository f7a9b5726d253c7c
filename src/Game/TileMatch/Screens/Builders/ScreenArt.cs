using Engine.Core;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using Frame.Look;

namespace Scenes.TileScreens;

/// <summary>
/// Art only the economy screens use, drawn once per process and added to a runtime's assets on first use:
/// the light rays behind rewards and the eight-slot wheel. Static; no lifecycle.
/// </summary>
internal static class ScreenArt
{
    public const string Light = "screens/light";
    public const string Wheel = "screens/wheel";

    static readonly Lazy<Sprite> light = new(DrawLight);
    static readonly Lazy<Sprite> wheel = new(DrawWheel);

    /// <summary>Makes sure both sprites are in the current runtime's assets.</summary>
    public static void Ensure()
    {
        var assets = Runtime.Current.Assets;
        if (!assets.HasSprite(Light)) assets.AddSprite(light.Value);
        if (!assets.HasSprite(Wheel)) assets.AddSprite(wheel.Value);
    }

    static Sprite DrawLight()
    {
        const int size = 512;
        var p = Art.ArtKit.Canvas(size, size, out var img);
        var ray = new Color(1f, 0.93f, 0.6f, 0.55f);
        for (int i = 0; i < 12; i++) Art.ArtShapes.Wedge(p, size / 2f, size / 2f, size / 2f - 4, i * 30f, 14f, ray);
        p.FillCircleGradient(size / 2f, size / 2f, size * 0.22f, new Color(1f, 0.97f, 0.8f, 0.9f), new Color(1f, 0.9f, 0.5f, 0.6f));
        return Sprite.FromImage(Light, img);
    }

    /// <summary>Slot k is centred k × 45 degrees clockwise from the top, so it sits under the top pointer when the wheel rests at 45 × k degrees.</summary>
    static Sprite DrawWheel()
    {
        const int size = 640;
        float c = size / 2f;
        var p = Art.ArtKit.Canvas(size, size, out var img);
        Color[] seg = { Palette.Danger, Palette.Secondary, Palette.Primary, Color.Hex("#4FA8E8"), Color.Hex("#9B6AD6"), Palette.Star, Color.Hex("#3BC9DB"), Color.Hex("#F783AC") };
        p.FillCircle(c, c, c - 2, Palette.TextDark);
        for (int k = 0; k < 8; k++) Art.ArtShapes.Wedge(p, c, c, c - 22, -90f + 45f * k - 22.5f, 45f, seg[k]);
        for (int k = 0; k < 8; k++)
        {
            float a = (-90f + 45f * k + 22.5f) * MathF.PI / 180f;
            p.DrawLine(c, c, c + MathF.Cos(a) * (c - 22), c + MathF.Sin(a) * (c - 22), 5, Color.White);
        }
        for (int k = 0; k < 16; k++)
        {
            float a = k * 22.5f * MathF.PI / 180f;
            p.FillCircle(c + MathF.Cos(a) * (c - 11), c + MathF.Sin(a) * (c - 11), 6, Palette.Coin);
        }
        p.FillCircle(c, c, 56, Color.White);
        p.FillCircle(c, c, 38, Palette.Coin);
        return Sprite.FromImage(Wheel, img);
    }
}
