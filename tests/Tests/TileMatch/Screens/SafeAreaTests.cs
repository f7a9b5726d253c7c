/*
 * Checks that a screen root is anchored to the part of the window the platform reports as safe,
 * and that it follows changes of that area. The tests set the window size and safe area on the
 * headless host, open the pause screen, step frames and read the SafeArea component's panel
 * anchors. How often the fitter acted is counted from its log lines, so the wording of that
 * message is part of what is tested.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class SafeAreaTests
{
    /// <summary>Opens the pause screen, whose root carries the fitter like every tile-game screen.</summary>
    static SafeArea OpenScreen(ScreenWorld w)
    {
        var pause = SoundScreens.Pause(w.Root);
        pause.OpenPausePopup(1);
        w.Host.Step();
        var fitter = pause.GetComponent<SafeArea>();
        Assert.NotNull(fitter);
        return fitter;
    }

    /// <summary>
    /// Counts applications through the log; the prefix ties the count to the pause screen's root.
    /// </summary>
    static int Applied(ScreenWorld w) => w.Lines.Lines.Count(l => l.Message.StartsWith("New safe area applied to PausePopup"));

    /// <summary>
    /// Anchors are fractions of the window, compared to four decimals because they come from float
    /// divisions.
    /// </summary>
    static void AssertAnchors(RectTransform panel, float minX, float minY, float maxX, float maxY)
    {
        Assert.Equal(minX, panel.AnchorMin.X, 4);
        Assert.Equal(minY, panel.AnchorMin.Y, 4);
        Assert.Equal(maxX, panel.AnchorMax.X, 4);
        Assert.Equal(maxY, panel.AnchorMax.Y, 4);
    }

    [Theory]
    // A notch and a gesture bar on a tall phone.
    [InlineData(1080, 2400, 0f, 90f, 1080f, 2250f, 0f, 0.0375f, 1f, 0.975f)]
    // The notch on the left of a phone held sideways.
    [InlineData(2400, 1080, 132f, 0f, 2136f, 1080f, 0.055f, 0f, 0.945f, 1f)]
    // Nothing cut out.
    [InlineData(1080, 2400, 0f, 0f, 1080f, 2400f, 0f, 0f, 1f, 1f)]
    public void The_screen_is_anchored_to_the_safe_area_once(int width, int height, float x, float y, float sw, float sh,
        float minX, float minY, float maxX, float maxY)
    {
        // Each anchor is a pixel edge divided by the window size. For the tall phone, the bottom
        // is 90 / 2400 = 0.0375 and the top (90 + 2250) / 2400 = 0.975; sideways, the right edge
        // is (132 + 2136) / 2400 = 0.945.
        using var w = new ScreenWorld(width: width, height: height);
        w.Host.SetSafeArea(new RectF(x, y, sw, sh));
        var fitter = OpenScreen(w);
        AssertAnchors(fitter.Panel, minX, minY, maxX, maxY);
        Assert.Equal(new RectF(x, y, sw, sh), fitter.LastSafeArea);
        // Ten more frames with an unchanged area must not log a second application.
        w.Host.Step(10);
        Assert.Equal(1, Applied(w));
        Assert.Contains(w.Lines.Lines, l => l.Message ==
            $"New safe area applied to PausePopup: x={x}, y={y}, w={sw}, h={sh} on full extents w={width}, h={height}");
    }

    [Fact]
    public void A_rotation_is_applied_on_the_next_frame()
    {
        using var w = new ScreenWorld(width: 1080, height: 2400);
        w.Host.SetSafeArea(new RectF(0, 90, 1080, 2250));
        var fitter = OpenScreen(w);
        // Size and area change before the same step, so the fitter sees them together and applies
        // once more, making two in total.
        w.Host.Resize(2400, 1080);
        w.Host.SetSafeArea(new RectF(132, 0, 2136, 1080));
        w.Host.Step();
        AssertAnchors(fitter.Panel, 0.055f, 0f, 0.945f, 1f);
        Assert.Equal(2, Applied(w));
    }

    [Fact]
    public void A_window_without_a_size_keeps_the_anchors_and_applies_once_it_has_one()
    {
        using var w = new ScreenWorld(width: 1080, height: 2400);
        w.Host.SetSafeArea(new RectF(0, 90, 1080, 2250));
        var fitter = OpenScreen(w);

        // Minimised: no size, and the platform still reports the old cut-out or an empty rectangle.
        w.Host.Resize(0, 0);
        // Both reports are tried with a window of zero size: an empty rectangle, then none.
        // Neither may move the anchors, log an application or raise an error.
        w.Host.SetSafeArea(new RectF(0, 40, 0, 0));
        w.Host.Step(3);
        w.Host.SetSafeArea(null);
        w.Host.Step(3);
        AssertAnchors(fitter.Panel, 0f, 0.0375f, 1f, 0.975f);
        Assert.Equal(1, Applied(w));
        Assert.DoesNotContain(w.Lines.Lines, l => l.Level >= LogLevel.Error);

        w.Host.Resize(1080, 2400);
        w.Host.SetSafeArea(new RectF(0, 120, 1080, 2160));
        w.Host.Step();
        // A changed area shows the fitter is working again: 120 / 2400 = 0.05 and 2280 / 2400 =
        // 0.95.
        AssertAnchors(fitter.Panel, 0f, 0.05f, 1f, 0.95f);
    }

    [Fact]
    public void A_screen_opened_on_a_window_without_a_size_is_fitted_when_the_window_gets_one()
    {
        using var w = new ScreenWorld(width: 1080, height: 2400);
        w.Host.Resize(0, 0);
        var fitter = OpenScreen(w);
        w.Host.Step(30); // past the panel's reveal: the shown screen is drawn at no size too
        // Dividing by a zero width or height would give NaN or infinity, which would then spread
        // into the layout.
        Assert.True(float.IsFinite(fitter.Panel.AnchorMin.X) && float.IsFinite(fitter.Panel.AnchorMax.Y));
        Assert.Equal(0, Applied(w));

        w.Host.Resize(1080, 2400);
        w.Host.SetSafeArea(new RectF(0, 90, 1080, 2250));
        w.Host.Step();
        AssertAnchors(fitter.Panel, 0f, 0.0375f, 1f, 0.975f);
    }

    [Fact]
    public void Every_screen_root_carries_the_fitter()
    {
        using var w = new ScreenWorld();
        // The roots are built but not opened, so the fitter has to be attached at creation.
        var roots = new Component[]
        {
            SoundScreens.Pause(w.Root), SoundScreens.Settings(w.Root), SoundScreens.Rate(w.Root),
            global::Scenes.TileScreensLayout.WinScreen(w.Root), global::Scenes.TileScreensLayout.LoseScreen(w.Root),
            OlderScreens.Win(w.Root), OlderScreens.Lose(w.Root), OlderScreens.Pause(w.Root),
        };
        Assert.All(roots, r => Assert.NotNull(r.GetComponent<SafeArea>()));
    }
}
