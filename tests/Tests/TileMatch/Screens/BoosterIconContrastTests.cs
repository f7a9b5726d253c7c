/*
 * Renders the screens that offer or reward boosters and checks that each booster icon differs
 * enough in brightness from what lies beneath it. The test opens one screen, lets its animation
 * run, then has the runtime render into a DrawRecorder, which keeps textured draws in paint order.
 * For each icon it looks back through that list for the draw underneath. Seen reduces both to an
 * average tinted colour and Luminance turns that into one brightness value; the two must differ by
 * more than 0.25.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

/// <summary>Wherever a booster is offered or rewarded, its icon is drawn in a colour that stands out from what lies under it.</summary>
public sealed class BoosterIconContrastTests
{
    static readonly string[] BoosterIcons = { "icon/undo", "icon/suggest", "icon/shuffle" };

    static ConfigItemShopData Line(Config.SHOPITEM kind, int n) => new() { shopItemType = kind, countItem = n };

    [Theory]
    [InlineData("reward list")]
    [InlineData("star chest")]
    [InlineData("buy booster undo")]
    [InlineData("buy booster suggest")]
    [InlineData("buy booster shuffle")]
    public void A_booster_icon_is_drawn_in_a_colour_unlike_its_tile(string screen)
    {
        using var w = new ScreenWorld();
        switch (screen)
        {
            case "reward list":
                RewardListScreen.Create(w.Root).OpenRewardPopup(new List<ConfigItemShopData>
                {
                    Line(Config.SHOPITEM.COIN, 50), Line(Config.SHOPITEM.UNDO, 1), Line(Config.SHOPITEM.SUGGEST, 2), Line(Config.SHOPITEM.SHUFFLE, 1),
                }, true);
                w.Advance(1.5f);
                break;
            case "star chest":
                // A full chest always holds suggest boosters beside the coins.
                ChestScreen.Create(w.Root).OpenChestPopup(true);
                w.Advance(7f);
                break;
            default:
                // The last word of the case name selects the booster, ignoring case: "buy booster
                // undo" parses to UNDO.
                var kind = Enum.Parse<Config.ITEMHELP_TYPE>(screen.Split(' ')[^1], ignoreCase: true);
                BoosterScreens.BuyBooster(w.Root).OpenBuyItemPopup(kind);
                w.Advance(1.5f);
                break;
        }
        w.Host.Step();
        var drawn = new DrawRecorder();
        w.Runtime.Rendering.Render(drawn);
        // The index is kept because it is the paint order: whatever has a lower index was drawn
        // earlier and lies beneath.
        var icons = drawn.Draws.Select((d, i) => (d, i)).Where(x => BoosterIcons.Contains(x.d.Texture.Name)).ToList();
        Assert.NotEmpty(icons);
        foreach (var (icon, index) in icons)
        {
            // Draws tinted at half opacity or less are passed over below, so a faint overlay does
            // not count as the background. Cover is judged by rectangle, not by the texels inside
            // it.
            var centre = icon.Rect.Center;
            // What the icon sits on: the last thing drawn before it that covers its centre.
            var under = drawn.Draws.Take(index).LastOrDefault(d => d.Rect.Contains(centre) && d.Tint.A > 0.5f);
            Assert.NotNull(under);
            float contrast = MathF.Abs(Luminance(Seen(icon)) - Luminance(Seen(under)));
            Assert.True(contrast > 0.25f, $"{icon.Texture.Name} on {under.Texture.Name}: luminance {Luminance(Seen(icon)):0.00} against {Luminance(Seen(under)):0.00}");
        }
    }

    /// <summary>The average colour of the drawn texels that show (alpha over one half), tinted.</summary>
    static Color Seen(Draw d)
    {
        var img = d.Texture.Image;
        float r = 0, g = 0, b = 0; int n = 0;
        var s = d.Source;
        // A negative source size is read by its magnitude: Y 10 with Height -4 covers rows 10 to
        // 13.
        for (int y = (int)s.Y; y < (int)(s.Y + MathF.Abs(s.Height)); y++)
            for (int x = (int)s.X; x < (int)(s.X + MathF.Abs(s.Width)); x++)
            {
                var c = img.GetPixel(x, y);
                if (c.A <= 0.5f) continue;
                r += c.R; g += c.G; b += c.B; n++;
            }
        // With no visible texel the averages below would be 0 / 0, which is NaN for floats.
        if (n == 0) return Color.Clear;
        return new Color(r / n * d.Tint.R, g / n * d.Tint.G, b / n * d.Tint.B, d.Tint.A);
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and black 0. Green counts far more than blue, so
    /// two strong colours can still be close in brightness. Alpha plays no part.
    /// </summary>
    static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    sealed record Draw(Texture Texture, RectF Source, RectF Rect, Color Tint);

    /// <summary>
    /// Stands in for the screen during one render. Only DrawTexture leaves an entry, so the draw
    /// found under an icon is itself a textured one; fills, triangles, text and clips are ignored.
    /// </summary>
    sealed class DrawRecorder : IGraphics
    {
        public readonly List<Draw> Draws = new();
        public int Width => 540;
        public int Height => 960;
        public void Clear(Color color) { }
        /// <summary>
        /// Subtracting the origin gives the top-left corner: position 100, origin 20 and size 40
        /// span 80 to 120. The r argument is dropped, so the rectangle is the unrotated one.
        /// </summary>
        public void DrawTexture(Texture t, RectF s, Vector2 p, Vector2 size, Vector2 o, float r, Color c) =>
            Draws.Add(new Draw(t, s, new RectF(p.X - o.X, p.Y - o.Y, size.X, size.Y), c));
        public void DrawTriangles(Texture t, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> uv, Color c) { }
        public void FillRect(RectF r, Color c) { }
        public void DrawText(string text, Vector2 p, float size, float r, Vector2 o, Color c) { }
        public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2, size);
        public void PushClip(RectF r) { }
        public void PopClip() { }
    }
}
