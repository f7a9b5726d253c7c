namespace Engine.Logging;

/// <summary>
/// Process-wide logger that fans lines out to the registered sinks. Game code and engine code report
/// failures here instead of throwing, so every call is safe from any thread and never raises. Every
/// message reaches the sinks as one bounded line (see <see cref="LogLine"/>).
/// </summary>
public static class Log
{
    // One lock guards the sink list and each write, so lines from the thread pool (downloads,
    // saves) never interleave with main-loop lines inside a sink or race with AddSink/RemoveSink.
    private static readonly object Gate = new object();
    private static readonly List<ILogSink> Sinks = new List<ILogSink>();
    private static volatile bool enabled = true;
    private static volatile bool enabledLocked;
    private static volatile LogLevel minLevel = LogLevel.Info;

    /// <summary>Global switch; while false no sink receives anything. Ignored on set while <see cref="EnabledLocked"/> is true.</summary>
    public static bool Enabled
    {
        get => enabled;
        set
        {
            if (!enabledLocked)
            {
                enabled = value;
            }
        }
    }

    /// <summary>When true, assignments to <see cref="Enabled"/> are ignored, so a command-line choice survives game code that toggles logging.</summary>
    public static bool EnabledLocked
    {
        get => enabledLocked;
        set => enabledLocked = value;
    }

    /// <summary>Lines below this severity are dropped before reaching any sink. Defaults to <see cref="LogLevel.Info"/>.</summary>
    public static LogLevel MinLevel
    {
        get => minLevel;
        set => minLevel = value;
    }

    /// <summary>Whether a line of <paramref name="level"/> would reach the sinks: lets a caller skip building a line every frame for nothing.</summary>
    public static bool Writes(LogLevel level) => enabled && level >= minLevel;

    /// <summary>Writes a routine line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a line about something unexpected that was worked around.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a line about a failure whose result is reported as absent.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Registers a sink; adding the same instance twice has no effect. Null is ignored.</summary>
    public static void AddSink(ILogSink sink)
    {
        if (sink == null)
        {
            return;
        }

        lock (Gate)
        {
            if (!Sinks.Contains(sink))
            {
                Sinks.Add(sink);
            }
        }
    }

    /// <summary>Unregisters a sink; unknown or null sinks are ignored.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        if (sink == null)
        {
            return;
        }

        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    /// <summary>Unregisters every sink, leaving the logger silent until one is added.</summary>
    public static void ClearSinks()
    {
        lock (Gate)
        {
            Sinks.Clear();
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (!Writes(level))
        {
            return;
        }

        message = LogLine.Clean(message ?? string.Empty);
        lock (Gate)
        {
            foreach (ILogSink sink in Sinks)
            {
                try
                {
                    sink.Write(level, message);
                }
                catch (Exception)
                {
                    // A broken sink must not take the caller down, and logging the failure
                    // through the same sinks could recurse; dropping the line is the safe choice.
                }
            }
        }
    }
}
