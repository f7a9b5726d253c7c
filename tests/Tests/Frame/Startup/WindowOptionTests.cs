/*
 * Checks how the window size option is read, mostly through AppOptions.Parse, which returns null
 * and sets an error for a bad value. One test goes through Program.Main to see that such an error
 * becomes exit code 2.
 */
using App;

namespace Tests.Frame.Startup;

public class WindowOptionTests
{
    /// <summary>
    /// The separator may be a small or a capital letter.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("720X960", 720, 960)]
    [InlineData("270x480", 270, 480)]
    public void TheWindowOptionTakesAWidthAndAHeight(string value, int width, int height)
    {
        var o = AppOptions.Parse(new[] { "--window", value }, out var error);
        Assert.Null(error);
        Assert.Equal((width, height), o.Window);
    }

    /// <summary>
    /// Most rows break the form of two whole numbers around one separator. "200x720", "1280x100"
    /// and "99999x720" have the right form and are refused for their size.
    /// </summary>
    [Theory]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("x720")]
    [InlineData("1280x720x3")]
    [InlineData("-1280x720")]
    [InlineData("1280.5x720")]
    [InlineData("200x720")]
    [InlineData("1280x100")]
    [InlineData("99999x720")]
    [InlineData("wide")]
    public void BadWindowSizesAreRefusedWithAReason(string value)
    {
        Assert.Null(AppOptions.Parse(new[] { "--window", value }, out var error));
        Assert.Contains("--window", error);
        Assert.Contains(value, error);
    }

    [Fact]
    public void ABadWindowSizeStopsTheAppWithExitCodeTwo()
    {
        var stderr = new StringWriter();
        var before = Console.Error;
        // Main runs inside the test process, so its error output has to be redirected here; the
        // finally block puts the shared writer back even if the assertion fails.
        Console.SetError(stderr);
        try { Assert.Equal(2, Program.Main(new[] { "--window", "big" })); }
        finally { Console.SetError(before); }
        Assert.Contains("--window is WIDTHxHEIGHT", stderr.ToString());
    }

    /// <summary>
    /// A null Window means that no size was asked for, and parsing no arguments still succeeds.
    /// </summary>
    [Fact]
    public void WithoutTheOptionTheDefaultWindowOpens() =>
        Assert.Null(AppOptions.Parse(Array.Empty<string>(), out _).Window);
}
