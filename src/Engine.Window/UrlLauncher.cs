using System.Diagnostics;

namespace Engine.Window;

/// <summary>Hands a web address to the desktop's browser. The address is passed as one argument and no
/// shell is involved, so nothing in it can be read as a command.</summary>
internal static class UrlLauncher
{
    public static void Open(string url)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(url);
        using var process = Process.Start(info);
        Logging.Log.Info($"Opened {url}");
    }
}
