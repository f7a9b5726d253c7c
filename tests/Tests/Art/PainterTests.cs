/*
 * Tests the Painter by drawing on small blank images and reading the pixels back. Filled shapes
 * are compared with their geometric area through AlphaSum, while fill rules, paint modes and
 * gradients are checked at chosen pixels. The last test feeds unusable values and expects an
 * untouched image and no exception.
 */
using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;

namespace Tests.Art;

public class PainterTests
{
    /// <summary>
    /// Dividing the sum by 255 gives the painted area in pixels, since a half-covered edge pixel
    /// adds about half of 255. This holds for opaque paint on an empty image.
    /// </summary>
    static int AlphaSum(ImageData img)
    {
        int sum = 0;
        for (int i = 3; i < img.Pixels.Length; i += 4) sum += img.Pixels[i];
        return sum;
    }

    // Pixel (i, j) covers [i, i+1) × [j, j+1), so whole-pixel rectangles are exact with no soft seam.
    [Fact]
    public void WholePixelRectanglesCoverExactlyTheirPixels()
    {
        var img = new ImageData(16, 8);
        new Painter(img).FillRect(0, 0, 8, 8, Color.White);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 16; x++)
                Assert.Equal(x < 8 ? 255 : 0, img.GetPixel(x, y).AByte);
    }

    [Fact]
    public void CircleCoverageMatchesItsAreaWithSoftEdges()
    {
        var img = new ImageData(64, 64);
        new Painter(img).FillCircle(32, 32, 20, Color.White);
        float area = AlphaSum(img) / 255f;
        // The area is π times 20 squared, about 1257 pixels, so one percent either way allows
        // roughly 1244 to 1269.
        Assert.InRange(area, MathF.PI * 400 * 0.99f, MathF.PI * 400 * 1.01f);
        int partial = 0;
        // Counts the pixels that are neither nearly clear nor nearly solid. The circumference is
        // about 126 pixels, so a soft edge around one pixel wide fits the range, while a hard edge
        // or a wide blur does not.
        for (int i = 3; i < img.Pixels.Length; i += 4) if (img.Pixels[i] > 10 && img.Pixels[i] < 245) partial++;
        Assert.InRange(partial, 60, 250);
    }

    [Fact]
    public void RoundedRectAndPolygonAreasAreAccurate()
    {
        var img = new ImageData(100, 100);
        new Painter(img).FillRoundedRect(10, 10, 80, 60, 20, Color.White);
        // Each rounded corner loses the part of a 20 by 20 square outside its quarter circle. The
        // four together lose (4 - π) × 400, about 343, leaving about 4457 of the 4800 pixels.
        float expected = 80 * 60 - (4 - MathF.PI) * 400;
        Assert.InRange(AlphaSum(img) / 255f, expected * 0.99f, expected * 1.01f);

        img = new ImageData(100, 100);
        new Painter(img).FillPolygon(new[] { new Vector2(10, 10), new Vector2(90, 10), new Vector2(10, 90) }, Color.White);
        // A right triangle with two sides of 80 covers 80 × 80 / 2 = 3200 pixels.
        Assert.InRange(AlphaSum(img) / 255f, 3200 * 0.99f, 3200 * 1.01f);
    }

    [Fact]
    public void FillRulesDifferOnAPentagramCentre()
    {
        var pts = Enumerable.Range(0, 5).Select(i =>
        {
            // Steps of 144 degrees visit every second corner of a pentagon, so the outline crosses
            // itself and winds twice around the centre. Even-odd leaves that centre empty, while
            // non-zero fills it.
            float a = (-90 + i * 144) * MathF.PI / 180;
            return new Vector2(50 + MathF.Cos(a) * 40, 50 + MathF.Sin(a) * 40);
        }).ToArray();
        var evenOdd = new ImageData(100, 100);
        new Painter(evenOdd).FillPolygon(pts, Color.White);
        var nonZero = new ImageData(100, 100);
        new Painter(nonZero).FillPolygon(pts, Color.White, nonZero: true);
        Assert.Equal(0, evenOdd.GetPixel(50, 50).AByte);
        Assert.Equal(255, nonZero.GetPixel(50, 50).AByte);
        // This point is just below the top tip at (50, 10), where the outline winds once, so
        // even-odd fills it.
        Assert.Equal(255, evenOdd.GetPixel(50, 16).AByte);
    }

    [Fact]
    public void ModesBlendEraseAndClip()
    {
        var img = new ImageData(20, 20);
        var p = new Painter(img);
        p.FillRect(0, 0, 20, 20, Color.Hex("#0000FF"));
        // Half-transparent red over opaque blue leaves about 127.5 in both channels, and the range
        // absorbs the rounding. The result stays fully opaque.
        p.FillRect(0, 0, 10, 20, new Color(1, 0, 0, 0.5f));
        var mixed = img.GetPixel(5, 5);
        Assert.InRange(mixed.RByte, 126, 129);
        Assert.InRange(mixed.BByte, 126, 129);
        Assert.Equal(255, mixed.AByte);

        p.Mode = PaintMode.Erase;
        p.FillCircle(15, 15, 3, Color.White);
        Assert.Equal(0, img.GetPixel(15, 15).AByte);

        var clipped = new ImageData(20, 20);
        var q = new Painter(clipped);
        q.FillCircle(10, 10, 5, Color.White);
        // Atop colours only what is already painted: the circle's centre turns from white to
        // green, and the empty corner stays empty.
        q.Mode = PaintMode.Atop;
        q.FillRect(0, 0, 20, 20, Color.Hex("#00FF00"));
        Assert.Equal(0, clipped.GetPixel(1, 1).AByte);
        Assert.Equal(255, clipped.GetPixel(10, 10).GByte);
        Assert.Equal(0, clipped.GetPixel(10, 10).RByte);
    }

    [Fact]
    public void VerticalGradientHitsBothEndColours()
    {
        var img = new ImageData(4, 100);
        new Painter(img).FillVerticalGradient(0, 0, 4, 100, Color.Hex("#000000"), Color.Hex("#FFFFFF"));
        // One row changes the colour by about 2.55 levels, so the end rows may be off by roughly
        // one row's step.
        Assert.InRange(img.GetPixel(0, 0).RByte, 0, 3);
        Assert.InRange(img.GetPixel(0, 99).RByte, 252, 255);
        Assert.InRange(img.GetPixel(0, 50).RByte, 120, 135);
    }

    [Fact]
    public void BadInputDrawsNothingAndNeverThrows()
    {
        var img = new ImageData(8, 8);
        var p = new Painter(img);
        // The calls share one image, so a single alpha sum at the end proves that none of them
        // left paint.
        p.FillRect(float.NaN, 0, 4, 4, Color.White);
        p.FillCircle(4, 4, -3, Color.White);
        p.FillRoundedRect(0, 0, -5, 5, 2, Color.White);
        p.FillPolygon(new Vector2[] { new(0, 0), new(1, 1) }, Color.White);
        p.FillStar(4, 4, 1, 3, 1, Color.White);
        p.DrawLine(0, 0, 8, 8, float.NaN, Color.White);
        p.StrokeArc(4, 4, 3, 0, float.NaN, 2, Color.White);
        p.DrawImage(null, 0, 0, Color.White);
        p.DrawOutlineOf(img, 0, 0, 1e9f, Color.White);
        p.FillCircle(1e9f, -1e9f, 5, Color.White);
        Assert.Equal(0, AlphaSum(img));
        // A painter without an image must accept calls too. There is nothing to read back, so the
        // test passes when nothing throws.
        var none = new Painter(null);
        none.FillRect(0, 0, 4, 4, Color.White);
        none.Clear(Color.White);
    }
}
