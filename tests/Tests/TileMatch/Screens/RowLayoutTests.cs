/*
 * Checks how RowLayout spaces fixed-size items in a row of a given width. Each case builds the row
 * in a headless host, steps one frame so the layout runs, and measures the result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public class RowLayoutTests
{
    /// <summary>A row keeps its gaps while it fits and closes them to stay inside its element (four rewards in a chest's row).</summary>
    [Theory]
    [InlineData(4, 900f, 33.333f)]
    [InlineData(3, 840f, 40f)]
    [InlineData(4, 840f, 40f / 3f)]
    public void ARowStaysInsideItsElement(int count, float width, float gap)
    {
        using var host = new HeadlessHost();
        var row = new SceneObject("Row", ui: true);
        row.RectTransform.SizeDelta = new Vector2(width, 300);
        row.AddComponent<RowLayout>();
        var items = Enumerable.Range(0, count).Select(i =>
        {
            var o = SceneObject.CreateUI("Item" + i, row.Transform);
            o.RectTransform.SizeDelta = new Vector2(200, 250);
            return o.RectTransform;
        }).ToList();
        host.Step();
        // Positions are item centres, so half of the 200 width gives the outer edges.
        float left = items[0].AnchoredPosition.X - 100, right = items[^1].AnchoredPosition.X + 100;
        Assert.True(left >= -width / 2 - 0.01f && right <= width / 2 + 0.01f, $"{left}..{right}");
        Assert.Equal(-right, left, 3);
        // Four items in 900 leave (900 - 800) / 3 = 33.333 per gap; three in 840 have room for the
        // full 40.
        Assert.Equal(gap, items[1].AnchoredPosition.X - items[0].AnchoredPosition.X - 200, 3);
    }
}
