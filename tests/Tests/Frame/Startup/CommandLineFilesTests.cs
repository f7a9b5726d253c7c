/*
 * Runs the app as a separate process with a time limit and judges it by its exit code and standard
 * error. Each test builds its files in a temporary folder, passes their paths as options, and
 * expects code 2 for an unusable path or code 1 for a missing display. The messages are compared
 * together with the path, so a refusal for another reason or of another file does not pass.
 */
using Tests.Services;
using Tests.Window;

namespace Tests.Frame.Startup;

/// <summary>
/// The data folder and the files named on the command line, through the app's entry point: each unusable
/// one stops the app with exit 2 and a sentence naming it, before any window opens (so no display is needed).
/// </summary>
public class CommandLineFilesTests
{
    /// <summary>
    /// The rows fail at different stages: the path is itself a file, its parent is a file, it
    /// cannot be made under /proc, or it exists but takes no new files.
    /// </summary>
    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/sub", "Cannot create the data folder")]
    [InlineData("/proc/pocket-arcade-data", "Cannot create the data folder")]
    [InlineData("/proc/self", "Cannot write in the data folder")]
    public void AnUnusableDataFolderStopsTheAppWithExitTwo(string dataDir, string message)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("file"), "not a folder");
        // Absolute rows are used as they stand, while relative ones are placed in the temporary
        // folder, where "file" has just been written.
        string path = dataDir.StartsWith('/') ? dataDir : temp.File(dataDir);

        var (exit, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(60), "--data-dir", path);

        Assert.Equal(2, exit);
        Assert.Contains(message, stderr);
        Assert.Contains($"'{path}'", stderr);
    }

    /// <summary>
    /// /dev/zero has no end, so an app that read it to the end before checking it would run into
    /// the time limit instead of exiting with 2.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "it is not a regular file")]
    [InlineData("/proc/self/status", "it is not a regular file")]
    [InlineData("big.json", "it is 1048577 bytes; the limit is 1 MB (1048576 bytes)")]
    [InlineData("folder", "it is a folder")]
    [InlineData("missing.json", "Could not find file")]
    public void ASettingsFileThatIsTooLargeOrNotARegularFileIsRefusedWithExitTwo(string settings, string reason)
    {
        using var temp = new TempFolder();
        // The text around the filler is 17 bytes long, 15 before it and 2 after. With 1048577 - 17
        // letters the file is 1048577 bytes, one more than the limit, and it is valid JSON, so
        // only its size can cause the refusal.
        File.WriteAllText(temp.File("big.json"), "{\"sceneLoad\": \"" + new string('x', 1024 * 1024 + 1 - 17) + "\"}");
        Directory.CreateDirectory(temp.File("folder"));
        string path = settings.StartsWith('/') ? settings : temp.File(settings);

        // The data folder is a usable path here, which leaves the settings file as the only reason
        // to stop.
        var (exit, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(60), "--data-dir", temp.File("data"), "--settings", path);

        Assert.Equal(2, exit);
        Assert.Contains($"Cannot read settings file '{path}': {reason}", stderr);
    }

    [Fact]
    public void AScriptThatIsNotARegularFileIsRefusedWithExitTwo()
    {
        using var temp = new TempFolder();
        var (exit, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(60), "--data-dir", temp.Path, "--script", "/dev/zero");
        Assert.Equal(2, exit);
        Assert.Contains("Cannot read script '/dev/zero': it is not a regular file", stderr);
    }

    [SkippableTheory]
    [InlineData("--settings", "Cannot read settings file")]
    [InlineData("--script", "Cannot read script")]
    public void ANamedPipeIsRefusedWithExitTwoWithoutWaitingForAWriter(string option, string message)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "named pipes are made with mkfifo on Linux");
        using var temp = new TempFolder();
        string pipe = temp.File("pipe");
        var mkfifo = System.Diagnostics.Process.Start("mkfifo", new[] { pipe })!;
        mkfifo.WaitForExit();
        // If mkfifo failed there would be no pipe, and the app would be refusing a missing file
        // instead.
        Assert.Equal(0, mkfifo.ExitCode);

        // Nothing ever writes into the pipe: an app that opened it would wait there until the guard kills it.
        var (exit, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(30), "--data-dir", temp.File("data"), option, pipe);

        Assert.Equal(2, exit);
        Assert.Contains($"{message} '{pipe}': it is not a regular file (a named pipe)", stderr);
    }

    [Fact]
    public void WithoutADisplayTheAppSaysSoAndExitsWithOne()
    {
        using var temp = new TempFolder();
        // The options are good in this test, so the app gets as far as opening its window, and the
        // code is 1 rather than the 2 used for bad input.
        var (exit, _, stderr) = AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(60), "--data-dir", temp.Path);
        Assert.Equal(1, exit);
        Assert.Contains("Cannot open a window: no display", stderr);
        // The exit must come from a handled error, not from a crash that happens to print the same
        // sentence.
        Assert.DoesNotContain("Unhandled exception", stderr);
    }
}
