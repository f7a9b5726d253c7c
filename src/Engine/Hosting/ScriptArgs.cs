namespace Engine.Hosting;

/// <summary>Splits a script line's arguments where a name may hold spaces: "double quotes" keep one together.</summary>
internal static class ScriptArgs
{
    /// <summary>The first argument (quoted or one word) and the rest of the line, each without surrounding quotes.</summary>
    public static (string first, string rest) First(string args)
    {
        args = args.Trim();
        string first, rest;
        if (args.StartsWith('"') && args.IndexOf('"', 1) is var close and > 0)
        {
            first = args[1..close];
            rest = args[(close + 1)..];
        }
        else
        {
            int space = args.IndexOf(' ');
            first = space < 0 ? args : args[..space];
            rest = space < 0 ? "" : args[(space + 1)..];
        }
        return (first, Unquote(rest.Trim()));
    }

    /// <summary>The text without one pair of surrounding double quotes.</summary>
    public static string Unquote(string text) =>
        text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;
}
