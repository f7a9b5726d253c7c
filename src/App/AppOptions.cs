/*
 * Turns the argument array into one options object, or into null and a message that Program prints
 * above the usage text before exiting with code 2. Parse walks the arguments from left to right,
 * and an option that needs a value pulls it through a local function that moves the same index.
 * Bad input anywhere throws ArgumentException, which Parse catches itself, so callers only check
 * for null.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Logging;

namespace App;

/// <summary>The command line. Unknown options and bad values are reported, never guessed at.</summary>
public sealed class AppOptions
{
    /// <summary>
    /// Null means not given; Program then uses the per-user default folder.
    /// </summary>
    public string DataDir;
    public string SettingsFile;
    /// <summary>
    /// Null means no seed was given, which keeps an explicit 0 distinct.
    /// </summary>
    public int? Seed;
    /// <summary>null keeps the app's own logging rules (the first scene switches logging off).</summary>
    public LogLevel? LogLevel;
    public bool LogOff;
    public string ScriptFile;
    public bool Debug;
    public string Ads = "ready";
    /// <summary>Window size in pixels at opening; null keeps the default portrait window.</summary>
    public (int Width, int Height)? Window;
    public bool Help;

    public const string Usage =
        "Usage: PocketArcade [options]\n" +
        "  --data-dir DIR       player data and logs (default: the per-user data folder)\n" +
        "  --settings FILE      JSON overriding fields of the settings asset \"AdSettingsData\"\n" +
        "  --seed N             seed of the random source\n" +
        "  --log-level LEVEL    info, warning, error or off; keeps logging on at that level\n" +
        "  --script FILE        run an automation script, then exit (0 = every expectation held)\n" +
        "  --debug              debug screens and overlays\n" +
        "  --ads MODE           simulated ads: ready (default), none or flaky\n" +
        "  --window WxH         open the window at W x H pixels (default 540x960)\n" +
        "  --help               this text";

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static AppOptions Parse(string[] args, out string error)
    {
        var o = new AppOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value is not read again as an option: for
            // "--seed 5" at index 0 it returns item 1, and the loop goes on at 2. The value is
            // taken as it stands, even if it starts with dashes.
            string Next()
            {
                if (i + 1 >= args.Length) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            try
            {
                switch (a)
                {
                    case "--data-dir": o.DataDir = Next(); break;
                    case "--settings": o.SettingsFile = Next(); break;
                    case "--seed":
                        var s = Next();
                        // A leading minus is accepted; a number outside the int range fails here
                        // like any other bad text.
                        if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) throw new ArgumentException($"--seed needs a whole number, not '{s}'");
                        o.Seed = seed; break;
                    case "--log-level":
                        var l = Next().ToLowerInvariant();
                        // "off" sets its own flag rather than a level. The other names are checked
                        // before Enum.Parse, which would also accept digits.
                        if (l == "off") o.LogOff = true;
                        else if (l is "info" or "warning" or "error") o.LogLevel = Enum.Parse<LogLevel>(l, true);
                        else throw new ArgumentException($"--log-level is info, warning, error or off, not '{l}'");
                        break;
                    case "--script": o.ScriptFile = Next(); break;
                    case "--debug": o.Debug = true; break;
                    case "--ads":
                        var m = Next().ToLowerInvariant();
                        if (m is not ("ready" or "none" or "flaky")) throw new ArgumentException($"--ads is ready, none or flaky, not '{m}'");
                        o.Ads = m; break;
                    case "--window": o.Window = WindowSize(Next()); break;
                    // Parsing goes on after this, so a bad option later in the line still gives an
                    // error instead of the help.
                    case "--help": case "-h": o.Help = true; break;
                    default: throw new ArgumentException($"unknown option '{a}'");
                }
            }
            catch (ArgumentException e) { error = e.Message; return null; }
        }
        return o;
    }

    static (int, int) WindowSize(string value)
    {
        // Lower-casing lets "720X960" through, while "720x960x2" gives three parts and is refused.
        // NumberStyles.None allows digits only, so signs and spaces fail too.
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new ArgumentException($"--window is WIDTHxHEIGHT in pixels (for example 720x960), not '{value}'");
        // Checked apart from the format, so a well-formed size outside the limits gets a message
        // naming them.
        if (!WindowLimits.Allows(w, h))
            throw new ArgumentException($"--window needs {WindowLimits.Described}, not '{value}'");
        return (w, h);
    }
}
