using Engine.Mathematics;

namespace Engine.Imaging;

/// <summary>A CPU-side RGBA8 picture, row 0 at the top. Textures are made from it.</summary>
public sealed class ImageData
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Width × Height × 4 bytes, non-premultiplied RGBA.</summary>
    public byte[] Pixels { get; }

    public ImageData(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image size must be positive");
        Width = width; Height = height; Pixels = new byte[width * height * 4];
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.RByte; Pixels[i + 1] = c.GByte; Pixels[i + 2] = c.BByte; Pixels[i + 3] = c.AByte;
    }
}
