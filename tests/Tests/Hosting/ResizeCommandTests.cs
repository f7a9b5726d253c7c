/*
 * Checks the script command that changes the window size. Each test gives lines to a ScriptRunner
 * on a headless host, then reads the platform's screen size and the runner's failures. Accepted
 * sizes take effect before the script ends, while a refused one leaves the window at 540 × 960.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Frame.Look;

namespace Tests.Hosting;

public class ResizeCommandTests
{
    [Fact]
    public void AResizedScreenIsFittedAgainBeforeTheNextLine()
    {
        using var host = new HeadlessHost();
        var cam = UiFactory.Camera();
        var runner = new ScriptRunner(host);
        Assert.True(runner.Run(new[] { "frames 1", "resize 400 1200" }), string.Join("\n", runner.Failures));
        Assert.Equal((400, 1200), (host.Runtime.Platform.ScreenWidth, host.Runtime.Platform.ScreenHeight));
        // The camera keeps the width it shows at 9:16 (0.5625). The narrower 400 × 1200 window has
        // an aspect of 1/3, so the size grows from 11.04 to 11.04 × 0.5625 × 3 = 18.63.
        Assert.Equal(11.04f * 0.5625f / (400f / 1200f), cam.OrthographicSize, 3);
    }

    /// <summary>
    /// The rows follow the order of the checks: both arguments must be numbers, then whole and
    /// positive, then within the limits. 65536 × 65536 would wrap to 0 in 32-bit arithmetic and
    /// 1e30 does not fit an int, yet both must be reported as out of range.
    /// </summary>
    [Theory]
    [InlineData("resize 400", "argument 2 is missing or not a number")]
    [InlineData("resize 0 900", "resize needs a whole width and height in pixels")]
    [InlineData("resize 400.5 900", "resize needs a whole width and height in pixels")]
    [InlineData("resize wide 900", "argument 1 is missing or not a number")]
    [InlineData("resize 65536 65536", "resize needs at least 270x480 and at most 16384 a side")]
    [InlineData("resize 20000 20000", "resize needs at least 270x480 and at most 16384 a side")]
    [InlineData("resize 1e30 900", "resize needs at least 270x480 and at most 16384 a side")]
    [InlineData("resize 16385 900", "resize needs at least 270x480 and at most 16384 a side")]
    [InlineData("resize 540 16385", "resize needs at least 270x480 and at most 16384 a side")]
    [InlineData("resize 269 900", "resize needs at least 270x480 and at most 16384 a side")]
    [InlineData("resize 540 479", "resize needs at least 270x480 and at most 16384 a side")]
    public void BadSizesFailTheLineAndTheScriptGoesOn(string line, string reason)
    {
        using var host = new HeadlessHost();
        var runner = new ScriptRunner(host);
        Assert.False(runner.Run(new[] { line, "frames 1" }));
        // The line after the bad one runs without adding a failure of its own.
        Assert.Single(runner.Failures);
        Assert.Contains(reason, runner.Failures[0]);
        Assert.Contains(line, runner.Failures[0]);
        Assert.Equal((540, 960), (host.Runtime.Platform.ScreenWidth, host.Runtime.Platform.ScreenHeight));
    }

    /// <summary>
    /// The limits are inclusive; one pixel past them is refused in the rows above.
    /// </summary>
    [Theory]
    [InlineData(270, 480)]
    [InlineData(16384, 480)]
    [InlineData(270, 16384)]
    public void SizesAtTheLimitsAreTaken(int width, int height)
    {
        using var host = new HeadlessHost();
        var runner = new ScriptRunner(host);
        Assert.True(runner.Run(new[] { $"resize {width} {height}" }), string.Join("\n", runner.Failures));
        Assert.Equal((width, height), (host.Runtime.Platform.ScreenWidth, host.Runtime.Platform.ScreenHeight));
    }
}
