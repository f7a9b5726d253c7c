using System.Diagnostics;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Engine.Window;
using Frame;

namespace App;

/// <summary>Opens the window and runs the app, or runs an automation script and reports the result.</summary>
public static class Program
{
    public const string AppFolder = "pocket-arcade";

    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options is null) { Console.Error.WriteLine(error); Console.Error.WriteLine(AppOptions.Usage); return 2; }
        if (options.Help) { Console.WriteLine(AppOptions.Usage); return 0; }

        // Everything the command line names is checked before the window opens: a bad path stops the app with exit 2.
        var dataDir = options.DataDir ?? AppPaths.DefaultDataDir(AppFolder);
        if (DataFolder.Prepare(dataDir) is { } folderError) { Console.Error.WriteLine(folderError); return 2; }
        string overrides = null;
        if (options.SettingsFile is not null && (overrides = BoundedTextFile.Read(options.SettingsFile, out var settingsError)) is null)
        {
            Console.Error.WriteLine($"Cannot read settings file '{options.SettingsFile}': {settingsError}");
            return 2;
        }
        string[] script = null;
        if (options.ScriptFile is not null && (script = BoundedTextFile.ReadLines(options.ScriptFile, out var scriptError)) is null)
        {
            Console.Error.WriteLine($"Cannot read script '{options.ScriptFile}': {scriptError}");
            return 2;
        }

        Frame.ArtLibrary.Prewarm();
        var console = new ConsoleLogSink();
        // A log folder that cannot be written does not stop the app; stderr says so once, and the console keeps the lines.
        using var file = new FileLogSink(Path.Combine(dataDir, "logs", "app.log"), Console.Error.WriteLine);
        Log.AddSink(console);
        Log.AddSink(file);
        // A script's expect-log looks through every line since the app started, start-up included.
        var scriptLog = script is null ? null : new CaptureLogSink();
        Log.AddSink(scriptLog);
        if (options.LogOff) { Log.Enabled = false; Log.EnabledLocked = true; }
        else if (options.LogLevel is { } level) { Log.MinLevel = level; Log.Enabled = true; Log.EnabledLocked = true; }

        AppFlags.Debug = options.Debug;
        AppFlags.AdsMode = options.Ads;
        var runtimeOptions = new RuntimeOptions
        {
            Seed = options.Seed,
            Platform = new Platform { DataDir = dataDir },
        };
        var (width, height) = options.Window ?? (WindowHost.DefaultWidth, WindowHost.DefaultHeight);
        WindowHost opened;
        try
        {
            opened = new WindowHost(runtimeOptions, width, height, openPreferences: () => PreferencesStore.Open(Path.Combine(dataDir, "prefs.db")));
        }
        catch (NoDisplayException e)
        {
            // Nothing has been written yet: say why and stop, rather than end on an unhandled exception.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using var host = opened;
        AppSetup.Configure(host.Runtime, overrides);
        StartupReport.Attach(host.Runtime, Process.GetCurrentProcess().StartTime.ToUniversalTime());

        if (script is null) return host.Run();
        bool ok = host.RunScript(script, out var failures, scriptLog);
        foreach (var f in failures) Console.Error.WriteLine("script failed: " + f);
        return ok ? 0 : 1;
    }
}
