using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>
/// Appends timestamped lines to a text file, one flush per line so the tail survives a crash.
/// If the file cannot be opened or written it turns itself off rather than failing the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new object();
    private StreamWriter writer;

    /// <summary>Opens (or creates, with its folder) the file for appending. Check <see cref="IsActive"/> to learn whether it worked.</summary>
    /// <param name="filePath">Log file path, absolute or relative to the working directory.</param>
    public FileLogSink(string filePath)
    {
        FilePath = filePath;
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
        catch (Exception)
        {
            writer = null;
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
            catch (Exception)
            {
                CloseWriter();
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
