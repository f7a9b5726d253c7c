/*
 * Runs the windowed app under short scripts and judges it from outside, by its exit code, its
 * stdout and stderr, and the pixels of a screenshot. Each test owns one ScriptedRun: it prepares
 * the script and any files, runs it, then reads the results from the same object. Scripts meant to
 * succeed go through Play; those with a line meant to fail go through Run, and the test asserts
 * exit code 1 itself.
 */
using Frame.Look;

namespace Tests.Window;

public class StartupWindowTests
{
    [SkippableFact]
    public void A_log_folder_that_cannot_be_written_is_told_once_on_stderr_and_the_app_runs_on_logging_to_the_console()
    {
        using var run = new ScriptedRun("logs-file");
        // A file where the log folder should be.
        File.WriteAllText(Path.Combine(run.DataDir, "logs"), "not a folder");
        run.Play(new[] { "wait 1", "expect-scene Qen_Choose", "quit" });
        var told = run.Stderr.Split('\n').Where(l => l.Contains("Cannot write the log file")).ToList();
        // Single fails on a repeat as well as on silence, so a warning for every lost log line
        // would break the test.
        Assert.Single(told);
        Assert.EndsWith("log lines go to the console only.", told[0].TrimEnd());
        Assert.Contains("first frame of \"Qen_Choose\" drawn", run.Stdout);
    }

    [SkippableTheory]
    [InlineData("resize 65536 65536")]
    [InlineData("resize 20000 20000")]
    [InlineData("resize 200 200")]
    public void A_resize_outside_the_window_limits_fails_its_line_and_the_script_goes_on(string resize)
    {
        using var run = new ScriptedRun("resize");
        run.Run(new[] { "wait 0.5", resize, "expect-scene Qen_Choose", "resize 720 960", "expect-visible \"Game Tile Match\"", "quit" });
        Assert.Equal(1, run.ExitCode);
        var failed = run.Stderr.Split('\n').Where(l => l.StartsWith("script failed: ")).ToList();
        // Comparing the whole list, rather than searching for the message, proves that no other
        // line failed: a later failure would add a second entry.
        Assert.Equal(new[] { $"script failed: line 2: {resize}: resize needs at least 270x480 and at most 16384 a side" }, failed.Select(l => l.TrimEnd()));
    }

    [SkippableFact]
    public void AppReachesTheHubAndDrawsIt()
    {
        using var run = new ScriptedRun("window");
        var shot = run.PathOf("hub.png");
        // The font line is logged as the window opens, before the script's first line: expect-log sees it.
        run.Play(new[] { "wait 1", "expect-scene Qen_Choose", "expect-log Text font: ", "shot " + shot, "quit" }, new[] { "--log-level", "info" });
        Assert.Contains("first frame of \"Qen_Choose\" drawn", run.Stdout);

        // The hub's list on its panel, every game open: a green button each.
        PngPixels.AssertShows(shot,
            (540, 1620, Palette.Panel, "the list panel"),
            (320, 580, Palette.Primary, "Tile Match"), (320, 820, Palette.Primary, "Merge Balls"),
            (320, 1060, Palette.Primary, "Rescue the Dog"), (320, 1300, Palette.Primary, "Sharp Shooter"),
            (320, 1540, Palette.Primary, "Floor Tiles"));
    }

    [SkippableFact]
    public void Every_text_on_the_way_into_the_tile_game_is_drawn_with_the_fonts_own_glyphs()
    {
        using var run = new ScriptedRun("window");
        run.Play(new[]
        {
            "wait 1", "expect-scene Qen_Choose", "tap Game Tile Match", "wait 0.5", "expect-scene Mosaro_Boot",
            "expect-text Loading Loading…", "wait 3", "expect-scene Menu", "wait 1.5", "quit",
        }, new[] { "--log-level", "info" });
        // Shows that font messages reach stdout at this log level; without it the glyph check
        // below could pass just because nothing was logged.
        Assert.Contains("Text font:", run.Stdout);
        Assert.DoesNotContain("The font has no glyph", run.Stdout);
    }

    [SkippableTheory]
    [InlineData("expect-scene Nowhere", "active scene is 'Qen_Choose'")]
    [InlineData("expect-pref NoSuchKey 1", "'NoSuchKey' is not stored")]
    [InlineData("expect-visible Nothing", "no active object or button named 'Nothing'")]
    public void FailedExpectationExitsWithOneAndNamesTheLineAndWhatWasFound(string expectation, string found)
    {
        using var run = new ScriptedRun("window");
        run.Run(new[] { "wait 0.5", expectation, "quit" }, Array.Empty<string>(), timeoutSeconds: 90);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"line 2: {expectation}: {found}", run.Stderr);
    }
}
