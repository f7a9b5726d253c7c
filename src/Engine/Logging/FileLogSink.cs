using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>
/// Appends timestamped lines to a text file, one flush per line so the tail survives a crash.
/// If the file cannot be opened or written it turns itself off rather than failing the game, and says so
/// once through the trouble report given to it (the app's standard error), so the other sinks such as the
/// console are known to be the only ones left.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new object();
    private readonly Action<string> reportTrouble;
    private StreamWriter writer;

    /// <summary>Opens (or creates, with its folder) the file for appending. Check <see cref="IsActive"/> to learn whether it worked.</summary>
    /// <param name="filePath">Log file path, absolute or relative to the working directory.</param>
    /// <param name="reportTrouble">Told one sentence when the file cannot be opened, or when a write fails and the file is given up; never through the logger itself.</param>
    public FileLogSink(string filePath, Action<string> reportTrouble = null)
    {
        FilePath = filePath;
        this.reportTrouble = reportTrouble;
        try
        {
            string fullPath = Path.GetFullPath(filePath);
            string folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Shared read lets a developer tail the file while the game runs.
            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(false));
        }
        catch (Exception e)
        {
            writer = null;
            Report($"Cannot write the log file '{filePath}' ({e.Message}); log lines go to the console only.");
        }
    }

    /// <summary>Path given to the constructor.</summary>
    public string FilePath { get; }

    /// <summary>False once the file could not be opened or a write failed; later lines are dropped.</summary>
    public bool IsActive
    {
        get
        {
            lock (gate)
            {
                return writer != null;
            }
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer == null)
            {
                return;
            }

            try
            {
                string stamp = DateTime.Now.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
                writer.Write(stamp);
                writer.Write(' ');
                writer.Write(LevelName(level));
                writer.Write(' ');
                writer.Write(message);
                writer.Write('\n');
                writer.Flush();
            }
            catch (Exception e)
            {
                CloseWriter();
                Report($"Writing the log file '{FilePath}' failed ({e.Message}); log lines go to the console only from now on.");
            }
        }
    }

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            CloseWriter();
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Error => "error",
        LogLevel.Warning => "warning",
        _ => "info",
    };

    private void Report(string sentence)
    {
        try
        {
            reportTrouble?.Invoke(sentence);
        }
        catch (Exception)
        {
            // Standard error itself is gone (a closed pipe): there is nobody left to tell.
        }
    }

    private void CloseWriter()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception)
        {
            // Disk full on the final flush: nothing more can be done.
        }

        writer = null;
    }
}
