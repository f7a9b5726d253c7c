namespace Engine.Logging;

/// <summary>Severity of a log line, from least to most serious; sinks and the minimum filter compare them in this order.</summary>
public enum LogLevel
{
    /// <summary>Routine progress worth a trace when diagnosing (a file loaded, a setting applied).</summary>
    Info = 0,

    /// <summary>Something unexpected that the engine worked around (a missing optional field, a null key).</summary>
    Warning = 1,

    /// <summary>Something failed and its result is reported as absent (a missing asset, a damaged save file).</summary>
    Error = 2,
}
