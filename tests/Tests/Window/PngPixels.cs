using Engine.Mathematics;
using Engine.UI;
using StbImageSharp;

namespace Tests.Window;

/// <summary>Reads a screenshot's pixels and checks them where the design puts something.</summary>
public static class PngPixels
{
    /// <summary>
    /// How far each channel may stray from the expected colour: shots come from the software renderer,
    /// whose blending and edge smoothing shift a flat fill by a few steps, never by this much.
    /// </summary>
    public const int Tolerance = 24;

    /// <summary>Width, height and the pixels as RGBA bytes, row by row from the top-left.</summary>
    public static (int width, int height, byte[] rgba) Read(string path)
    {
        using var file = File.OpenRead(path);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        return (image.Width, image.Height, image.Data);
    }

    /// <summary>
    /// The window pixel a point of the 1080 × 1920 design canvas (from its top-left) lands on: the canvas
    /// is scaled uniformly to fit the window and centred in it.
    /// </summary>
    public static (int X, int Y) WindowPixel(int width, int height, float designX, float designY)
    {
        float scale = MathF.Min(width / CanvasScaler.ReferenceWidth, height / CanvasScaler.ReferenceHeight);
        return ((int)((width - CanvasScaler.ReferenceWidth * scale) / 2 + designX * scale),
            (int)((height - CanvasScaler.ReferenceHeight * scale) / 2 + designY * scale));
    }

    /// <summary>
    /// Fails unless the screenshot shows each colour (within <see cref="Tolerance"/>) at its design point;
    /// the message lists every point that differs and the colour found there.
    /// </summary>
    public static void AssertShows(string path, params (int X, int Y, Color Colour, string What)[] points)
    {
        var (width, height, rgba) = Read(path);
        var wrong = new List<string>();
        foreach (var (x, y, colour, what) in points)
        {
            var (px, py) = WindowPixel(width, height, x, y);
            int o = (py * width + px) * 4;
            bool near = Math.Abs(rgba[o] - colour.RByte) <= Tolerance && Math.Abs(rgba[o + 1] - colour.GByte) <= Tolerance
                && Math.Abs(rgba[o + 2] - colour.BByte) <= Tolerance;
            if (!near)
                wrong.Add($"{what} at design ({x}, {y}), window ({px}, {py}): #{rgba[o]:X2}{rgba[o + 1]:X2}{rgba[o + 2]:X2}, "
                    + $"not #{colour.RByte:X2}{colour.GByte:X2}{colour.BByte:X2}");
        }
        Assert.True(wrong.Count == 0, $"{Path.GetFileName(path)} ({width} × {height}) does not show\n" + string.Join("\n", wrong));
    }
}
