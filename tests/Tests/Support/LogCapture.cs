using Engine.Logging;

namespace Tests.Support;

/// <summary>
/// Routes the global log into a capture sink at info level for one test or test world, and restores
/// the previous switches when disposed. With <c>keepOn</c> logging stays on whatever a scene does to
/// it (the boot scene switches it off); without, the test sees the switches work.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    readonly bool wasEnabled;
    readonly bool wasLocked;
    readonly LogLevel oldMin;

    public CaptureLogSink Lines { get; } = new();

    public LogCapture(bool keepOn = true)
    {
        wasEnabled = Log.Enabled;
        wasLocked = Log.EnabledLocked;
        oldMin = Log.MinLevel;
        Log.EnabledLocked = false;
        Log.Enabled = true;
        Log.EnabledLocked = keepOn;
        Log.MinLevel = LogLevel.Info;
        Log.AddSink(Lines);
    }

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        Log.EnabledLocked = false;
        Log.Enabled = wasEnabled;
        Log.MinLevel = oldMin;
        Log.EnabledLocked = wasLocked;
    }
}
