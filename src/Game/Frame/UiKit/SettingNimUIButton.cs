namespace Frame.UiKit;

/// <summary>The app-wide click gate of the animated buttons, for the whole run across scene loads.</summary>
public static class SettingNimUIButton
{
    /// <summary>False while a blocking click is in progress; every animated button ignores clicks meanwhile.</summary>
    public static bool isClickAvaiable = true;
}
