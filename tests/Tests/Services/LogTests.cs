using Engine.Logging;
using Tests.Support;

namespace Tests.Services;

public class LogTests
{
    [Theory]
    [InlineData(LogLevel.Info, 3)]
    [InlineData(LogLevel.Warning, 2)]
    [InlineData(LogLevel.Error, 1)]
    public void MinLevelDropsLinesBelowIt(LogLevel min, int expected)
    {
        using var capture = new LogCapture(keepOn: false);
        Log.MinLevel = min;

        Log.Info("i");
        Log.Warning("w");
        Log.Error("e");

        Assert.Equal(expected, capture.Lines.Lines.Count);
        Assert.True(capture.Lines.Contains(LogLevel.Error, "e"));
    }

    [Fact]
    public void DisabledLogWritesNothingUnlessTheSwitchIsLocked()
    {
        using var capture = new LogCapture(keepOn: false);

        Log.Enabled = false;
        Log.Error("silenced");
        Log.Enabled = true;
        Log.EnabledLocked = true;
        Log.Enabled = false;
        Log.Error("kept");

        Assert.True(Log.Enabled);
        Assert.False(capture.Lines.Contains("silenced"));
        Assert.True(capture.Lines.Contains("kept"));
    }

    [Fact]
    public void RemovedAndClearedSinksReceiveNothing()
    {
        using var capture = new LogCapture(keepOn: false);
        var other = new CaptureLogSink();
        Log.AddSink(other);
        Log.AddSink(other);

        Log.Info("both");
        Log.RemoveSink(other);
        Log.Info("first only");

        Assert.Single(other.Lines);
        Assert.Equal(2, capture.Lines.Lines.Count);

        Log.ClearSinks();
        Log.Info("nobody");
        Assert.False(capture.Lines.Contains("nobody"));
    }

    [Fact]
    public void ThrowingSinkDoesNotStopOtherSinksOrTheCaller()
    {
        using var capture = new LogCapture(keepOn: false);
        var broken = new ThrowingSink();
        Log.AddSink(broken);
        try
        {
            Log.Error("still delivered");
        }
        finally
        {
            Log.RemoveSink(broken);
        }

        Assert.True(capture.Lines.Contains("still delivered"));
    }

    [Fact]
    public void WritesFromThreadPoolAreAllDeliveredIntact()
    {
        using var capture = new LogCapture(keepOn: false);

        Parallel.For(0, 2000, i => Log.Info("line " + i));

        IReadOnlyList<(LogLevel Level, string Message)> lines = capture.Lines.Lines;
        Assert.Equal(2000, lines.Count);
        Assert.Equal(2000, lines.Select(l => l.Message).Distinct().Count());
    }

    [Fact]
    public void ConsoleSinkPrefixesLevelsAndSendsErrorsToStandardError()
    {
        TextWriter oldOut = Console.Out;
        TextWriter oldError = Console.Error;
        var output = new StringWriter();
        var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            var sink = new ConsoleLogSink();
            sink.Write(LogLevel.Info, "a");
            sink.Write(LogLevel.Warning, "b");
            sink.Write(LogLevel.Error, "c");
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        Assert.Equal(new[] { "[info] a", "[warning] b" }, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("[error] c", error.ToString().Trim());
    }

    [Fact]
    public void FileSinkAppendsTimestampedLinesAndCreatesTheFolder()
    {
        using var temp = new TempFolder();
        string path = temp.File("logs/nested/game.log");

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Warning, "first");
        }

        using (var sink = new FileLogSink(path))
        {
            Assert.True(sink.IsActive);
            sink.Write(LogLevel.Error, "second");

            // Flushed per line, so the text is on disk while the sink is still open.
            string[] lines = ReadShared(path).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(2, lines.Length);
            Assert.Matches(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}\.\d{3}[+-]\d{2}:\d{2} warning first$", lines[0]);
            Assert.EndsWith(" error second", lines[1]);
        }
    }

    [Fact]
    public void FileSinkThatCannotOpenItsFileDisablesItself()
    {
        using var temp = new TempFolder();

        // The path names an existing folder, which cannot be opened as a file.
        var sink = new FileLogSink(temp.Path);
        sink.Write(LogLevel.Error, "dropped");

        Assert.False(sink.IsActive);
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new InvalidOperationException("broken sink");
    }
}
