/*
 * Checks the frame time overlay. One test starts the whole app with AppFlags.Debug off and on and
 * looks for the overlay once the hub is reached; the other sets deltaTime by hand and checks the
 * text alone.
 */
using Engine.Core;
using Engine.Hosting;
using Frame;
using quillet;
using Scenes;
using Tests.Frame.Startup;

namespace Tests.Frame.UiKit;

public class FpsDisplayTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheOverlayIsThereOnlyInDebugRunsAndOutlivesSceneLoads(bool debug, bool expected)
    {
        // The flag is static: it must be set before the app starts, and the finally block puts it
        // back so later tests do not run in debug mode.
        AppFlags.Debug = debug;
        try
        {
            using var app = new AppHost();
            Assert.True(app.StepUntilScene(SceneNames.Hub));
            app.Host.Step(30);
            var display = SceneObject.FindObjectOfType<FPSDisplay>();
            Assert.Equal(expected, display is not null);
            // Without an overlay the checks below would dereference null.
            if (!expected) return;
            // Smoothed towards the 1/60 s frames from 0.
            Assert.InRange(display.deltaTime, 0.015f, 1f / 60f);
            var label = display.GetComponentInChildren<Engine.UI.Text>();
            Assert.Equal(display.Readout, label.Value);
            Assert.Matches(@"^\d+\.\d ms \(\d+ fps\)$", label.Value);
            // 2 % of the window height in window pixels: 19 px, 38 reference pixels at scale 0.5.
            Assert.Equal(38f, label.FontSize, 2);
            // Readable: clear of the dark banner strip across the top.
            var rect = Tests.Layout.ScreenLayout.UiRect(label.GetComponentInParent<Engine.UI.Canvas>(), label.RectTransform);
            Assert.True(rect.Y >= new Tests.Layout.ScreenLayout(app.Runtime).BannerStrip.YMax - 0.5f, Tests.Layout.ScreenLayout.Describe(rect));
        }
        finally { AppFlags.Debug = false; }
    }

    [Fact]
    public void TheReadoutShowsMillisecondsAndFrames()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var display = new SceneObject("FPS").AddComponent<FPSDisplay>();
        display.deltaTime = 0.016f;
        // 0.016 s is 16.0 ms, and 1 / 0.016 is 62.5, shown as 63. No step runs, so smoothing
        // cannot change the value first.
        Assert.Equal("16.0 ms (63 fps)", display.Readout);
    }
}
