namespace Engine.Logging;

/// <summary>Writes lines to the terminal: info and warning to standard output, errors to standard error so scripts can separate them.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        try
        {
            switch (level)
            {
                case LogLevel.Error:
                    Console.Error.WriteLine("[error] " + message);
                    break;
                case LogLevel.Warning:
                    Console.Out.WriteLine("[warning] " + message);
                    break;
                default:
                    Console.Out.WriteLine("[info] " + message);
                    break;
            }
        }
        catch (IOException)
        {
            // A closed pipe (output piped into a finished process) is not worth failing over.
        }
    }
}
