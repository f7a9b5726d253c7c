namespace Engine.Window;

/// <summary>Finds a TrueType font on this computer for the app's text.</summary>
internal static class FontLocator
{
    /// <summary>Folders searched, recursively, in this order.</summary>
    static IEnumerable<string> Roots()
    {
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrEmpty(home))
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
            yield return Path.Combine(home, "Library", "Fonts");
        }
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(windows)) yield return windows;
    }

    /// <summary>
    /// The best font file available: DejaVu Sans Bold (the look the art was made for), then any other
    /// DejaVu Sans face (bold ones first), then any .ttf (bold ones first); null when there is none.
    /// </summary>
    public static string Find()
    {
        var all = new List<string>();
        foreach (var root in Roots()) all.AddRange(Scan(root));
        if (all.Count == 0) return null;
        all.Sort(StringComparer.Ordinal);
        static string Name(string p) => Path.GetFileName(p);
        static bool Bold(string p) => Name(p).Contains("Bold", StringComparison.OrdinalIgnoreCase);
        return all.FirstOrDefault(p => Name(p).Equals("DejaVuSans-Bold.ttf", StringComparison.OrdinalIgnoreCase))
            ?? all.Where(p => Name(p).StartsWith("DejaVuSans", StringComparison.OrdinalIgnoreCase)).OrderBy(p => Bold(p) ? 0 : 1).FirstOrDefault()
            ?? all.OrderBy(p => Bold(p) ? 0 : 1).First();
    }

    static IEnumerable<string> Scan(string root)
    {
        if (!Directory.Exists(root)) return Array.Empty<string>();
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
            return Directory.EnumerateFiles(root, "*.ttf", options).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logging.Log.Warning($"Could not search '{root}' for fonts: {e.Message}");
            return Array.Empty<string>();
        }
    }
}
