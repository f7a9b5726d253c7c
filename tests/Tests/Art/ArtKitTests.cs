/*
 * Checks the sprites produced by the art library: that each expected name exists once, and that
 * sizes, visible paint, pixel scale, nine-slice borders, pivots and colours stay within limits.
 * The tests take their sprites from GeneratedArt, which generates them once and shares them, so a
 * test should only read the pixels and never change them. ExpectedNames joins the name tables with
 * the computed ball and tile names for the presence check, and Luma turns a colour into one
 * brightness for the button check.
 */
using System.Numerics;
using Engine.Rendering;

namespace Tests.Art;

public class ArtKitTests
{
    static readonly string[] UiNames =
    {
        "ui/panel", "ui/panel_shadow", "ui/button_primary", "ui/button_secondary", "ui/button_danger", "ui/button_locked",
        "ui/white", "ui/circle", "ui/round_square", "ui/background", "ui/slot_bar", "ui/progress_bg", "ui/progress_fill",
    };

    static readonly string[] IconNames =
    {
        "coin", "star", "star_empty", "heart", "lock", "play", "pause", "home", "settings", "sound_on", "sound_off",
        "music_on", "music_off", "close", "back", "undo", "suggest", "shuffle", "video", "gift", "chest", "wheel",
        "check", "plus", "trophy", "replay",
    };

    static readonly string[] PropNames = { "HandGuide", "HandGuide2", "tile/back", "tile/shadow", "dog", "bee", "hive", "crosshair", "enemy", "spike", "lava", "water", "rescue/block", "rescue/glass", "rescue/glass_cracked" };

    /// <summary>
    /// Builds the full list lazily. Interface and prop names are used as written, icon names gain
    /// the "icon/" prefix, and each theme contributes kinds 0 to 23. A sprite added to the kit is
    /// not required here until its name is added to a table.
    /// </summary>
    static IEnumerable<string> ExpectedNames()
    {
        foreach (var n in UiNames) yield return n;
        foreach (var n in IconNames) yield return "icon/" + n;
        foreach (var n in PropNames) yield return n;
        // Doubling from 2 to 512 gives nine names, one for each power of two.
        for (int v = 2; v <= 512; v *= 2) yield return $"ball/{v}";
        foreach (var theme in GeneratedArt.Themes)
            for (int k = 0; k < 24; k++) yield return $"Sprite/{theme}/{k}";
    }

    [Fact]
    public void EveryNamedSpriteIsGeneratedOnce()
    {
        // The dictionary keeps one sprite per name while the list keeps duplicates, so the counts
        // differ as soon as a name is generated twice.
        Assert.Equal(GeneratedArt.SpriteList.Count, GeneratedArt.Sprites.Count);
        // The check runs one way: a missing name fails, but an extra sprite does not. Collecting
        // the names first lets one failure report them all.
        var missing = ExpectedNames().Where(n => !GeneratedArt.Sprites.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void EverySpriteHasSaneSizeAndVisiblePixels()
    {
        foreach (var s in GeneratedArt.Sprites.Values)
        {
            var img = s.Texture.Image;
            Assert.InRange(img.Width, 4, 1024);
            Assert.InRange(img.Height, 4, 1024);
            int visible = 0, maxAlpha = 0;
            // Pixels take four bytes with alpha last, so starting at 3 and stepping by 4 reads
            // alpha alone.
            for (int i = 3; i < img.Pixels.Length; i += 4)
            {
                if (img.Pixels[i] > 16) visible++;
                maxAlpha = Math.Max(maxAlpha, img.Pixels[i]);
            }
            // More than a twentieth of the pixels must have alpha above 16. A 100 by 100 image
            // therefore needs at least 501 of them.
            Assert.True(visible > img.Width * img.Height / 20, $"{s.Name} is almost empty");
            // Shadows are deliberately faint; everything else must have solid paint somewhere.
            Assert.True(maxAlpha >= (s.Name.Contains("shadow") ? 50 : 250), $"{s.Name} has no solid pixels");
        }
    }

    [Fact]
    public void TilesAreOnePointTwoWorldUnitsAndPropsUseOneHundredPixelsPerUnit()
    {
        foreach (var s in GeneratedArt.Sprites.Values)
        {
            if (s.Name.StartsWith("Sprite/") || s.Name.StartsWith("tile/"))
                Assert.Equal(new Vector2(1.2f, 1.2f), s.WorldSize);
            else
                Assert.Equal(100f, s.PixelsPerUnit);
        }
    }

    [Fact]
    public void NineSliceBordersLeaveAStretchableCentre()
    {
        foreach (var name in new[] { "ui/panel", "ui/panel_shadow", "ui/button_primary", "ui/button_locked", "ui/round_square", "ui/slot_bar", "ui/progress_bg", "ui/progress_fill" })
        {
            var s = GeneratedArt.Sprites[name];
            Assert.True(s.HasBorder, name);
            // X and Z are the borders taken from the width, Y and W those taken from the height.
            // Each pair must be strictly smaller than its side, or no middle would be left to
            // stretch.
            Assert.True(s.Border.X + s.Border.Z < s.Rect.Width, name);
            Assert.True(s.Border.Y + s.Border.W < s.Rect.Height, name);
        }
        // The panel's corner must be rounded (transparent at the very corner) and its centre opaque cream.
        var panel = GeneratedArt.Sprites["ui/panel"].Texture.Image;
        Assert.Equal(0, panel.GetPixel(0, 0).AByte);
        Assert.Equal(255, panel.GetPixel(64, 64).AByte);
    }

    [Fact]
    public void ButtonsHaveADarkerBottomEdge()
    {
        foreach (var name in new[] { "ui/button_primary", "ui/button_secondary", "ui/button_danger", "ui/button_locked" })
        {
            var img = GeneratedArt.Sprites[name].Texture.Image;
            var face = img.GetPixel(img.Width / 2, img.Height / 2);
            // Rows count from the top, so this samples the same column four rows up from the
            // bottom, inside the darker lip.
            var edge = img.GetPixel(img.Width / 2, img.Height - 4);
            Assert.True(Luma(edge.R, edge.G, edge.B) < Luma(face.R, face.G, face.B) - 0.05f, name);
        }
    }

    [Fact]
    public void BackgroundRunsFromSkyBlueToPaleBlue()
    {
        var img = GeneratedArt.Sprites["ui/background"].Texture.Image;
        var top = img.GetPixel(10, 0);
        var bottom = img.GetPixel(10, img.Height - 1);
        Assert.InRange(top.RByte, 0x7E - 3, 0x7E + 3);
        Assert.InRange(top.BByte, 0xF2 - 3, 0xF2 + 3);
        Assert.InRange(bottom.RByte, 0xB8 - 3, 0xB8 + 3);
        Assert.InRange(bottom.GByte, 0xE6 - 3, 0xE6 + 3);
    }

    [Fact]
    public void HandGuidesArePivotedOnTheFingertip()
    {
        foreach (var name in new[] { "HandGuide", "HandGuide2" })
        {
            var s = GeneratedArt.Sprites[name];
            var img = s.Texture.Image;
            // The pivot's Y is measured upwards while image rows run downwards, hence the flip. A
            // pivot Y of 0.75 in an image 100 high gives row 25.
            int px = (int)(s.Pivot.X * img.Width), py = (int)((1f - s.Pivot.Y) * img.Height);
            // Paint just below the pivot (the finger), nothing a few pixels above it.
            Assert.True(img.GetPixel(px, Math.Min(img.Height - 1, py + 6)).AByte > 200, name);
            // When the pivot lies within six rows of the top there is nothing above to sample, and
            // the first condition keeps GetPixel from receiving a negative row.
            Assert.True(py - 6 < 0 || img.GetPixel(px, py - 6).AByte < 40, name);
        }
    }

    [Fact]
    public void BallsGrowWithValueAndEachHasItsOwnColour()
    {
        var balls = Enumerable.Range(1, 9).Select(i => GeneratedArt.Sprites[$"ball/{1 << i}"]).ToList();
        for (int i = 1; i < balls.Count; i++) Assert.True(balls[i].Rect.Width > balls[i - 1].Rect.Width);
        var centres = balls.Select(b => b.Texture.Image.GetPixel(b.Texture.Width / 2, b.Texture.Height / 2 + 4)).ToList();
        // Compares each pair once by the summed channel differences, on a scale where each channel
        // runs from 0 to 1. The numbers in the message are list positions, so ball 0 is "ball/2".
        for (int i = 0; i < centres.Count; i++)
            for (int j = i + 1; j < centres.Count; j++)
                Assert.True(Math.Abs(centres[i].R - centres[j].R) + Math.Abs(centres[i].G - centres[j].G) + Math.Abs(centres[i].B - centres[j].B) > 0.15f, $"ball {i} vs {j}");
    }

    /// <summary>
    /// The weights add up to 1, so channels from 0 to 1 give a result from 0 to 1, with green
    /// counting most.
    /// </summary>
    internal static float Luma(float r, float g, float b) => 0.299f * r + 0.587f * g + 0.114f * b;
}
