using Engine.Data;
using Engine.Logging;

namespace Engine.Assets;

/// <summary>
/// Reads data files (levels, settings tables) from one asset folder by extension-less names such as
/// "NewLevel/Level12". Names come from game data, so anything that could reach outside the folder is refused.
/// Missing, unreadable or malformed files are logged and returned as null.
/// </summary>
public sealed class AssetFiles
{
    // Order matters: a data table normally ships as .json, plain text as .txt, and a name with its own extension last.
    private static readonly string[] Extensions = { ".json", ".txt", string.Empty };

    private readonly string rootWithSeparator;

    /// <summary>Uses the given folder as the root; it need not exist yet.</summary>
    /// <param name="rootFolder">Folder path, absolute or relative to the working directory.</param>
    public AssetFiles(string rootFolder)
    {
        RootFolder = Path.GetFullPath(string.IsNullOrEmpty(rootFolder) ? DefaultRoot : rootFolder);
        rootWithSeparator = Path.EndsInDirectorySeparator(RootFolder)
            ? RootFolder
            : RootFolder + Path.DirectorySeparatorChar;
    }

    /// <summary>The "assets" folder beside the running program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Absolute path of the asset root.</summary>
    public string RootFolder { get; }

    /// <summary>True when a file for the name exists under the root; unsafe names are logged and give false.</summary>
    public bool Exists(string path) => Resolve(path) != null;

    /// <summary>Returns the file's text (byte-order mark removed), or null after logging when it is missing, unreadable or the name is unsafe.</summary>
    /// <param name="path">Name relative to the root with forward slashes, without extension.</param>
    public string LoadText(string path)
    {
        string file = Resolve(path);
        if (file == null)
        {
            if (IsSafe(path, out _))
            {
                Log.Error("Asset not found: " + path);
            }

            return null;
        }

        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e)
        {
            Log.Error($"Asset {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Parses the file's JSON into a T, or returns default after logging the name and the parser's message.</summary>
    /// <param name="path">Name relative to the root with forward slashes, without extension.</param>
    public T LoadJson<T>(string path)
    {
        string text = LoadText(path);
        if (text == null)
        {
            return default;
        }

        if (Json.TryDeserialize(text, out T value, out string error))
        {
            return value;
        }

        Log.Error($"Asset {path} is not valid JSON: {error}");
        return default;
    }

    // Full path of the first existing candidate file, or null. Unsafe names are logged here, once.
    private string Resolve(string path)
    {
        if (!IsSafe(path, out string reason))
        {
            Log.Error($"Asset path rejected ({reason}): {path}");
            return null;
        }

        foreach (string extension in Extensions)
        {
            string full;
            try
            {
                full = Path.GetFullPath(Path.Combine(RootFolder, path + extension));
            }
            catch (Exception)
            {
                continue;
            }

            if (full.StartsWith(rootWithSeparator, StringComparison.Ordinal) && File.Exists(full))
            {
                return full;
            }
        }

        return null;
    }

    private bool IsSafe(string path, out string reason)
    {
        reason = null;
        if (string.IsNullOrEmpty(path))
        {
            reason = "empty";
        }
        else if (path.Contains('\\'))
        {
            reason = "backslash";
        }
        else if (path.StartsWith('/') || Path.IsPathRooted(path) || path.Contains(':'))
        {
            reason = "absolute";
        }
        else if (path.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            reason = "invalid character";
        }
        else if (Array.Exists(path.Split('/'), segment => segment == ".."))
        {
            reason = "parent folder";
        }
        else
        {
            string full = Path.GetFullPath(Path.Combine(RootFolder, path));
            if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            {
                reason = "outside the asset folder";
            }
        }

        return reason == null;
    }
}
