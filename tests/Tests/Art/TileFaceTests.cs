/*
 * Checks that the 24 symbols of each theme can be told apart by outline and by colour, and that
 * they fit on the tile. Masks compares each face with the blank tile to find the symbol's pixels,
 * and the three symbol tests work on those masks. The last test compares the blank tile's outline
 * with that of its shadow sprite.
 */
namespace Tests.Art;

public class TileFaceTests
{
    static bool[][] Masks(string theme)
    {
        var blank = GeneratedArt.Sprites["tile/back"];
        // The position in the result is the kind number, which the failure messages rely on.
        return Enumerable.Range(0, 24).Select(k => GeneratedArt.SymbolMask(GeneratedArt.Sprites[$"Sprite/{theme}/{k}"], blank)).ToArray();
    }

    // Players must be able to match tiles by outline alone, so no two symbols may share most of their silhouette.
    [Fact]
    public void SymbolSilhouettesArePairwiseDistinct()
    {
        foreach (var theme in GeneratedArt.Themes)
        {
            var masks = Masks(theme);
            // Starting j after i compares each pair once, 276 pairs per theme, and never a symbol
            // with itself.
            for (int i = 0; i < masks.Length; i++)
                for (int j = i + 1; j < masks.Length; j++)
                {
                    float iou = GeneratedArt.IoU(masks[i], masks[j]);
                    Assert.True(iou < 0.8f, $"{theme}: kinds {i} and {j} overlap {iou:0.00}");
                }
        }
    }

    [Fact]
    public void SymbolsAreSizeableAndStayOnTheTileFace()
    {
        // The size must equal the width of the face images, because positions are worked out from
        // it. The margin is a tenth of the side.
        const int size = 240, margin = 24;
        foreach (var theme in GeneratedArt.Themes)
        {
            var masks = Masks(theme);
            for (int k = 0; k < masks.Length; k++)
            {
                int count = masks[k].Count(m => m);
                // A symbol must cover between 2304 and 28800 of the 57600 pixels.
                Assert.InRange(count, size * size / 25, size * size / 2);
                for (int i = 0; i < masks[k].Length; i++)
                {
                    if (!masks[k][i]) continue;
                    // Turns the flat index into column and row. Index 5000 gives x 200 and y 20,
                    // which is inside the top margin and would fail.
                    int x = i % size, y = i / size;
                    Assert.True(x >= margin && x < size - margin && y >= margin && y < size - margin, $"{theme}/{k} touches the rim at {x},{y}");
                }
            }
        }
    }

    [Fact]
    public void SymbolColoursDifferWithinATheme()
    {
        foreach (var theme in GeneratedArt.Themes)
        {
            var masks = Masks(theme);
            var means = new (float R, float G, float B)[24];
            for (int k = 0; k < 24; k++)
            {
                var px = GeneratedArt.Sprites[$"Sprite/{theme}/{k}"].Texture.Image.Pixels;
                double r = 0, g = 0, b = 0;
                int n = 0;
                for (int i = 0; i < masks[k].Length; i++)
                {
                    if (!masks[k][i]) continue;
                    // Averages only the symbol's own pixels, since the tile background shared by
                    // all faces would pull the means together.
                    r += px[i * 4]; g += px[i * 4 + 1]; b += px[i * 4 + 2]; n++;
                }
                // An empty mask would divide zero by zero, and the resulting NaN distance fails
                // the comparison below.
                means[k] = ((float)(r / n), (float)(g / n), (float)(b / n));
            }
            for (int i = 0; i < 24; i++)
                for (int j = i + 1; j < 24; j++)
                {
                    var (a, c) = (means[i], means[j]);
                    // The distance is on the 0 to 255 scale. Differences of 20, 20 and 10 give
                    // exactly 30, which is still too close.
                    float d = MathF.Sqrt((a.R - c.R) * (a.R - c.R) + (a.G - c.G) * (a.G - c.G) + (a.B - c.B) * (a.B - c.B));
                    Assert.True(d > 30f, $"{theme}: kinds {i} and {j} are nearly the same colour ({d:0})");
                }
        }
    }

    [Fact]
    public void CoveredShadeMatchesTheTileOutline()
    {
        var back = GeneratedArt.Sprites["tile/back"].Texture.Image;
        var shade = GeneratedArt.Sprites["tile/shadow"].Texture.Image;
        // The shadow is translucent, so its outline is taken at half its own strongest alpha
        // instead of at 128. With a peak of 100, an alpha of 50 counts as inside.
        int peak = shade.Pixels.Where((_, i) => i % 4 == 3).Max(b => (int)b), mismatched = 0;
        for (int i = 3; i < back.Pixels.Length; i += 4)
            if ((back.Pixels[i] >= 128) != (shade.Pixels[i] * 2 >= peak)) mismatched++;
        // Allows fewer differing pixels than one row of the image, enough for small differences
        // along the soft edge.
        Assert.True(mismatched < back.Width, $"{mismatched} pixels differ");
        Assert.InRange(shade.GetPixel(120, 120).AByte, 60, 200);
    }
}
