/*
 * Checks that the camera, canvas and background built by UiFactory adapt to the window around a
 * 1080 × 1920 design area. On screens wider than 9:16 the camera keeps its size of 11.04 and the
 * canvas follows the height; otherwise the camera's view grows as needed and the canvas follows
 * the width. The tests open a window of a given size, step so the fitting runs, and read the
 * results; the last one does so in the running app's hub.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Frame.Look;
using Frame.UiKit;
using Scenes;
using Tests.Frame.Startup;

namespace Tests.Frame.UiKit;

public class ScreenFittingTests
{
    /// <summary>
    /// At 540 × 1170 the aspect is 0.4615, so the camera size is 11.04 × 0.5625 / 0.4615 = 13.455.
    /// On wide screens the expected background scale is the aspect over 0.5625 plus 0.05: for 600 ×
    /// 800 that is 1.3333 + 0.05.
    /// </summary>
    [Theory]
    [InlineData(600, 800, 11.04f, 1f, 1.38333f)]    // 3:4: the design height holds, more world shows at the sides
    [InlineData(540, 1170, 13.4550f, 0f, 1f)]      // 9:19.5: the view grows to keep the design width
    [InlineData(540, 960, 11.04f, 0f, 1f)]          // 9:16
    [InlineData(1280, 720, 11.04f, 1f, 3.21049f)]   // a landscape desktop window
    public void TheHouseObjectsFitTheScreensShape(int width, int height, float size, float match, float backgroundScale)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var cam = UiFactory.Camera();
        var canvas = UiFactory.Canvas("Canvas");
        var bg = UiFactory.Background(canvas.Transform);
        host.Step();
        Assert.Equal(size, cam.OrthographicSize, 2);
        var scaler = canvas.GetComponent<CanvasScaler>();
        Assert.False(scaler.Fit);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(backgroundScale, bg.Transform.LocalScale.X, 4);
        // Whichever side the canvas follows, the whole design area stays on screen.
        float scale = scaler.ScaleFor(width, height);
        // For 600 × 800 the factor is 800 / 1920, which makes the design area 450 × 800 pixels;
        // the 0.01 allows for rounding.
        Assert.True(1080 * scale <= width + 0.01f && 1920 * scale <= height + 0.01f);
    }

    /// <summary>
    /// A point of the design area lands on the same window pixel whether it is placed in the world or on
    /// the canvas, so world objects and UI controls keep their 9:16 relation on every shape.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(1280, 720)]
    [InlineData(540, 1170)]
    [InlineData(1920, 1080)]
    public void WorldAndCanvasScaleByOneFactor(int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var cam = UiFactory.Camera();
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = UiFactory.Canvas("Canvas").GetComponent<Canvas>();
        host.Step();
        // The camera shows 2 × 11.04 units over the design height, so one world unit is about
        // 86.96 canvas pixels.
        const float canvasPixelsPerUnit = 1920f / (2 * 11.04f);
        foreach (var designPoint in new[] { new Vector2(-540, 960), new Vector2(540, -960), new Vector2(200, -700) })
        {
            var onCanvas = canvas.ToScreen(designPoint);
            var fromWorld = cam.WorldToScreen(new Vector3(designPoint / canvasPixelsPerUnit, 0));
            Assert.Equal(onCanvas.X, fromWorld.X, 2);
            // The two vertical axes run in opposite directions, hence the subtraction from the
            // window height.
            Assert.Equal(onCanvas.Y, height - fromWorld.Y, 2);
        }
    }

    /// <summary>
    /// 0.5625 is 9:16 itself, and the border case still follows the width.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1f)]
    [InlineData(0.5625f, 0f)]
    [InlineData(0.4615f, 0f)]
    public void TheCanvasFollowsTheHeightOnlyOnWiderScreens(float aspect, float match) =>
        Assert.Equal(match, NimCanvasScaler.MatchFor(aspect));

    [Fact]
    public void AResizedWindowIsFittedAgain()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var cam = UiFactory.Camera();
        var canvas = UiFactory.Canvas("Canvas");
        var bg = UiFactory.Background(canvas.Transform);
        host.Step();
        host.Resize(1200, 900);
        host.Step();
        Assert.Equal(11.04f, cam.OrthographicSize, 3);
        Assert.Equal(1f, canvas.GetComponent<CanvasScaler>().MatchWidthOrHeight);
        Assert.Equal(BackgroundFitAll.ScaleFor(0.5625f, 1200f / 900f), bg.Transform.LocalScale.X, 4);
        // Going straight from a wide to a narrow window shows that the match and the background
        // scale return to their base values. The camera size becomes 11.04 × 0.5625 / 0.3333 =
        // 18.63.
        host.Resize(400, 1200);
        host.Step();
        Assert.Equal(11.04f * 0.5625f / (400f / 1200f), cam.OrthographicSize, 3);
        Assert.Equal(0f, canvas.GetComponent<CanvasScaler>().MatchWidthOrHeight);
        Assert.Equal(1f, bg.Transform.LocalScale.X);
    }

    [Fact]
    public void TheHubFitsAWideWindow()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene(SceneNames.Hub));
        app.Host.Resize(1600, 900);
        app.Host.Step();
        Assert.Equal(11.04f, Camera.Main.OrthographicSize, 3);
        var canvas = SceneObject.Find("Canvas").GetComponent<Canvas>();
        Assert.Equal(900f / 1920f, canvas.Scale, 4);
    }
}
