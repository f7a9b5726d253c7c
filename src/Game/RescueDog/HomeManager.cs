using Engine.Core;

namespace Pelmo;

/// <summary>
/// The rescue game's home: play, the level-selector and settings panels, and the way back to the hub.
/// No lifecycle hooks; the buttons call it.
/// </summary>
public sealed class HomeManager : Behaviour
{
    public SceneObject levelPanel, settingPanel;

    /// <summary>Plays the highest open level. No sound.</summary>
    public void Play()
    {
        RescuePrefs.Set(RescuePrefs.CURRENT_LEVEL, RescuePrefs.GetLevel(RescuePrefs.UNLOCK_LEVEL));
        Runtime.Current.Scenes.Load(Scenes.SceneNames.RescueLevel);
    }

    public void ShowLevelSelector() { AudioManager.PlayButton(); levelPanel.Live()?.SetActive(true); }

    public void CloseLevelSelector() { AudioManager.PlayButton(); levelPanel.Live()?.SetActive(false); }

    public void ShowSetting() { AudioManager.PlayButton(); settingPanel.Live()?.SetActive(true); }

    public void CloseSetting() { AudioManager.PlayButton(); settingPanel.Live()?.SetActive(false); }

    /// <summary>Back button and Esc: the app's hub.</summary>
    public void TouchBack() => Runtime.Current.Scenes.Load(Scenes.SceneNames.Hub);
}
