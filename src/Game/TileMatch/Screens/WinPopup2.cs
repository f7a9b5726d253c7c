using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The screen that ends a won level: pops the stars, grants coins by stars (2, 3, 5) or a multiplied
/// claim for a rewarded video (x2 to x5 on a swinging gauge), records the level's best stars and the
/// chest progress, then offers the next level or home. Lifecycle: Awake (first opening) makes this the
/// <see cref="instance"/>; Start binds the panels' and buttons' listeners; OnDestroy removes them.
/// Opening via <see cref="ShowWinPopup"/>; the reveal and action panel are routines on game time.
/// </summary>
public sealed class WinPopup2 : TileScreen
{
    public static WinPopup2 instance;

    /// <summary>The three stars in order; each carries a <see cref="NimUIView"/>.</summary>
    public List<SceneObject> listStars = new();
    public SceneObject bgStars;
    public NimUIView popupReward;
    /// <summary>The multiplier gauge; its value runs from 0 to 1.</summary>
    public Slider sliderReward;
    public int xReward = 2;
    public NimUIButton btnClaim;
    public Text txtClaimCoin;
    public NimUIButton btnClaimxReward;
    public Text txtClaimxRewardCoin;
    public NimUIView popupAction;
    public NimUIButton btnNextLevel;
    public NimUIButton btnHome;
    public int countStar;
    public int coinValue;
    public int addStar;
    public int level;

    /// <summary>Coins granted for 0 to 3 stars; 0 stars keeps whatever the screen held, 0 in play.</summary>
    public static int CoinsForStars(int stars, int otherwise = 0) => stars switch { 1 => 2, 2 => 3, 3 => 5, _ => otherwise };

    /// <summary>The multiplier shown at gauge value <paramref name="v"/> (0 to 1); each bound belongs to the band it opens.</summary>
    public static int XRewardFor(float v) => v switch
    {
        < 0.114f => 2,
        < 0.24f => 3,
        < 0.4f => 4,
        < 0.6f => 5,
        < 0.76f => 4,
        < 0.886f => 3,
        _ => 2,
    };

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnShown(popupReward, PopupReward_ShowView_Finished);
        OnHidden(popupReward, PopupReward_HideView_Finished);
        OnShown(popupAction, PopupAction_ShowView_Finished);
        OnHidden(popupAction, PopupAction_HideView_Finished);
        OnClicked(btnClaim, TouchClaim);
        OnPressed(btnClaimxReward, TouchClaimxReward_Start);
        OnClicked(btnClaimxReward, TouchClaimxReward);
        OnClicked(btnNextLevel, TouchNextLevel);
        OnClicked(btnHome, TouchHome);
    }

    /// <summary>
    /// Opens the screen for a won level. <paramref name="_coinValue"/> is not used: the coins come from
    /// the screen's own table. The chest progress counts the stars beyond the best this same level held
    /// before, so replaying a level can never add its stars twice.
    /// </summary>
    public void ShowWinPopup(int _level, int _countStar, int _coinValue)
    {
        level = _level;
        countStar = _countStar;
        coinValue = CoinsForStars(countStar, coinValue);
        Log.Info("coinValue " + coinValue);
        xReward = 2;
        int previousBest = Config.LevelStar(level);
        addStar = Math.Max(0, countStar - previousBest);
        Config.SetLevelStar(level, countStar);
        Config.SetChestCountStar(Config.GetChestCountStar() + addStar);
        if (txtClaimCoin) txtClaimCoin.Value = "+" + coinValue;
        if (txtClaimxRewardCoin) txtClaimxRewardCoin.Value = "+" + coinValue * xReward;

        SceneObject.SetActive(true);
        SetLock(true);
        Conceal(popupReward); Conceal(btnClaim); Conceal(btnClaimxReward);
        Conceal(popupAction); Conceal(btnNextLevel); Conceal(btnHome);
        foreach (var star in listStars) Conceal(star);
        if (sliderReward) { Tweens.Kill(sliderReward); sliderReward.Value = 0; }
        StopAllRoutines();
        StartRoutine(Reveal_Reward());
    }

    IEnumerator Reveal_Reward()
    {
        yield return new WaitForSeconds(0.1f);
        Reveal(popupReward);
        yield return new WaitForSeconds(0.4f);
        for (int i = 0; i < 3 && i < countStar; i++)
        {
            if (i > 0) yield return new WaitForSeconds(0.1f);
            SoundManager.instance.Live()?.PlaySound_WinStarPop();
            if (i < listStars.Count) Reveal(listStars[i]);
        }
        yield return new WaitForSeconds(0.1f);
        Reveal(btnClaimxReward);
        InitSlider_Reward();
        UnlockWhenShown(popupReward, btnClaimxReward);
        yield return new WaitForSeconds(0.3f);
        Reveal(btnClaim);
    }

    /// <summary>Swings the gauge 0 → 1 → 0 once a second each way until a claim, updating the multiplier every frame.</summary>
    public void InitSlider_Reward()
    {
        if (!sliderReward) return;
        Tweens.Kill(sliderReward);
        sliderReward.TweenValue(1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnUpdate(Slider_UpdateValue);
    }

    public void Slider_UpdateValue()
    {
        if (!sliderReward) return;
        xReward = XRewardFor(sliderReward.Value);
        if (txtClaimxRewardCoin) txtClaimxRewardCoin.Value = "+" + coinValue * xReward;
    }

    public void TouchClaim()
    {
        SetLock(true);
        Config.BuySucces_ItemShop(ConfigItemShopData.Coins(coinValue));
        if (sliderReward) Tweens.Kill(sliderReward);
        StartRoutine(HideRewardAfter(0.2f));
    }

    /// <summary>At the press itself: the multiplier freezes at the value shown now.</summary>
    public void TouchClaimxReward_Start()
    {
        SetLock(true);
        if (sliderReward) Tweens.Kill(sliderReward);
    }

    public void TouchClaimxReward()
    {
        SetLock(true);
        if (sliderReward) Tweens.Kill(sliderReward);
        WatchVideoFor(() =>
        {
            Config.BuySucces_ItemShop(ConfigItemShopData.Coins(coinValue * xReward));
            StartRoutine(HideRewardAfter(0.2f));
        }, "Claim Reward Fail!");
    }

    IEnumerator HideRewardAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (popupReward) popupReward.HideView();
        else PopupReward_HideView_Finished();
    }

    // Showing the reward or action panel, and hiding the action panel, needs no follow-up; only the reward panel's hiding goes on.
    public void PopupReward_ShowView_Finished() { }
    public void PopupAction_ShowView_Finished() { }
    public void PopupAction_HideView_Finished() { }

    public void PopupReward_HideView_Finished() => StartRoutine(Reveal_Action());

    IEnumerator Reveal_Action()
    {
        SetLock(true);
        Reveal(popupAction);
        yield return new WaitForSeconds(0.1f);
        Reveal(btnNextLevel);
        SetLock(false);
        yield return new WaitForSeconds(2.0f);
        Reveal(btnHome);
    }

    public void TouchNextLevel()
    {
        SetLock(true);
        GamePlayManager.instance.Live()?.SetNextGame();
    }

    public void TouchHome()
    {
        SetLock(true);
        Runtime.Current.Scenes.Load(Scenes.SceneNames.TileMenu);
    }
}
