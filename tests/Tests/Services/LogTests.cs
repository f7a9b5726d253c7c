/*
 * Checks the global log and its console and file sinks. Most tests open a capture, change the
 * static switches or sink list of Log, write a few lines, and then read back what the capture
 * received. Because that state is shared by the whole process, each change has to be undone, by
 * disposing the capture or in a finally block. The console and file tests skip Log and call a
 * sink's Write directly, so they pin down the output format alone.
 */
using Engine.Logging;
using Tests.Support;

namespace Tests.Services;

public class LogTests
{
    /// <summary>
    /// The minimum is inclusive: one line is written at each of three levels, so Warning as the
    /// minimum drops only "i" and leaves 2.
    /// </summary>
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
        // With the lock set, this assignment has no effect: Enabled still reads true below, and
        // "kept" goes through.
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
        // Adding the same sink twice must register it once. Otherwise "both" would arrive twice,
        // or one RemoveSink would leave a registration behind, and the Assert.Single below would
        // fail either way.
        Log.AddSink(other);

        Log.Info("both");
        Log.RemoveSink(other);
        Log.Info("first only");

        Assert.Single(other.Lines);
        Assert.Equal(2, capture.Lines.Lines.Count);

        // This drops the capture's own sink as well, so nothing logged after it can be seen
        // through the capture.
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
            // An exception escaping from the sink would surface here and fail the test, which is
            // how the caller's side is checked.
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
        // The total finds lost lines; the distinct count finds lines that were duplicated or
        // overwritten by another thread's text.
        Assert.Equal(2000, lines.Select(l => l.Message).Distinct().Count());
    }

    public static TheoryData<string, string> ControlCharacterCases => new()
    {
        { "plain text, ünïcode and 😀", "plain text, ünïcode and 😀" },
        { "forged\nwarning line\r\n", "forged\\nwarning line\\r\\n" },
        { "HTTP/1.1 200 \u001b[31mOK\u0000\u007f", "HTTP/1.1 200 \\x1B[31mOK\\x00\\x7F" },
        { "tab\tnext \u2028 \u0085", "tab\\tnext \\u2028 \\x85" },
        { "half \ud800 of a pair", "half \\uD800 of a pair" },
    };

    [Theory]
    [MemberData(nameof(ControlCharacterCases), DisableDiscoveryEnumeration = true)]
    public void ControlCharactersReachTheSinksEscaped(string message, string expected)
    {
        using var capture = new LogCapture(keepOn: false);
        string tag = "escape-" + Guid.NewGuid().ToString("N") + " ";

        Log.Warning(tag + message);

        // The random tag picks this test's line out of anything else logged meanwhile, and Single
        // also fails if the message was split in two.
        Assert.Equal(tag + expected, capture.Lines.Lines.Single(l => l.Message.StartsWith(tag)).Message);
    }

    /// <summary>
    /// The limit counts UTF-8 bytes after escaping. 4056 letters plus the tag make exactly 4096 and
    /// stay whole; one more is cut. 2000 euro signs take 6000 bytes, and 3000 newlines double to
    /// 6000 once escaped.
    /// </summary>
    [Theory]
    [InlineData("a", 4096 - 40, false)]
    [InlineData("a", 4096 - 39, true)]
    [InlineData("a", 50_000_000, true)]
    [InlineData("€", 2000, true)]
    [InlineData("😀", 1500, true)]
    [InlineData("\n", 3000, true)]
    public void ALineIsCappedAtFourKilobytesWithANoteOfTheCut(string piece, int count, bool cut)
    {
        using var capture = new LogCapture(keepOn: false);
        // 40 bytes of tag: with a 4096-byte line, 4056 bytes of text fit whole.
        string tag = "cap-" + Guid.NewGuid().ToString("N") + "    ";
        string message = new System.Text.StringBuilder(tag).Insert(tag.Length, piece, count).ToString();

        Log.Info(message);

        string line = capture.Lines.Lines.Single(l => l.Message.StartsWith(tag)).Message;
        Assert.True(System.Text.Encoding.UTF8.GetByteCount(line) <= 4096);
        // A cut through a surrogate pair would leave half of it, which UTF-8 encoding turns into
        // U+FFFD.
        Assert.DoesNotContain('\uFFFD', System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(line)));
        if (cut)
        {
            var note = System.Text.RegularExpressions.Regex.Match(line, @" \[cut: (\d+) of (\d+) characters\]$");
            Assert.True(note.Success, line[^60..]);
            // The note counts UTF-16 units of the message before escaping, so the newline case
            // reports 3040, not 6040.
            Assert.Equal(message.Length, int.Parse(note.Groups[2].Value));
            Assert.True(int.Parse(note.Groups[1].Value) > 4096 / 4 - 40);
        }
        else
        {
            Assert.Equal(message, line);
        }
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
            // Created after the redirection, so it cannot have picked up the real console writers.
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

        // Reopening the same path must append; a sink that truncated the file would leave one line
        // instead of two.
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
        // The sink still has the file open for writing, so this reader has to share write access
        // or the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new InvalidOperationException("broken sink");
    }
}
