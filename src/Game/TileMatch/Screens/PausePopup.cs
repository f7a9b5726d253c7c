/*
 * Runs a pause panel on which a button press records a choice in stateClosePopup, raises the
 * blocker and hides the panel. The choice is carried out when the hide ends:
 * PopupHideView_Finished reads it and loads the menu, replays the level or resumes play. The field
 * must therefore be set before Hide is called.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Frame.Ads;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The earlier pause screen, kept where a scene carries it: continue, restart, home and the level picker.
/// It never touches the time scale. Lifecycle: Start binds the four buttons and the panel's hide-completed
/// event. Opening via <see cref="OpenPausePopup"/>; the reveal is a tween sequence owned by the screen.
/// </summary>
public sealed class PausePopup : TileScreen
{
    /// <summary>Declared; never set.</summary>
    public static PausePopup instance;

    public enum STATE_CLOSEPOPUP { CONTINNUE = 0, RESTART = 1, HOME = 2, LEVELSELECT = 3 }

    public NimUIView popup;
    public NimUIButton btnContinue, btnRestart, btnHome, btnLevelSelect;
    public Text txtLevel;
    public LevelPopup levelPopup;
    public STATE_CLOSEPOPUP stateClosePopup;
    public int level = 1;

    Sequence reveal;

    protected override void Start()
    {
        OnClicked(btnContinue, TouchContinue);
        OnClicked(btnRestart, TouchRestart);
        OnClicked(btnHome, TouchHome);
        OnClicked(btnLevelSelect, TouchLevelSelect);
        OnHidden(popup, PopupHideView_Finished);
    }

    public void OpenPausePopup(int _level)
    {
        // Kept for the restart, which replays this number once the panel has hidden.
        level = _level;
        Config.interstitialAd_countPause++;
        SceneObject.SetActive(true);
        // Also lowers the blocker that the previous close left raised.
        BeginOpening(popup);

        foreach (var b in new[] { btnContinue, btnRestart, btnHome }) if (b) b.SceneObject.SetActive(true);
        if (txtLevel) txtLevel.Value = string.Format("Level:{0}", level);
        // Reopening drops a reveal still pending, so only the new sequence shows the panel.
        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.01f, () => Reveal(popup));
    }

    public void TouchContinue() { stateClosePopup = STATE_CLOSEPOPUP.CONTINNUE; SetLock(true); Hide(); }

    public void TouchLevelSelect()
    {
        stateClosePopup = STATE_CLOSEPOPUP.LEVELSELECT;
        SetLock(true);
        levelPopup.Live()?.ShowLevelPopup();
        Hide();
    }

    public void TouchRestart()
    {
        var ads = Advertisements.Instance;
        // Counts 0 and 2 show a ready interstitial first; count 1 goes straight to the replay.
        if (Config.interstitialAd_countRestart % 2 == 0 && ads.IsInterstitialAvailable())
        {
            SetLock(true);
            // The callback may come after the screen is destroyed, hence the check on this before
            // touching it.
            ads.ShowInterstitial(() => { if (!this) return; stateClosePopup = STATE_CLOSEPOPUP.RESTART; SetLock(true); Hide(); });
        }
        else { stateClosePopup = STATE_CLOSEPOPUP.RESTART; SetLock(true); Hide(); }
    }

    public void TouchHome()
    {
        stateClosePopup = STATE_CLOSEPOPUP.HOME;
        SetLock(true);
        var ads = Advertisements.Instance;
        if (Config.currLevel >= 2 && ads.IsInterstitialAvailable()) ads.ShowInterstitial(() => { if (this) Hide(); });
        else Hide();
    }

    void Hide()
    {
        // An inactive panel has no hide to play, so the closing step is called directly.
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else PopupHideView_Finished();
    }

    public void PopupHideView_Finished()
    {
        switch (stateClosePopup)
        {
            case STATE_CLOSEPOPUP.HOME: Runtime.Current.Scenes.Load(Scenes.SceneNames.TileMenu); break;
            case STATE_CLOSEPOPUP.RESTART: GamePlayManager.Replay(level); break;
            // Continue and the level picker both end here; without a live play controller only the
            // root is switched off.
            default: GamePlayManager.instance.Live()?.SetUnPause(); break;
        }
        SceneObject.SetActive(false);
    }
}
