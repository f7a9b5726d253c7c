using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// What the desktop offers in place of a phone's platform: the screen (the window's client area, in
/// pixels), its safe area (the whole window here), the app's identifier, opening links and screen capture.
/// The window host replaces the hooks; the headless default records what was asked.
/// </summary>
public class Platform
{
    /// <summary>Window width in pixels.</summary>
    public int ScreenWidth { get; set; } = 540;
    /// <summary>Window height in pixels.</summary>
    public int ScreenHeight { get; set; } = 960;
    public string AppIdentifier { get; set; } = "com.pocketarcade.app";
    public string AppName { get; set; } = "Pocket Arcade";
    /// <summary>Folder for player data and logs.</summary>
    public string DataDir { get; set; } = Path.Combine(Path.GetTempPath(), "pocket-arcade");
    /// <summary>The last orientation asked for; the desktop window ignores it.</summary>
    public int Orientation { get; private set; }
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Opens a link in the browser; set by the window host.</summary>
    public Action<string> UrlOpener { get; set; }
    /// <summary>Writes the last drawn frame to a PNG file; set by the window host.</summary>
    public Func<string, bool> ScreenCapturer { get; set; }
    /// <summary>Shows (true) or hides (false) the system pointer over the window; set by the window host.</summary>
    public Action<bool> CursorSwitcher { get; set; }

    /// <summary>Whether the system pointer is drawn over the window; true until something hides it.</summary>
    public bool CursorVisible { get; private set; } = true;

    /// <summary>Shows or hides the system pointer. Headless, only <see cref="CursorVisible"/> changes.</summary>
    public void SetCursorVisible(bool visible)
    {
        CursorVisible = visible;
        try { CursorSwitcher?.Invoke(visible); }
        catch (Exception e) { Log.Error($"Switching the pointer {(visible ? "on" : "off")} failed: {e.Message}"); }
    }

    /// <summary>
    /// The part of the screen free of notches and bars, in pixels from the bottom-left: the whole screen
    /// unless <see cref="SimulatedSafeArea"/> says otherwise.
    /// </summary>
    public virtual RectF SafeArea => SimulatedSafeArea ?? new RectF(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>
    /// A phone's safe area played on the desktop or in tests (a notch, a rotated cut-out), in pixels from
    /// the bottom-left; null means the whole screen. Read every frame, so a change shows on the next one.
    /// </summary>
    public RectF? SimulatedSafeArea { get; set; }

    public void SetOrientation(int orientation) => Orientation = orientation;

    /// <summary>
    /// Opens only web links and store links. A store link "market://details?id=X" opens the store's web
    /// page for X. Anything else is refused with a warning, so outside data can never launch a program.
    /// </summary>
    public bool OpenUrl(string url)
    {
        var resolved = ResolveUrl(url);
        if (resolved is null) { Log.Warning($"Refused to open link '{url}'"); return false; }
        OpenedUrls.Add(resolved);
        try { UrlOpener?.Invoke(resolved); }
        catch (Exception e) { Log.Error($"Opening '{resolved}' failed: {e.Message}"); return false; }
        return true;
    }

    /// <summary>The web address a link opens, or null when it is not allowed.</summary>
    public static string ResolveUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        const string store = "market://details?id=";
        if (url.StartsWith(store, StringComparison.Ordinal))
        {
            var id = url[store.Length..];
            if (id.Length == 0 || !id.All(c => char.IsLetterOrDigit(c) || c == '.' || c == '_')) return null;
            return "https://play.google.com/store/apps/details?id=" + id;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme is "http" or "https" ? uri.AbsoluteUri : null;
    }

    /// <summary>Every share asked for, oldest first.</summary>
    public List<ShareRequest> Shares { get; } = new();

    /// <summary>
    /// A phone hands a share to another app; the desktop has no share sheet, so this stand-in records the
    /// request and logs where the image lies, which is where the player finds it. An image path whose file
    /// does not exist is left out and the texts go alone, as a phone's send intent does.
    /// Returns whether the image went with the share.
    /// </summary>
    public bool ShareImage(string imagePath, string subject, string title, string text)
    {
        bool exists = !string.IsNullOrEmpty(imagePath) && File.Exists(imagePath);
        var request = new ShareRequest(exists ? Path.GetFullPath(imagePath) : null, subject ?? "", title ?? "", text ?? "");
        Shares.Add(request);
        Log.Info(exists
            ? $"Shared '{request.Subject}': \"{request.Text}\" with the image at {request.ImagePath}"
            : $"Shared '{request.Subject}': \"{request.Text}\" without an image");
        return exists;
    }

    public bool CaptureScreenshot(string path)
    {
        if (ScreenCapturer is null) { Log.Warning("Screen capture is not available without a window"); return false; }
        try { return ScreenCapturer(path); }
        catch (Exception e) { Log.Error($"Screen capture to '{path}' failed: {e.Message}"); return false; }
    }
}
