using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Tweening;
using Frame.Ads;
using Frame.Effects;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The star chest: rolls a set of rewards (always coins, sometimes boosters), plays the chest's opening and
/// grants the rewards only for a watched rewarded video; closing grants nothing, and gives the stars back
/// when no video could be watched. Lifecycle: Awake (first
/// opening) makes this the <see cref="instance"/>; Start binds the two buttons and the panel's
/// hide-completed event; OnDestroy removes them. The opening is one tween sequence owned by the screen.
/// </summary>
public sealed class ChestPopup : TileScreen
{
    public static ChestPopup instance;

    /// <summary>Where the closed chest lands and the open chest then stands, reference pixels: one place, above the panel.</summary>
    public static readonly Vector2 ChestLanding = new(0, 420);
    /// <summary>Where the closed chest starts its flight, reference pixels.</summary>
    public static readonly Vector2 ChestStart = new(390, -173);

    public NimUIButton btnClose;
    public NimUIButton btnWatchAds;
    public NimUIView popup;
    public SceneObject objLight;
    public SceneObject objChest;
    /// <summary>The closed chest that flies in and shakes.</summary>
    public SceneObject objChest2;
    /// <summary>The rewards rolled for this opening.</summary>
    public List<ConfigItemShopData> listDatas = new();
    public RewardTemplates itemTemplates = new();
    public SceneObject contentReward;
    public ParticleBurst fx1, fx2, fx3;

    readonly List<RewardItem> items = new();
    Sequence opening;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnClicked(btnClose, TouchClose);
        OnClicked(btnWatchAds, TouchWatchAds);
        OnRefused(btnWatchAds, TouchWatchAdsGreyed);
        OnHidden(popup, HidePopup_Finished);
    }

    /// <summary>Rolls the rewards (coins 50 to 99; undo 0–1; suggest 1–2 when full, else 0–1; shuffle 0–1; zero counts dropped).</summary>
    public static List<ConfigItemShopData> RollRewards(bool isFullStar)
    {
        var list = new List<ConfigItemShopData>
        {
            ConfigItemShopData.Coins(Rand.Range(50, 100)),
        };
        void Maybe(Config.SHOPITEM kind, int count)
        {
            if (count >= 1) list.Add(new ConfigItemShopData { shopItemType = kind, countItem = count, price = 0 });
        }
        Maybe(Config.SHOPITEM.UNDO, Rand.Range(0, 2));
        Maybe(Config.SHOPITEM.SUGGEST, isFullStar ? Rand.Range(1, 3) : Rand.Range(0, 2));
        Maybe(Config.SHOPITEM.SHUFFLE, Rand.Range(0, 2));
        return list;
    }

    /// <summary>
    /// Rolls the rewards and opens. The roll is stored as pending until the screen is closed; a caller
    /// that empties the chest does so in the same save (<see cref="Config.InOneSave"/>), so a run that ends
    /// before the close leaves the same chest to be offered again.
    /// </summary>
    public void OpenChestPopup(bool isFullStar)
    {
        var rolled = RollRewards(isFullStar);
        Config.SetPendingReward(Config.CHEST_PENDING, rolled);
        OpenWith(rolled);
    }

    /// <summary>Offers a chest rolled by an earlier run that ended before its screen closed: same rewards, same video rule.</summary>
    public void OpenStoredChest(List<ConfigItemShopData> rolled) => OpenWith(rolled);

    void OpenWith(List<ConfigItemShopData> rolled)
    {
        listDatas = rolled;
        SceneObject.SetActive(true);
        InitViews();
    }

    void InitViews()
    {
        BeginOpening(popup);

        Conceal(btnWatchAds);
        if (btnWatchAds) btnWatchAds.Interactable = Advertisements.Instance.IsRewardVideoAvailable();
        Conceal(btnClose);
        RewardTemplates.Clear(contentReward);
        items.Clear();
        foreach (var part in new[] { objLight, objChest, objChest2 })
            if (part) { Tweens.Kill(part.Transform); part.Transform.LocalScale = Vector3.Zero; }
        if (objChest2) objChest2.RectTransform.AnchoredPosition = ChestStart;
        foreach (var line in listDatas)
        {
            var item = contentReward ? itemTemplates.Create(line, contentReward.Transform, nameof(ChestPopup)) : null;
            if (item) items.Add(item);
        }

        opening?.Kill();
        opening = Tweens.Sequence(this);
        opening.InsertCallback(0f, () =>
        {
            if (!objChest2) return;
            objChest2.SetActive(true);
            objChest2.Transform.LocalScale = new Vector3(0.35f, 0.35f, 0.35f);
            objChest2.RectTransform.TweenAnchorPos(ChestLanding, 0.3f).SetEase(Ease.OutQuad).SetLink(this);
            objChest2.Transform.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetLink(this);
        });
        opening.InsertCallback(0.5f, () =>
        {
            Log.Info("AAAAAAAAAAAAA");
            if (!objChest2) return;
            objChest2.Transform.TweenPunchPosition(new Vector3(10, 10, 10), 2.0f, 10, 3).SetEase(Ease.InQuart).SetLink(this);
            objChest2.Transform.TweenPunchRotation(new Vector3(0, 0, 20), 2.0f, 10, 3).SetEase(Ease.InQuart).SetLink(this);
        });
        opening.InsertCallback(2.6f, () => Reveal(popup));
        opening.InsertCallback(2.7f, () =>
        {
            Conceal(objChest2);
            Burst(fx1);
            Burst(fx2);
            SoundManager.instance.Live()?.PlaySound_PhaoGiay();
        });
        if (objLight) opening.Insert(2.7f, objLight.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack));
        if (objChest) opening.Insert(2.7f, objChest.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack));
        opening.InsertCallback(3.1f, () =>
        {
            SetRotateLight();
            Burst(fx3);
            foreach (var item in items) if (item) item.ShowView();
        });
        opening.InsertCallback(3.5f, () => { Conceal(btnWatchAds); Reveal(btnWatchAds); });
        opening.InsertCallback(6.5f, () => { Conceal(btnClose); Reveal(btnClose); });
    }

    static void Burst(ParticleBurst fx)
    {
        if (!fx) return;
        fx.SceneObject.SetActive(true);
        fx.Play();
    }

    /// <summary>
    /// Turns the light 90 degrees a second. The turn of an earlier opening is stopped first, so every
    /// opening turns at the same speed.
    /// </summary>
    public void SetRotateLight()
    {
        if (!objLight) return;
        objLight.Transform.LocalScale = Vector3.One;
        TurnLight(objLight.Transform);
    }

    public void TouchWatchAds()
    {
        SetLock(true);
        Advertisements.Instance.ShowRewardedVideo(watched =>
        {
            if (!this) return;
            SetLock(false);
            if (watched) WatchAds_Finished();
        });
    }

    /// <summary>Collect is greyed for want of a video: the player is told so.</summary>
    void TouchWatchAdsGreyed()
    {
        if (!Advertisements.Instance.IsRewardVideoAvailable()) Toast(NoVideoToast);
    }

    public void WatchAds_Finished()
    {
        SoundManager.instance.Live()?.PlaySound_Cash();
        Config.GrantPendingReward(Config.CHEST_PENDING, listDatas);
        SetLock(true);
        Hide();
        var play = GamePlayManager.instance;
        if (play && play.IsActiveAndEnabled) play.SetUpdate_CountItem();
    }

    /// <summary>
    /// Closing refuses the rewards: they are forgotten, not granted. A player who could not watch (Collect
    /// greyed, or no video now) has refused nothing, so the chest is full again for a later try; the
    /// refill and the forgotten roll reach the store in one save.
    /// </summary>
    public void TouchClose()
    {
        bool couldWatch = btnWatchAds && btnWatchAds.Interactable && Advertisements.Instance.IsRewardVideoAvailable();
        Config.InOneSave(() =>
        {
            if (!couldWatch) Config.SetChestCountStar(Config.CHEST_STAR_MAX);
            Config.ClearPendingReward(Config.CHEST_PENDING);
        });
        if (!couldWatch) StarChestButton.RefreshAll();
        SetLock(true);
        Hide();
    }

    void Hide()
    {
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView();
        else HidePopup_Finished();
    }

    public void HidePopup_Finished()
    {
        var play = GamePlayManager.instance;
        if (play && play.IsActiveAndEnabled) play.CloseChestPopup();
        Conceal(fx1); Conceal(fx2); Conceal(fx3);
        SceneObject.SetActive(false);
    }
}
