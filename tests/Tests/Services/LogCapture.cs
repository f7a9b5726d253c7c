using Engine.Logging;

namespace Tests.Services;

/// <summary>Routes the global log into a capture sink for one test and restores the previous switches afterwards.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly bool wasEnabled;
    private readonly bool wasLocked;
    private readonly LogLevel oldMin;

    public LogCapture()
    {
        wasEnabled = Log.Enabled;
        wasLocked = Log.EnabledLocked;
        oldMin = Log.MinLevel;
        Log.EnabledLocked = false;
        Log.Enabled = true;
        Log.MinLevel = LogLevel.Info;
        Log.AddSink(Sink);
    }

    public CaptureLogSink Sink { get; } = new CaptureLogSink();

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        Log.EnabledLocked = false;
        Log.Enabled = wasEnabled;
        Log.MinLevel = oldMin;
        Log.EnabledLocked = wasLocked;
    }
}
