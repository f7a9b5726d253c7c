using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Tweening;
using Frame.Ads;
using Frame.UiKit;
using quillet;

namespace Mosaro;

/// <summary>
/// The lucky wheel: eight slots dealt from the prize lines in a new order at each opening; one free spin
/// a day for a rewarded video, or a spin for <see cref="Config.SPIN_PRICE"/> coins at any time; the won
/// line goes to the reward list. Lifecycle: Awake (first opening) makes this the <see cref="instance"/>;
/// Start binds the three buttons and the panel's hide-completed event; Update plays the tick sound while
/// the wheel turns; OnDestroy removes the listeners. Tweens and routines belong to the screen.
/// </summary>
public sealed class SpinPopup : TileScreen
{
    public static SpinPopup instance;

    /// <summary>Seconds one spin takes.</summary>
    public const float SpinSeconds = 5f;

    public NimUIButton btnClose;
    public NimUIButton btnWatchAds;
    public NimUIButton btnCoin;
    public NimUIView popup;
    /// <summary>The wheel that turns about z.</summary>
    public SceneObject spinObj;
    /// <summary>The prize lines, one per slot (scene data).</summary>
    public List<ConfigItemShopData> listDatas = new();
    /// <summary>Slot weights of the weighted pick (scene data).</summary>
    public List<float> listPercents = new();
    /// <summary>This opening's prize per slot, index = slot.</summary>
    public List<ConfigItemShopData> listSpinDatas = new();
    public SpinItem spinItem_Coin, spinItem_Undo, spinItem_Suggest, spinItem_Shuffle;
    /// <summary>Slot anchors, index = slot; anchor k sits under the pointer when the wheel rests at 45 × k degrees.</summary>
    public List<SceneObject> listItemsPos = new();
    public int rotateSoundIndex;
    public int indexResult;
    public bool isSpin;

    Sequence reveal;
    /// <summary>Free Spin went grey this opening because no video could be shown; a tap on it then says so.</summary>
    bool freeSpinWantedVideo;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnClicked(btnClose, TouchClose);
        OnClicked(btnWatchAds, TouchWatchAds);
        OnRefused(btnWatchAds, TouchWatchAdsGreyed);
        OnClicked(btnCoin, TouchSpinCoin);
        OnHidden(popup, HidePopup_Finished);
    }

    public void OpenSpinPopup()
    {
        SceneObject.SetActive(true);
        InitViews();
    }

    void InitViews()
    {
        BeginOpening(popup);
        Conceal(btnWatchAds); Conceal(btnCoin);
        Log.Info("isRewardAds_Avaiable" + (Advertisements.Instance.IsRewardVideoAvailable() ? "True" : "False"));
        if (btnWatchAds) btnWatchAds.Interactable = Config.GetSpinLastTime() + Config.TIME_SPIN < Config.GetTimeStamp();
        freeSpinWantedVideo = false;
        Conceal(btnClose);
        foreach (var anchor in listItemsPos) Conceal(anchor);
        InitListItems();

        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.1f, () => Reveal(popup));
        for (int k = 0; k <= 8; k++)
        {
            int slot = k;
            reveal.InsertCallback(0.5f + 0.1f * k, () =>
            {
                SoundManager.instance.Live()?.PlaySound_WinStarPop();
                if (slot < listItemsPos.Count) Reveal(listItemsPos[slot]);
            });
        }
        reveal.InsertCallback(1.5f, () => { Conceal(btnWatchAds); Reveal(btnWatchAds); });
        reveal.InsertCallback(1.7f, () => { Conceal(btnCoin); Reveal(btnCoin); });
        reveal.InsertCallback(2.0f, () => { Conceal(btnClose); Reveal(btnClose); });
    }

    /// <summary>
    /// Deals the prize lines over the slots in a uniformly random order. Anchors beyond the lines, and lines
    /// of an unknown kind, are logged and left without a label.
    /// </summary>
    public void InitListItems()
    {
        foreach (var anchor in listItemsPos) RewardTemplates.Clear(anchor);
        var pool = new List<ConfigItemShopData>(listDatas);
        listSpinDatas.Clear();
        for (int n = listDatas.Count; n > 0; n--)
        {
            int k = Rand.Range(0, pool.Count);
            listSpinDatas.Add(pool[k]);
            pool.RemoveAt(k);
        }
        if (listItemsPos.Count != listSpinDatas.Count)
            Log.Warning($"SpinPopup: {listItemsPos.Count} slot anchors for {listSpinDatas.Count} prize lines; the extra ones are skipped");
        for (int i = 0; i < listItemsPos.Count && i < listSpinDatas.Count; i++)
        {
            var line = listSpinDatas[i];
            var template = line is null ? null : TemplateFor(line.shopItemType);
            if (!template || !listItemsPos[i])
            {
                Log.Warning($"SpinPopup: slot {i} has no label for prize kind '{line?.shopItemType.ToString() ?? "none"}'; skipped");
                continue;
            }
            var copy = SceneObject.Instantiate(template.SceneObject, listItemsPos[i].Transform);
            copy.SetActive(true);
            copy.GetComponent<SpinItem>().InitSpinItem(line);
        }
    }

    SpinItem TemplateFor(Config.SHOPITEM kind) => kind switch
    {
        Config.SHOPITEM.COIN => spinItem_Coin,
        Config.SHOPITEM.UNDO => spinItem_Undo,
        Config.SHOPITEM.SUGGEST => spinItem_Suggest,
        Config.SHOPITEM.SHUFFLE => spinItem_Shuffle,
        _ => null,
    };

    /// <summary>
    /// Free spin by video. With no video to show the button still goes grey until the next opening, as any
    /// unwatched video leaves it, but the player is told why.
    /// </summary>
    public void TouchWatchAds()
    {
        if (btnWatchAds) btnWatchAds.Interactable = false;
        if (!Advertisements.Instance.IsRewardVideoAvailable())
        {
            freeSpinWantedVideo = true;
            Toast(NoVideoToast);
        }
        SetLock(true);
        Advertisements.Instance.ShowRewardedVideo(watched =>
        {
            if (!this) return;
            Log.Info("SpinPopup TouchWatchAdsTouchWatchAds:" + (watched ? "True" : "False"));
            SetLock(false);
            if (watched) WatchAds_Finished();
        });
    }

    /// <summary>A tap on Free Spin greyed for want of a video says so again; greyed by its timer it stays quiet, the wheel button shows the time left.</summary>
    void TouchWatchAdsGreyed()
    {
        if (freeSpinWantedVideo && !Advertisements.Instance.IsRewardVideoAvailable()) Toast(NoVideoToast);
    }

    public void TouchSpinCoin()
    {
        if (Config.currCoin < Config.SPIN_PRICE)
        {
            Toast("Not enough Coin!");
            var play = GamePlayManager.instance.Live();
            if (play) play.OpenShopPopup();
            else ShopPopup2.instance.Live()?.OpenPopup();
            return;
        }
        Spin(Config.SPIN_PRICE);
    }

    /// <summary>One spin after a watched video: the weighted pick chooses the slot, the wheel turns for 5 s and the prize goes to the reward list.</summary>
    public void WatchAds_Finished() => Spin(0);

    /// <summary>
    /// The prize is decided before the wheel turns, so it is stored as pending in the same save that pays
    /// the price and stamps the spin: whenever the app ends, the next opening of the tile game finds the
    /// prize still owed (a prize left pending by an earlier run is granted first, never overwritten).
    /// </summary>
    void Spin(int price)
    {
        int pick = RandomExtension.RandomPercentage(listPercents.ToArray());
        indexResult = SpinMath.SlotForPick(pick);
        Log.Info("indexResult" + indexResult);
        var won = WonLine();
        Config.InOneSave(() =>
        {
            if (Config.GetPendingReward(Config.SPIN_PENDING) is { } earlier) Config.GrantPendingReward(Config.SPIN_PENDING, earlier);
            if (price > 0) Config.SetCoin(Config.currCoin - price);
            Config.StoreSpinStamp();
            if (won is not null) Config.SetPendingReward(Config.SPIN_PENDING, new[] { won });
        });
        SetLock(true);
        isSpin = true;
        if (!spinObj) { Spin_Finished(); return; }
        var t = spinObj.Transform;
        float start = SpinMath.Normalize(t.LocalRotation);
        t.LocalRotation = start;
        float end = start + SpinMath.TurnTo(start, indexResult);
        Tweens.To(this, () => t.LocalRotation, z => t.LocalRotation = z, end, SpinSeconds)
            .SetEase(Ease.InOutExpo).OnComplete(Spin_Finished);
    }

    void Spin_Finished()
    {
        isSpin = false;
        if (spinObj) spinObj.Transform.LocalRotation = SpinMath.Normalize(spinObj.Transform.LocalRotation);
        SetLock(false);
        Config.SetSpin_LastTime();
        var won = WonLine();
        if (won is null)
        {
            Log.Error($"SpinPopup: slot {indexResult} has no prize line ({listSpinDatas.Count} lines); nothing granted");
            return;
        }
        Log.Info(won.shopItemType.ToString());
        Log.Info(won.countItem.ToString());
        var prize = new List<ConfigItemShopData> { won };
        var play = GamePlayManager.instance.Live();
        if (play) play.OpenRewardPopup(prize, true, Config.SPIN_PENDING);
        else RewardPopup.instance.Live()?.OpenRewardPopup(prize, true, Config.SPIN_PENDING);
    }

    ConfigItemShopData WonLine() => indexResult >= 0 && indexResult < listSpinDatas.Count ? listSpinDatas[indexResult] : null;

    protected override void Update()
    {
        if (!isSpin || !spinObj) return;
        int sector = SpinMath.Sector(spinObj.Transform.LocalRotation);
        if (sector == rotateSoundIndex) return;
        rotateSoundIndex = sector;
        SoundManager.instance.Live()?.PlaySound_Spin();
    }

    public void TouchClose()
    {
        SetLock(true);
        if (popup) popup.HideView(); else HidePopup_Finished();
    }

    public void HidePopup_Finished()
    {
        GamePlayManager.instance.Live()?.CloseShopSucces();
        SceneObject.SetActive(false);
    }
}
