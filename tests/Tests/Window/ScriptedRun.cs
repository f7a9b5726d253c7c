using Engine.Storage;

namespace Tests.Window;

/// <summary>
/// One window test's run of the real app on a script. A temporary folder holds the script, the player
/// data and the screenshots, and is removed with the run. Creating one needs a display (see
/// <see cref="AppProcess.RequireDisplay"/>).
/// </summary>
public sealed class ScriptedRun : IDisposable
{
    /// <summary>The options every run gets unless the test names others: info log, a fixed seed, no ads ready.</summary>
    static readonly string[] UsualOptions = { "--log-level", "info", "--seed", "5", "--ads", "none" };

    public string Folder { get; }
    public string DataDir => Path.Combine(Folder, "data");
    public string Stdout { get; private set; } = "";
    public string Stderr { get; private set; } = "";
    public int ExitCode { get; private set; }

    public ScriptedRun(string name)
    {
        AppProcess.RequireDisplay();
        Folder = Path.Combine(Path.GetTempPath(), "pa-" + name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
    }

    /// <summary>A path in the run's folder, for screenshots.</summary>
    public string PathOf(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>Opens the run's preferences file, to seed it before the run or read it after.</summary>
    public PreferencesStore Prefs() => PreferencesStore.Open(Path.Combine(DataDir, "prefs.db"));

    /// <summary>Runs the app on the script lines and records what it printed and how it ended;
    /// <paramref name="onOutputLine"/> sees each output line as it comes (see <see cref="AppProcess.Run(TimeSpan, Action{int, string}, string[])"/>).</summary>
    public ScriptedRun Run(IEnumerable<string> lines, string[] options = null, double timeoutSeconds = 120, Action<int, string> onOutputLine = null)
    {
        var script = PathOf("script.txt");
        File.WriteAllLines(script, lines);
        var args = new List<string> { "--script", script, "--data-dir", DataDir };
        args.AddRange(options ?? UsualOptions);
        (ExitCode, Stdout, Stderr) = AppProcess.Run(TimeSpan.FromSeconds(timeoutSeconds), onOutputLine, args.ToArray());
        return this;
    }

    /// <summary>Runs the app on the script lines and kills it once <paramref name="killWhen"/> holds (see <see cref="AppProcess.RunAndKill"/>).</summary>
    public ScriptedRun RunAndKill(IEnumerable<string> lines, Func<bool> killWhen, double timeoutSeconds = 120)
    {
        var script = PathOf("script.txt");
        File.WriteAllLines(script, lines);
        var args = new List<string> { "--script", script, "--data-dir", DataDir };
        args.AddRange(UsualOptions);
        Stdout = AppProcess.RunAndKill(TimeSpan.FromSeconds(timeoutSeconds), killWhen, args.ToArray());
        return this;
    }

    /// <summary>Runs the script and fails the test, with the end of the output, unless every line held.</summary>
    public ScriptedRun Play(IEnumerable<string> lines, string[] options = null, Action<int, string> onOutputLine = null)
    {
        Run(lines, options, onOutputLine: onOutputLine);
        Assert.True(ExitCode == 0, $"exit {ExitCode}\n{Stderr}\n{Tail}");
        return this;
    }

    /// <summary>The last 4000 characters of the standard output, for failure messages.</summary>
    public string Tail => Stdout.Length <= 4000 ? Stdout : Stdout[^4000..];

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
