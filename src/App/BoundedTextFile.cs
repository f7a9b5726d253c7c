using System.Globalization;
using System.Text;

namespace App;

/// <summary>Reads a small text file named on the command line without trusting its size or kind.</summary>
internal static class BoundedTextFile
{
    /// <summary>Largest settings or script file, in bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// The whole text of a regular file of at most <see cref="MaxBytes"/> bytes (the encoding found from a
    /// byte-order mark, UTF-8 otherwise), or null with the reason in <paramref name="error"/>. Reading stops
    /// at the limit, so a device such as /dev/zero or a huge file costs no more than 1 MB, and a named
    /// pipe is refused without being opened.
    /// </summary>
    public static string Read(string path, out string error)
    {
        error = null;
        try
        {
            if (Directory.Exists(path)) { error = "it is a folder"; return null; }
            // Checked before opening: opening a named pipe would wait for a writer for good.
            if (FileKind.NotRegular(path) is { } kind) { error = $"it is not a regular file ({kind})"; return null; }
            long size = new FileInfo(path).Length;
            if (size > MaxBytes) { error = $"it is {Bytes(size)} bytes; the limit is 1 MB ({Bytes(MaxBytes)} bytes)"; return null; }

            var buffer = new byte[MaxBytes + 1];
            int read = 0;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                for (int n; read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0;) read += n;
            }

            // A regular file reads exactly its size; devices and kernel files report 0 and read something else.
            if (read != size) { error = "it is not a regular file"; return null; }
            using var reader = new StreamReader(new MemoryStream(buffer, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The lines of <see cref="Read"/>, split as <see cref="File.ReadAllLines(string)"/> does.</summary>
    public static string[] ReadLines(string path, out string error)
    {
        string text = Read(path, out error);
        if (text is null) return null;
        var lines = new List<string>();
        using var reader = new StringReader(text);
        for (string line; (line = reader.ReadLine()) is not null;) lines.Add(line);
        return lines.ToArray();
    }

    static string Bytes(long n) => n.ToString(CultureInfo.InvariantCulture);
}
