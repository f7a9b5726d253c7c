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
        Assert.Equal(11.04f * 0.5625f / (400f / 1200f), cam.OrthographicSize, 3);
    }

    [Theory]
    [InlineData("resize 400")]
    [InlineData("resize 0 900")]
    [InlineData("resize 400.5 900")]
    [InlineData("resize wide 900")]
    public void BadSizesFailTheLine(string line)
    {
        using var host = new HeadlessHost();
        var runner = new ScriptRunner(host);
        Assert.False(runner.Run(new[] { line }));
        Assert.Single(runner.Failures);
        Assert.Equal((540, 960), (host.Runtime.Platform.ScreenWidth, host.Runtime.Platform.ScreenHeight));
    }
}
