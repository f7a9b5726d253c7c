using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>
/// Makes one message safe to write as one log line: control characters (line breaks, escape sequences,
/// NUL, lone surrogate halves) become visible escapes, and the line is cut at <see cref="MaxBytes"/> bytes
/// of UTF-8 with a note of how much was dropped. Text from outside the app (a server's status line, a
/// scene name from a settings file) can then neither forge extra lines nor blow up the log file.
/// </summary>
internal static class LogLine
{
    /// <summary>Longest line, in bytes of UTF-8, note of the cut included.</summary>
    public const int MaxBytes = 4096;

    // Room kept for the note of the cut: " [cut: N of M characters]" with two 10-digit numbers fits easily.
    private const int NoteBytes = 48;

    public static string Clean(string message)
    {
        // Most lines are short and plain: 3 bytes is the most one UTF-16 unit takes in UTF-8.
        if (message.Length <= MaxBytes / 3 && !NeedsEscape(message))
        {
            return message;
        }

        var text = new StringBuilder(Math.Min(message.Length, MaxBytes));
        int bytes = 0;
        int keptLength = -1, keptChars = 0;
        for (int i = 0; i < message.Length; i++)
        {
            char c = message[i];
            int before = text.Length;
            int width;
            if (char.IsHighSurrogate(c) && i + 1 < message.Length && char.IsLowSurrogate(message[i + 1]))
            {
                text.Append(c).Append(message[++i]);
                width = 4;
            }
            else if (IsEscaped(c))
            {
                AppendEscape(text, c);
                width = text.Length - before;
            }
            else
            {
                text.Append(c);
                width = c < 0x80 ? 1 : c < 0x800 ? 2 : 3;
            }

            bytes += width;
            if (bytes <= MaxBytes - NoteBytes)
            {
                keptLength = text.Length;
                keptChars = i + 1;
            }
            else if (bytes > MaxBytes)
            {
                text.Length = keptLength;
                text.Append(" [cut: ")
                    .Append(keptChars.ToString(CultureInfo.InvariantCulture)).Append(" of ")
                    .Append(message.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters]");
                return text.ToString();
            }
        }

        return text.ToString();
    }

    private static bool NeedsEscape(string message)
    {
        foreach (char c in message)
        {
            if (IsEscaped(c))
            {
                return true;
            }
        }

        return false;
    }

    // C0 and C1 controls and DEL, the Unicode line and paragraph separators (line breaks to many viewers),
    // and surrogate halves (only called for those not in a valid pair: they are not valid UTF-8).
    private static bool IsEscaped(char c) =>
        char.IsControl(c) || c == '\u2028' || c == '\u2029' || char.IsSurrogate(c);

    private static void AppendEscape(StringBuilder text, char c)
    {
        switch (c)
        {
            case '\n': text.Append("\\n"); break;
            case '\r': text.Append("\\r"); break;
            case '\t': text.Append("\\t"); break;
            default:
                text.Append(c <= 0xFF ? "\\x" : "\\u").Append(((int)c).ToString(c <= 0xFF ? "X2" : "X4", CultureInfo.InvariantCulture));
                break;
        }
    }
}
