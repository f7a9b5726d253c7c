using Engine.Logging;

namespace Tests.Support;

/// <summary>
/// Turns logging on at info level for one test world, whatever a scene does to it, and keeps every
/// line; disposing removes the sink and hands logging back.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    public CaptureLogSink Lines { get; } = new();

    public LogCapture()
    {
        Log.Enabled = true;
        Log.EnabledLocked = true;
        Log.MinLevel = LogLevel.Info;
        Log.AddSink(Lines);
    }

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        Log.EnabledLocked = false;
        Log.Enabled = true;
    }
}
