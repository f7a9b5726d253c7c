using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The screen that ends a lost level: on the first loss it offers one revive for a rewarded video or
/// for <see cref="Config.PRICE_COIN_REVIVE"/> coins, with a decline button 2.5 s after the coin button;
/// declining, or a second loss, leads to the action panel (restart, home), each behind an interstitial
/// when one is ready. Lifecycle: Awake (first opening) makes this the <see cref="instance"/>; Start binds
/// the panels' and buttons' listeners. Opening via <see cref="ShowLosePopup"/>; timelines are routines
/// on game time.
/// </summary>
public sealed class LosePopup2 : TileScreen
{
    public static LosePopup2 instance;

    /// <summary>What the revive panel's hide leads to.</summary>
    public enum REWARD_ACTION { REVIVE = 0, CLOSE = 1 }

    public NimUIView popupReward;
    /// <summary>Decoration of the revive panel.</summary>
    public RectTransform txtCleanAllBoxs;
    public NimUIButton btnContinue_Video;
    public NimUIButton btnContinue_Coin;
    public NimUIButton btnNoThanks;
    public NimUIView popupAction;
    public NimUIButton btnRestart;
    public NimUIButton btnHome;
    public REWARD_ACTION rewardAction = REWARD_ACTION.CLOSE;
    public int level;
    public bool isRevive;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnShown(popupReward, PopupReward_ShowView_Finished);
        OnHidden(popupReward, PopupReward_HideView_Finished);
        OnShown(popupAction, PopupAction_ShowView_Finished);
        OnHidden(popupAction, PopupAction_HideView_Finished);
        OnClicked(btnContinue_Video, TouchContinue_Video);
        OnClicked(btnContinue_Coin, TouchContinue_Coin);
        OnClicked(btnNoThanks, TouchNoThank);
        OnClicked(btnRestart, TouchRestart);
        OnClicked(btnHome, TouchHome);
    }

    /// <summary>Opens the screen for a lost level; a level already revived goes straight to the action panel.</summary>
    public void ShowLosePopup(int _level, bool _isRevive)
    {
        SoundManager.instance.Live()?.PlaySound_GameOver();
        level = _level;
        isRevive = _isRevive;
        SceneObject.SetActive(true);
        SetLock(true);
        Conceal(popupReward); Conceal(btnContinue_Video); Conceal(btnContinue_Coin); Conceal(btnNoThanks);
        Conceal(popupAction); Conceal(btnRestart); Conceal(btnHome);
        StopAllRoutines();
        StartRoutine(isRevive ? Reveal_Action(cameWithTheLoss: true) : Reveal_Revive());
    }

    IEnumerator Reveal_Revive()
    {
        yield return new WaitForSeconds(0.1f);
        Reveal(popupReward);
        yield return new WaitForSeconds(0.1f);
        if (Config.CheckDaily_FreeRevive()) Reveal(btnContinue_Video);
        yield return new WaitForSeconds(0.1f);
        Reveal(btnContinue_Coin);
        UnlockWhenShown(popupReward, btnContinue_Video, btnContinue_Coin);
        yield return new WaitForSeconds(2.5f);
        Reveal(btnNoThanks);
    }

    public void TouchContinue_Video() => WatchVideoFor(() =>
    {
        Log.Info("111111111111111111111111111");
        Revive();
        Config.SetDaily_FreeRevive();
    }, "Revive Fail!");

    /// <summary>
    /// With too few coins the coin shop opens over the screen and nothing is taken; where the scene has
    /// no shop the player is told instead, so the press never looks dead.
    /// </summary>
    public void TouchContinue_Coin()
    {
        if (Config.currCoin < Config.PRICE_COIN_REVIVE)
        {
            var play = GamePlayManager.instance.Live();
            if (play is { HasShopPopup: true }) play.OpenShopPopup();
            else Toast("Not enough Coin!");
            return;
        }
        SetLock(true);
        Config.SetCoin(Config.currCoin - Config.PRICE_COIN_REVIVE);
        Revive();
    }

    void Revive()
    {
        rewardAction = REWARD_ACTION.REVIVE;
        if (popupReward) popupReward.HideView();
        GameLevelManager.instance.Live()?.Revive();
        GamePlayManager.instance.Live()?.SetRevive_Success();
        if (!popupReward) PopupReward_HideView_Finished();
    }

    public void TouchNoThank()
    {
        SetLock(true);
        rewardAction = REWARD_ACTION.CLOSE;
        if (popupReward) popupReward.HideView();
        else PopupReward_HideView_Finished();
    }

    // Showing the reward or action panel, and hiding the action panel, needs no follow-up; only the reward panel's hiding goes on.
    public void PopupReward_ShowView_Finished() { }
    public void PopupAction_ShowView_Finished() { }
    public void PopupAction_HideView_Finished() { }

    public void PopupReward_HideView_Finished()
    {
        Log.Info("PopupReward_HideView_FinishedPopupReward_HideView_Finished");
        if (rewardAction == REWARD_ACTION.CLOSE) StartRoutine(Reveal_Action(cameWithTheLoss: false));
        else SceneObject.SetActive(false);
    }

    /// <summary>
    /// The action panel. Opened by the loss itself (a second loss) it keeps the blocker up while Restart
    /// pops in, as the revive offer does; after the player's own No Thanks it takes taps at once.
    /// </summary>
    IEnumerator Reveal_Action(bool cameWithTheLoss)
    {
        SetLock(true);
        Reveal(popupAction);
        yield return new WaitForSeconds(0.1f);
        Reveal(btnRestart);
        if (cameWithTheLoss) UnlockWhenShown(popupAction, btnRestart);
        else SetLock(false);
        yield return new WaitForSeconds(2.0f);
        Reveal(btnHome);
    }

    public void TouchRestart() => LeaveAfterInterstitial(() => GamePlayManager.instance.Live()?.SetReplayGame());

    public void TouchHome() => LeaveAfterInterstitial(() => Runtime.Current.Scenes.Load(Scenes.SceneNames.TileMenu));
}
