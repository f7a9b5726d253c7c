/*
 * Checks where the level grid stands once the picker's opening has run its course. Cell and
 * viewport rectangles are compared in world space, so the result does not rest on the adapter's
 * own idea of what is visible. The theory puts a level into the preferences and has Config read
 * it; the fact sets Config.currLevel directly, scrolls away, closes and opens again. Both begin
 * with Open, which lets enough time pass for the grid to be filled before InView is asked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Frame.LevelGrid;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

// Where the picker opens: with the player's level in view, not at level 1.
public sealed partial class LevelPickerTests
{
    /// <summary>Whether the whole cell of <paramref name="level"/> is bound and inside the grid's view.</summary>
    static bool InView(BasicGridAdapter grid, int level)
    {
        // Shown is keyed by zero-based index, so level 300 is looked up at 299. A level with no
        // bound view counts as out of view.
        if (!grid.Shown.TryGetValue(level - 1, out var holder)) return false;
        var (cellMin, cellMax) = Corners(holder.root.RectTransform);
        var (viewMin, viewMax) = Corners(grid.scrollRect.RectTransform);
        // Only the vertical edges matter here. The 0.01 slack keeps a cell flush with the edge
        // from failing on float rounding.
        return cellMin.Y >= viewMin.Y - 0.01f && cellMax.Y <= viewMax.Y + 0.01f;
    }

    static (Vector2 min, Vector2 max) Corners(RectTransform rt)
    {
        var corners = new Vector2[4];
        rt.GetWorldCorners(corners);
        // Taking both extremes over all four corners makes the result independent of the order in
        // which they are returned.
        return (Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
                Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }

    [Theory]
    // stored level, whether the grid stays at its top, whether it is scrolled to its end
    [InlineData(1, true, false)]
    [InlineData(7, true, false)]
    [InlineData(300, false, false)]
    [InlineData(Config.MAX_LEVEL, false, true)]
    public void The_picker_opens_with_the_stored_level_in_view(int stored, bool atTop, bool atEnd)
    {
        using var w = new ScreenWorld();
        w.Runtime.Prefs.SetInt(Config.CURR_LEVEL, stored);
        // The result is dropped: the call is made so that Config takes up the level just written
        // to the preferences, and it has to come before Open.
        Config.GetCurrLevel();
        var (_, grid) = Open(w);
        Assert.True(InView(grid, stored), $"level {stored} is not in view at offset {grid.ScrollOffset}");
        Assert.Equal(atTop, grid.ScrollOffset == 0);
        // The farthest offset is the content height less the viewport height; half a unit of
        // tolerance allows for rounding.
        float end = grid.Layout.ContentHeight(grid.Data.Count) - grid.scrollRect.RectTransform.Height;
        Assert.Equal(atEnd, MathF.Abs(grid.ScrollOffset - end) < 0.5f);
        var current = Cell(grid, stored);
        Assert.True(current.btnLevel.Interactable);
        Assert.False(current.iconLock.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Opened_again_after_scrolling_away_the_picker_shows_the_current_level_again()
    {
        using var w = new ScreenWorld();
        Config.currLevel = 300;
        var (picker, grid) = Open(w);
        grid.ScrollTo(900);
        w.Host.Step(2);
        // Without this check the last assertion could pass simply because the grid had never
        // moved.
        Assert.False(InView(grid, 300));
        picker.TouchClose();
        w.Advance(0.6f);
        Assert.False(picker.SceneObject.ActiveSelf);
        picker.ShowLevelPopup();
        w.Advance(0.7f);
        Assert.True(InView(grid, 300), $"level 300 is not in view at offset {grid.ScrollOffset}");
    }
}
