namespace Engine.Logging;

/// <summary>Keeps every line in memory so tests can assert what was reported. Safe to read while other threads log.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly object gate = new object();
    private readonly List<(LogLevel Level, string Message)> entries = new List<(LogLevel Level, string Message)>();

    /// <summary>Snapshot of the lines received so far, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (gate)
            {
                return entries.ToArray();
            }
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            entries.Add((level, message ?? string.Empty));
        }
    }

    /// <summary>True if any captured line contains the text (ordinal comparison).</summary>
    public bool Contains(string text)
    {
        if (text == null)
        {
            return false;
        }

        lock (gate)
        {
            return entries.Exists(e => e.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>True if a line of the given severity contains the text (ordinal comparison).</summary>
    public bool Contains(LogLevel level, string text)
    {
        if (text == null)
        {
            return false;
        }

        lock (gate)
        {
            return entries.Exists(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>Forgets every captured line.</summary>
    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
        }
    }
}
