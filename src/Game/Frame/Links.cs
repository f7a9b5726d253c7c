using Engine.Core;
using Frame.UiKit;

namespace Frame;

/// <summary>Opens the app's outside links (store pages, the merge game's menu links) so that the player sees when one cannot be opened.</summary>
public static class Links
{
    public const string FailedToast = "Could not open the link";

    /// <summary>
    /// Opens <paramref name="url"/> through the platform; when it is refused (an empty or unsafe address)
    /// or the desktop cannot open it, a toast says so. Returns whether it was opened.
    /// </summary>
    public static bool Open(string url)
    {
        if (Runtime.Current.Platform.OpenUrl(url)) return true;
        NotificationPopup.Show(FailedToast);
        return false;
    }
}
