namespace Frame.UiKit;

/// <summary>
/// Package-wide settings of the UI kit's animations, for the whole run. Reset by
/// <see cref="ResetForNewRun"/> when the app is set up.
/// </summary>
public static class UIKitSettings
{
    /// <summary>
    /// UI animations and button locks run on real seconds, so menus keep working while a game is
    /// paused with a time scale of 0. Views always count real time whatever this says.
    /// </summary>
    public static bool IgnoreTimeScale = true;

    /// <summary>Puts every static of the UI kit back to how a fresh run starts.</summary>
    public static void ResetForNewRun()
    {
        IgnoreTimeScale = true;
        SettingNimUIButton.isClickAvaiable = true;
        NotificationPopup.ClearInstance();
    }
}
