using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Frame.Ads;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The reward list: shows reward lines with an icon and "+n" each and grants every line once when the
/// player collects. Lifecycle: Awake (first opening) makes this the <see cref="instance"/>; Start binds
/// the close button and the panel's hide-completed event; OnDestroy removes them. Opening via
/// <see cref="OpenRewardPopup"/>; the reveal is a tween sequence on game time owned by the screen.
/// </summary>
public sealed class RewardPopup : TileScreen
{
    public static RewardPopup instance;

    public NimUIButton btnClose;
    public NimUIView popup;
    public SceneObject objLight;
    /// <summary>Scene art; the code does not write it.</summary>
    public Text txtCollect;
    /// <summary>The lines being shown: the opener's own list.</summary>
    public List<ConfigItemShopData> listDatas = new();
    public RewardTemplates itemTemplates = new();
    public SceneObject contentReward;
    public bool isShowCollectx2 = true;

    /// <summary>Items made by this opening, in line order.</summary>
    readonly List<RewardItem> items = new();
    Sequence reveal;
    /// <summary>Whether this opening's lines were granted (a second grant is refused).</summary>
    bool granted;
    /// <summary>The stored entry holding this opening's lines until they are granted, or null.</summary>
    string pendingKey;
    /// <summary>The game state to hand back when the list closes over a screen that stays open (the wheel).</summary>
    Config.GAME_STATE? stateUnder;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnClicked(btnClose, TouchClose);
        OnHidden(popup, HidePopup_Finished);
    }

    /// <summary>
    /// Shows the lines. <paramref name="_pendingKey"/> names the stored entry that holds them until they
    /// are granted (the wheel's prize); the grant clears it in the same save, so no moment of ending the
    /// app both grants and keeps them.
    /// </summary>
    public void OpenRewardPopup(List<ConfigItemShopData> _listDatas, bool _isShowCollectx2, string _pendingKey = null)
    {
        listDatas = _listDatas ?? new List<ConfigItemShopData>();
        pendingKey = _pendingKey;
        isShowCollectx2 = _isShowCollectx2;
        granted = false;
        // The wheel keeps its own state under the list; closing the list must give that back, not resume play.
        stateUnder = SpinPopup.instance && SpinPopup.instance.SceneObject.ActiveInHierarchy ? Config.GAME_STATE.SHOP : null;
        // Opened over other screens: drawn (and hit) above them.
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        InitViews();
    }

    void InitViews()
    {
        SoundManager.instance.Live()?.PlaySound_Reward();
        SetLock(false);
        Conceal(popup);
        Conceal(btnClose);
        RewardTemplates.Clear(contentReward);
        items.Clear();
        if (objLight) objLight.Transform.LocalScale = Vector3.Zero;
        foreach (var line in listDatas)
        {
            var item = contentReward ? itemTemplates.Create(line, contentReward.Transform, nameof(RewardPopup)) : null;
            if (item) items.Add(item);
        }
        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.1f, () => Reveal(popup));
        if (objLight) reveal.Insert(0.2f, objLight.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack));
        reveal.InsertCallback(0.6f, SetRotateLight);
        reveal.InsertCallback(0.6f, () =>
        {
            foreach (var item in items)
            {
                if (!item) continue;
                SoundManager.instance.Live()?.PlaySound_WinStarPop();
                item.ShowView();
            }
        });
        reveal.InsertCallback(1.0f, () => { Conceal(btnClose); Reveal(btnClose); });
    }

    /// <summary>Turns the light 90 degrees a second; a turn left by an earlier opening is replaced, never added to.</summary>
    public void SetRotateLight()
    {
        if (!objLight) return;
        objLight.Transform.LocalScale = Vector3.One;
        TurnLight(objLight.Transform);
    }

    /// <summary>Collect: every line granted once, then the list hides 0.1 s later.</summary>
    public void TouchClose()
    {
        if (granted) return;
        granted = true;
        SoundManager.instance.Live()?.PlaySound_Cash();
        Grant(listDatas);
        SetLock(true);
        GamePlayManager.instance.Live()?.SetUpdate_CountItem();
        StartRoutine(HideAfter(0.1f));
    }

    /// <summary>
    /// Doubled claim for a rewarded video, in place of the collect: each line is granted at twice its amount
    /// through a copy, so the opener's lines (the wheel's prize records) keep their amounts.
    /// </summary>
    public void TouchWatchAds()
    {
        if (granted) return;
        SetLock(true);
        Advertisements.Instance.ShowRewardedVideo(watched =>
        {
            if (!this) return;
            SetLock(false);
            if (!watched || granted) return;
            granted = true;
            SoundManager.instance.Live()?.PlaySound_Cash();
            var doubled = new List<ConfigItemShopData>();
            foreach (var line in listDatas)
                if (line is not null) doubled.Add(new ConfigItemShopData { shopItemType = line.shopItemType, countItem = line.countItem * 2, price = line.price });
            Grant(doubled);
            SetLock(true);
            Hide();
            GamePlayManager.instance.Live()?.SetUpdate_CountItem();
        });
    }

    void Grant(List<ConfigItemShopData> lines)
    {
        if (pendingKey is null) foreach (var line in lines) Config.BuySucces_ItemShop(line);
        else Config.GrantPendingReward(pendingKey, lines);
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Hide();
    }

    void Hide()
    {
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView();
        else HidePopup_Finished();
    }

    public void HidePopup_Finished()
    {
        if (MenuManager.instance) MenuManager.instance.SetRewardPpopup_Finished();
        else if (stateUnder is { } under) Config.gameState = under;
        else GamePlayManager.instance.Live()?.SetRewardPpopup_Finished();
        SceneObject.SetActive(false);
    }
}
