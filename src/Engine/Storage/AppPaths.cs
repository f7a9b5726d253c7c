namespace Engine.Storage;

/// <summary>Per-user folders where the app keeps saves and settings, following each desktop platform's convention.</summary>
public static class AppPaths
{
    /// <summary>
    /// Folder for the app's persistent data: $XDG_DATA_HOME/app when that variable is an absolute path, otherwise
    /// ~/.local/share/app (LocalApplicationData/app on Windows, ~/Library/Application Support/app on macOS).
    /// The folder is not created.
    /// </summary>
    /// <param name="appFolderName">Single folder name for this app, such as "PocketArcade".</param>
    public static string DefaultDataDir(string appFolderName)
    {
        string app = string.IsNullOrWhiteSpace(appFolderName) ? "app" : appFolderName;

        // A relative value must be ignored: it would make the data folder depend on the working directory.
        string xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(xdg, app);
        }

        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), app);
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetEnvironmentVariable("HOME") ?? Path.GetTempPath();
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", app);
        }

        return Path.Combine(home, ".local", "share", app);
    }
}
