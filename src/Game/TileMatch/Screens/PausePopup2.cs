using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The play scene's pause screen: continue, restart (after an interstitial when one is ready), home, the
/// sound and music switches and the rate button. The pause is the game state alone; the time scale stays 1.
/// Lifecycle: Start binds the panel's show- and hide-completed events and the six buttons, then shows the
/// stored switches. Opening via <see cref="OpenPausePopup"/>; the reveal is a routine on game time that
/// keeps the blocker up until the panel has shown.
/// </summary>
public sealed class PausePopup2 : TileScreen
{
    public enum STATE_CLOSEPOPUP { CONTINNUE = 0, RESTART = 1, HOME = 2, LEVELSELECT = 3 }

    /// <summary>Seconds between the rate button's click and the rate screen.</summary>
    public const float RateDelay = 0.5f;

    public NimUIView popup;
    public NimUIButton btnMusic;
    public NimUIButton btnSound;
    public NimUIButton btnRate;
    public Image iconSound;
    public Sprite soundOn, soundOff;
    public Image iconMusic;
    public Sprite musicOn, musicOff;
    public NimUIButton btnHome;
    public NimUIButton btnRestart;
    public NimUIButton btnClose;
    public STATE_CLOSEPOPUP stateClosePopup;
    /// <summary>The level paused.</summary>
    public int level = 1;
    /// <summary>The rate screen opened over this one when the scene has no play controller.</summary>
    public RatePopup ratePopup;
    /// <summary>The rate screen's wait after the rate button, and the object that runs it.</summary>
    Routine rateWait;
    Behaviour rateWaiter;

    protected override void Start()
    {
        OnShown(popup, ShowView_Finished);
        OnHidden(popup, HideView_Finished);
        OnClicked(btnClose, TouchClose);
        OnClicked(btnRestart, TouchRestart);
        OnClicked(btnHome, TouchHome);
        OnClicked(btnSound, TouchSound);
        OnClicked(btnMusic, TouchMusic);
        OnClicked(btnRate, TouchRate);
        ShowIconMusic();
        ShowIconSound();
    }

    public void OpenPausePopup(int _level)
    {
        level = _level;
        SceneObject.SetActive(true);
        SoundManager.instance.Live()?.PlaySound_Popup();
        SetLock(true);
        StopAllRoutines();
        StartRoutine(Reveal());
    }

    IEnumerator Reveal()
    {
        Conceal(popup);
        Conceal(btnClose);
        yield return new WaitForSeconds(0.1f);
        Reveal(popup);
        // The switches, Rate, Restart and Home sit on the panel: they take taps once it stands.
        UnlockWhenShown(popup);
        yield return new WaitForSeconds(0.2f);
        Reveal(btnClose);
    }

    public void ShowIconSound() => SoundToggles.ShowIcon(iconSound, Config.isSound, soundOn, soundOff, nativeSize: false);
    public void ShowIconMusic() => SoundToggles.ShowIcon(iconMusic, Config.isMusic, musicOn, musicOff, nativeSize: false);

    /// <summary>
    /// The panel's show has reported its end. The blocker went down already, in the first frame the panel
    /// stood in place; dropping it here again would undo the blocker of an action pressed since.
    /// </summary>
    public void ShowView_Finished() { }

    public void TouchClose()
    {
        stateClosePopup = STATE_CLOSEPOPUP.CONTINNUE;
        CancelRate();
        SetLock(true);
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else HideView_Finished();
    }

    public void HideView_Finished()
    {
        if (stateClosePopup != STATE_CLOSEPOPUP.CONTINNUE) return;
        Time.TimeScale = 1;
        GamePlayManager.instance.Live()?.SetUnPause();
        SceneObject.SetActive(false);
        Time.TimeScale = 1;
    }

    /// <summary>Replays the level being played (a level picked in the level picker too), after an interstitial when one is ready.</summary>
    public void TouchRestart()
    {
        stateClosePopup = STATE_CLOSEPOPUP.RESTART;
        LeaveAfterInterstitial(() =>
        {
            Time.TimeScale = 1;
            GamePlayManager.Replay(level);
        });
    }

    public void TouchHome()
    {
        stateClosePopup = STATE_CLOSEPOPUP.HOME;
        SetLock(true);
        Time.TimeScale = 1;
        Runtime.Current.Scenes.Load(Scenes.SceneNames.TileMenu);
    }

    public void TouchSound() { SoundToggles.FlipSound(); ShowIconSound(); }
    public void TouchMusic() { SoundToggles.FlipMusic(); ShowIconMusic(); }

    /// <summary>
    /// The rate screen opens over this one 0.5 s later, through the play controller's rate routine where
    /// there is one; a second press restarts the wait, so one rate screen comes at most.
    /// </summary>
    public void TouchRate()
    {
        CancelRate();
        var play = GamePlayManager.instance.Live();
        rateWaiter = play ? play : this;
        rateWait = play ? play.StartRoutine(play.OpenRatePopup_IEnumerator()) : StartRoutine(OpenRateLater());
    }

    /// <summary>Continue drops a rate screen still waiting to open: the player chose to play on.</summary>
    void CancelRate()
    {
        rateWaiter.Live()?.StopRoutine(rateWait);
        rateWait = null;
        rateWaiter = null;
    }

    IEnumerator OpenRateLater()
    {
        yield return new WaitForSeconds(RateDelay);
        ratePopup.Live()?.OpenRatePopup();
    }
}
