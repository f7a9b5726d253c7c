using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The menu's settings screen: sound and music switches stored at once, a close button and a button back
/// to the app's hub. Lifecycle: Start binds the four buttons and the panel's hide-completed event. The
/// reveal is a tween sequence owned by the screen; the blocker stays off during it.
/// </summary>
public sealed class SettingPopup : TileScreen
{
    /// <summary>Declared for callers that look for it; the menu uses its own reference.</summary>
    public static SettingPopup instance;

    public enum STATE_CLOSEPOPUP { CLOSE = 0, RATE = 1 }

    public NimUIView popup;
    public NimUIButton btnClose;
    /// <summary>Leads to the hub scene.</summary>
    public NimUIButton btnRate;
    public NimUIButton btnSound;
    public Image icon_Sound;
    public Sprite sprite_SoundOn, sprite_SoundOff;
    public NimUIButton btnMusic;
    public Image icon_Music;
    public Sprite sprite_MusicOn, sprite_MusicOff;
    public STATE_CLOSEPOPUP stateClosePopup;

    Sequence reveal;

    protected override void Start()
    {
        OnClicked(btnClose, TouchClose);
        OnClicked(btnSound, TouchSound);
        OnClicked(btnMusic, TouchMusic);
        OnClicked(btnRate, TouchRate);
        OnHidden(popup, PopupHideView_Finished);
    }

    public void OpenSettingPopup()
    {
        SceneObject.SetActive(true);
        InitViews();
    }

    void InitViews()
    {
        BeginOpening(popup);

        Conceal(btnClose);
        foreach (var b in new[] { btnSound, btnMusic, btnRate }) if (b) b.SceneObject.SetActive(true);
        ShowButtonSound();
        ShowButtonMusic();
        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.01f, () => Reveal(popup));
        reveal.InsertCallback(0.4f, () => Reveal(btnClose));
    }

    public void ShowButtonSound() => SoundToggles.ShowIcon(icon_Sound, Config.isSound, sprite_SoundOn, sprite_SoundOff, nativeSize: true);
    public void ShowButtonMusic() => SoundToggles.ShowIcon(icon_Music, Config.isMusic, sprite_MusicOn, sprite_MusicOff, nativeSize: true);

    public void TouchSound() { SoundToggles.FlipSound(); ShowButtonSound(); }
    public void TouchMusic() { SoundToggles.FlipMusic(); ShowButtonMusic(); }

    public void TouchClose()
    {
        stateClosePopup = STATE_CLOSEPOPUP.CLOSE;
        SetLock(true);
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else PopupHideView_Finished();
    }

    /// <summary>Back to the app's hub; the load replaces the scene, so the hide that follows is never seen through.</summary>
    public void TouchRate()
    {
        Runtime.Current.Scenes.Load(Scenes.SceneNames.Hub);
        popup.Live()?.HideView();
    }

    public void PopupHideView_Finished() => SceneObject.SetActive(false);
}
