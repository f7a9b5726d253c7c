/*
 * Runs a lose screen from opening to exit. Opening stores the lost level, conceals the panel and
 * both buttons, and reveals them one after another on a timeline. Each exit that hides the screen
 * records its action, locks input and hides the panel, whose hide-completed event then switches
 * the whole object off. Ads may come in between, so the rest of an exit can run later, from the
 * ad's callback.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;
using Frame.Ads;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The earlier lose screen, kept where a scene carries it: one revive for a rewarded video, or a replay.
/// Lifecycle: Awake makes this the <see cref="instance"/>; Start binds the two buttons and the panel's
/// hide-completed event. Opening via <see cref="ShowLosePopup"/>; the reveal is a tween sequence owned
/// by the screen.
/// </summary>
public sealed class LosePopup : TileScreen
{
    public static LosePopup instance;

    public enum LOSE_TYPE_ACTION { REVIVE = 0, RESTART = 1, CLOSE = 2 }

    public NimUIView popup;
    public NimUIButton btnRevive;
    public NimUIButton btnReplay;
    public Text txtLevel;
    public Image logo;
    public LOSE_TYPE_ACTION typeAction = LOSE_TYPE_ACTION.CLOSE;
    public int level;
    /// <summary>
    /// Set on opening; true means the revive for this level is already spent.
    /// </summary>
    public bool isRevive;

    Sequence reveal;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnClicked(btnRevive, TouchRevive);
        OnClicked(btnReplay, TouchReplay);
        OnHidden(popup, HidePopup_Finished);
    }

    public void ShowLosePopup(int _level, bool _isRevive)
    {
        // Losses on level 1 leave the counter alone; its parity later decides whether an
        // interstitial is tried.
        if (_level >= 2) Config.interstitialAd_countLose++;
        SoundManager.instance.Live()?.PlaySound_GameOver();
        level = _level;
        isRevive = _isRevive;
        SceneObject.SetActive(true);
        SetLock(false);
        Conceal(popup); Conceal(btnRevive); Conceal(btnReplay);
        // Needs both a loaded video and an unspent revive; decided once per opening, so the button
        // does not follow later changes in ad availability.
        if (btnRevive) btnRevive.Interactable = Advertisements.Instance.IsRewardVideoAvailable() && !_isRevive;
        if (txtLevel) txtLevel.Value = string.Format("Lv:{0}", level);
        Log.Info("InitViews_ShowViewInitViews_ShowView");
        // A reopening within 0.6 s would otherwise let the old timeline reveal parts that were
        // just concealed.
        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.01f, () => { Log.Info("AAAAAAA"); Reveal(popup); });
        reveal.InsertCallback(0.4f, () => Reveal(btnRevive));
        reveal.InsertCallback(0.6f, () => Reveal(btnReplay));
    }

    public void TouchRevive()
    {
        var ads = Advertisements.Instance;
        // The video may have gone since the screen opened; the press then replays the level
        // instead of doing nothing.
        if (!ads.IsRewardVideoAvailable()) { Replay(); return; }
        SetLock(true);
        ads.ShowRewardedVideo(watched =>
        {
            // The ad can outlast this screen, for instance across a scene load, so a destroyed one
            // is left untouched.
            if (!this) return;
            SetLock(false);
            // A video not watched to the reward leaves the screen open and unlocked, so the player
            // can choose again.
            if (!watched) return;
            typeAction = LOSE_TYPE_ACTION.REVIVE;
            // Locked again so that no second choice is taken while the panel animates out.
            SetLock(true);
            GameLevelManager.instance.Live()?.Revive();
            Hide();
            GamePlayManager.instance.Live()?.SetRevive_Success();
        });
    }

    public void TouchReplay()
    {
        void Leave()
        {
            typeAction = LOSE_TYPE_ACTION.RESTART;
            SetLock(true);
            Hide();
            Replay();
        }
        var ads = Advertisements.Instance;
        // Every second counted loss qualifies: at 3 the replay starts directly, at 4 an
        // interstitial comes first if one is ready. Zero also counts as even.
        if (Config.interstitialAd_countLose % 2 == 0 && ads.IsInterstitialAvailable())
        {
            SetLock(true);
            ads.ShowInterstitial(() => { if (this) Leave(); });
        }
        else Leave();
    }

    public void TouchClose()
    {
        void Leave()
        {
            typeAction = LOSE_TYPE_ACTION.CLOSE;
            SetLock(true);
            Hide();
            Runtime.Current.Scenes.Load(Scenes.SceneNames.TileMenu);
        }
        var ads = Advertisements.Instance;
        // Tests the player's progress, not the level just lost: someone at level 5 who lost a
        // replayed level 1 still passes this part.
        if (Config.currLevel >= 2 && Config.interstitialAd_countLose % 2 == 0 && ads.IsInterstitialAvailable())
        {
            SetLock(true);
            ads.ShowInterstitial(() => { if (this) Leave(); });
        }
        else Leave();
    }

    /// <summary>Replays the level lost (also one picked in the level picker), not the highest unlocked one.</summary>
    void Replay() => GamePlayManager.Replay(level);

    void Hide()
    {
        // A missing or inactive panel has no hide animation to wait for, so the final step is
        // called directly; otherwise the screen would stay open and locked.
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else HidePopup_Finished();
    }

    public void HidePopup_Finished() => SceneObject.SetActive(false);
}
