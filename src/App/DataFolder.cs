namespace App;

/// <summary>The player data folder given on the command line (or the default one), checked before anything is stored in it.</summary>
internal static class DataFolder
{
    /// <summary>
    /// Creates the folder when it is missing and proves that a file can be made in it. Returns null when it
    /// is usable, otherwise a sentence for the player saying why not (a file in its place, a read-only
    /// disk, no permission), so the app stops with that sentence instead of failing later with progress unsaved.
    /// </summary>
    public static string Prepare(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"The data folder '{path}' is not a usable path: {e.Message}";
        }

        if (File.Exists(full)) return $"The data folder '{path}' is a file, not a folder; choose another with --data-dir.";
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot create the data folder '{path}': {e.Message}";
        }

        try
        {
            // A read-only disk or folder lets the folder be listed but not written; find out now, not at the first save.
            string probe = Path.Combine(full, ".write-check-" + Environment.ProcessId);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot write in the data folder '{path}': {e.Message}";
        }

        return null;
    }
}
