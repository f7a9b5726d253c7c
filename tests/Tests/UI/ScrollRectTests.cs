/*
 * Checks how a scroll view moves its content under a drag, axis by axis, and how it settles after
 * release. List builds the view and its content and runs one frame; Drag then plays a press, a
 * ten-frame move and a release, and returns the content position of each frame. Tests compare that
 * record with the position read before the drag, so a brief slip in the middle fails as well. Host
 * and canvas are new for every test case.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tests.Support;

namespace Tests.UI;

/// <summary>A scroll view of 600 × 800 reference pixels at the canvas centre, with content placed centred at its top.</summary>
public sealed class ScrollRectTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas;

    public ScrollRectTests()
    {
        canvas = UiStage.CanvasAndCamera(5);
    }

    public void Dispose() => host.Dispose();

    ScrollRect List(Vector2 contentSize, bool horizontal, bool vertical, ScrollMovement movement = ScrollMovement.Elastic)
    {
        var view = SceneObject.CreateUI("View", canvas.Transform);
        view.RectTransform.SizeDelta = new Vector2(600, 800);
        view.AddComponent<Image>();
        var content = SceneObject.CreateUI("Content", view.Transform);
        var c = content.RectTransform;
        // Anchors and pivot share the top centre, so the content hangs from the middle of the
        // view's top edge and an offset of zero is its resting place.
        c.AnchorMin = c.AnchorMax = c.Pivot = new Vector2(0.5f, 1f);
        c.SizeDelta = contentSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = c;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        scroll.Movement = movement;
        // Runs one frame before a test reads the start position, so anything the scroll view
        // adjusts at first is already included.
        host.Step();
        return scroll;
    }

    /// <summary>Drags from the view's centre by a canvas offset over 10 frames, recording the content's place each frame.</summary>
    List<Vector2> Drag(ScrollRect scroll, Vector2 by)
    {
        var seen = new List<Vector2>();
        // The press gets a frame of its own at the centre, so the movement that follows is a drag
        // with a known origin.
        host.MovePointer(ScreenPoints.FromCanvas(host.Runtime, Vector2.Zero));
        host.SetPointerHeld(true);
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Each position is measured from the centre, not from the previous frame; the tenth is
            // the full offset.
            host.MovePointer(ScreenPoints.FromCanvas(host.Runtime, by * (i / 10f)));
            host.Step();
            seen.Add(scroll.Content.AnchoredPosition);
        }
        host.SetPointerHeld(false);
        // Another 90 frames give the content time to coast or spring back. Entries 0 to 9 are
        // therefore the drag, and 10 to 99 what follows the release.
        for (int i = 0; i < 90; i++) { host.Step(); seen.Add(scroll.Content.AnchoredPosition); }
        return seen;
    }

    [Theory]
    [InlineData(560f, ScrollMovement.Elastic)]
    [InlineData(560f, ScrollMovement.Clamped)]
    [InlineData(900f, ScrollMovement.Elastic)]
    [InlineData(900f, ScrollMovement.Unrestricted)]
    public void A_vertical_list_dragged_diagonally_keeps_its_x(float contentWidth, ScrollMovement movement)
    {
        // The view is 600 wide, so 560 fits and 900 overflows. With horizontal scrolling off, x
        // must stay the same in both cases, whatever the movement mode.
        var scroll = List(new Vector2(contentWidth, 3000), horizontal: false, vertical: true, movement);
        var start = scroll.Content.AnchoredPosition;
        var seen = Drag(scroll, new Vector2(300, 400));
        Assert.All(seen, p => Assert.Equal(start.X, p.X));
        Assert.Equal(0, scroll.Velocity.X);
        // Proves that the drag took effect, since content that never moved would pass the x
        // checks. The exact distance is left open.
        Assert.True(seen[^1].Y > start.Y + 100, $"the list did not scroll: {seen[^1].Y - start.Y}");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Content_that_fits_the_view_keeps_its_place(bool horizontal, bool vertical)
    {
        // 400 × 500 is smaller than the 600 × 800 view on both axes, so even an enabled axis must
        // not move, not even briefly during the drag.
        var scroll = List(new Vector2(400, 500), horizontal, vertical);
        var start = scroll.Content.AnchoredPosition;
        var seen = Drag(scroll, new Vector2(-250, -300));
        Assert.All(seen, p => Assert.Equal(start, p));
    }

    [Fact]
    public void A_wide_list_still_scrolls_and_springs_back_at_its_ends()
    {
        // Wider than the view but not as high, so only x has anywhere to go although both axes are
        // enabled.
        var scroll = List(new Vector2(1800, 500), horizontal: true, vertical: true);
        var start = scroll.Content.AnchoredPosition;
        var seen = Drag(scroll, new Vector2(-300, 200));
        // Entry 9 is the last frame of the drag, before release can change the position.
        Assert.True(seen[9].X < start.X - 100, "the drag moved it along x");
        Assert.All(seen, p => Assert.Equal(start.Y, p.Y));
        // Past the left end it is pulled back until its left edge meets the view's.
        Drag(scroll, new Vector2(900, 0));
        // Centred content overhangs by (1800 - 600) / 2 = 600 on each side, so the left edges meet
        // at start + 600. The spring may stop up to half a unit away.
        Assert.Equal(start.X + 600, scroll.Content.AnchoredPosition.X, 0.5f);
    }
}
