namespace Engine.Logging;

/// <summary>Destination for log lines (console, file, test capture). Calls are serialised by <see cref="Log"/>, so a sink needs no lock of its own unless it is also read from another thread.</summary>
public interface ILogSink
{
    /// <summary>Records one line. Must not throw; a sink that cannot write should drop the line quietly.</summary>
    /// <param name="level">Severity of the line.</param>
    /// <param name="message">Text without a trailing newline or level prefix.</param>
    void Write(LogLevel level, string message);
}
