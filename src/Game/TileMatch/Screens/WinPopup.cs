using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Frame.Ads;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The earlier win screen, kept where a scene carries it: 4 coins a star granted at once, ten times that
/// for a rewarded video, the stars toward the chest on a gauge, and the next level. Lifecycle: Awake makes
/// this the <see cref="instance"/>; Start binds the three buttons. Opening via <see cref="ShowWinPopup"/>;
/// the reveal is a tween sequence and the gauge a routine, both owned by the screen.
/// </summary>
public sealed class WinPopup : TileScreen
{
    public static WinPopup instance;

    /// <summary>Where the star effects land on the chest gauge, reference pixels.</summary>
    public static readonly Vector2 GaugeTarget = new(276, 8);

    public NimUIView popup;
    public NimUIButton btnReward;
    public NimUIButton btnNext;
    public NimUIButton btnChest;
    public Image objLight;
    public List<SceneObject> listStars = new();
    public SceneObject bgStars;
    public Text txtRewardCoin;
    public Text txtBtnReward, txtBtnReward2;
    public Image logo;
    public Image bgPopup;
    public int countStar, coinValue, addStar, thisLevel;
    public Text txtOffer, txtOfferShadow;
    public Sequence sequenceShowView;
    public Text txtChestCountStar;
    public Image imgChestProgress;
    public List<Image> listChest_EfxStars = new();
    public Sequence sequence_iconChestWatchVideo;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnClicked(btnReward, TouchXReward);
        OnClicked(btnNext, TouchNext);
        OnClicked(btnChest, TouchOpenChest);
    }

    public void ShowWinPopup(int _level, int _countStar, int _coinValue)
    {
        SoundManager.instance.Live()?.PlaySound_Win();
        thisLevel = _level;
        countStar = _countStar;
        Config.interstitialAd_countWin++;
        int best = Config.LevelStar(_level);
        Log.Info("_countStar" + countStar + "_" + _level + "_" + best);
        coinValue = 4 * countStar;
        SceneObject.SetActive(true);
        if (txtRewardCoin) txtRewardCoin.Value = string.Format("{0}", coinValue);
        Config.BuySucces_ItemShop(ConfigItemShopData.Coins(coinValue));
        addStar = Math.Max(0, countStar - best);
        Log.Info("AddStar " + addStar);
        Config.SetLevelStar(_level, countStar);

        SetLock(false);
        Conceal(popup); Conceal(btnNext); Conceal(btnReward);
        foreach (var star in listStars) Conceal(star);
        if (txtOffer) txtOffer.Value = string.Format("{0}", 10 * coinValue);
        if (txtOfferShadow) txtOfferShadow.Value = string.Format("{0}", 10 * coinValue);

        sequenceShowView?.Kill();
        var seq = sequenceShowView = Tweens.Sequence(this);
        seq.InsertCallback(0.01f, () => Reveal(popup));
        float[] starTimes = { 0.4f, 0.6f, 0.8f };
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            seq.InsertCallback(starTimes[i], () =>
            {
                if (k >= countStar || k >= listStars.Count) return;
                Reveal(listStars[k]);
                SoundManager.instance.Live()?.PlaySound_WinStarPop();
            });
        }
        seq.InsertCallback(0.8f, () =>
        {
            if (objLight) TurnLight(objLight.Transform);
        });
        seq.InsertCallback(1.5f, () => { Reveal(btnReward); if (btnReward) btnReward.Interactable = true; });
        seq.InsertCallback(_level == 1 ? 1.8f : 3.5f, () => Reveal(btnNext));
        if (_level == 1)
            seq.InsertCallback(1.61f, () => ShowNextLevelHint(WorldPositionOf(btnNext)));

        StopAllRoutines();
        ShowChestGauge(Config.GetChestCountStar());
        StartRoutine(FillChestGauge());
    }

    static void ShowNextLevelHint(Vector3 at) => GamePlayManager.instance.Live()?.ShowTut_NextLevel(at);

    /// <summary>
    /// Where a UI part lies in the world (z = 0): the hint hand is a world sprite, and canvas space
    /// (reference pixels) is not world space (units).
    /// </summary>
    static Vector3 WorldPositionOf(Component part)
    {
        if (!part) return Vector3.Zero;
        var at = part.Transform.Position;
        var canvas = part.SceneObject.GetComponentInParent<Canvas>();
        var camera = Camera.Main;
        if (!canvas || !camera) return at;
        var window = canvas.ToScreen(new Vector2(at.X, at.Y));
        var world = camera.ScreenToWorld(new Vector2(window.X, Runtime.Current.Platform.ScreenHeight - window.Y));
        return new Vector3(world.X, world.Y, 0);
    }

    void ShowChestGauge(int progress)
    {
        if (txtChestCountStar) txtChestCountStar.Value = string.Format("{0}/{1}", progress, Config.CHEST_STAR_MAX);
        if (imgChestProgress) imgChestProgress.FillAmount = (float)progress / Config.CHEST_STAR_MAX;
        if (btnChest) btnChest.Interactable = false;
    }

    IEnumerator FillChestGauge()
    {
        yield return new WaitForSeconds(1.5f);
        for (int i = 0; i < addStar && i < listChest_EfxStars.Count; i++)
        {
            var fx = listChest_EfxStars[i];
            if (!fx) continue;
            fx.SceneObject.SetActive(true);
            fx.RectTransform.TweenAnchorPos(GaugeTarget, 0.5f).SetLink(this).OnComplete(() => fx.Live()?.SceneObject.SetActive(false));
            fx.Transform.TweenScale(0.2f, 0.4f).SetLink(this);
        }
        yield return new WaitForSeconds(0.45f);
        int progress = Math.Min(Config.GetChestCountStar() + addStar, Config.CHEST_STAR_MAX);
        Config.SetChestCountStar(progress);
        if (txtChestCountStar) txtChestCountStar.Value = string.Format("{0}/{1}", progress, Config.CHEST_STAR_MAX);
        if (imgChestProgress) imgChestProgress.TweenFill((float)progress / Config.CHEST_STAR_MAX, 0.2f);
        var chestImage = btnChest ? btnChest.GetComponent<Image>() : null;
        if (progress < Config.CHEST_STAR_MAX)
        {
            if (chestImage) chestImage.Color = Color.White;
            if (btnChest) btnChest.Interactable = Advertisements.Instance.IsRewardVideoAvailable();
            yield break;
        }
        if (chestImage) chestImage.Color = new Color(200 / 255f, 200 / 255f, 200 / 255f, 1);
        // The emptied chest and its rolled rewards are stored together, so a crash between them loses no stars.
        Config.InOneSave(() =>
        {
            Config.SetChestCountStar(0);
            OpenChest();
        });
    }

    // The chest opens through the play controller where there is one, else through the chest screen itself.
    static void OpenChest()
    {
        var play = GamePlayManager.instance.Live();
        if (play) play.OpenChestPopup(true);
        else ChestPopup.instance.Live()?.OpenChestPopup(true);
    }

    public void SetDisableNativeAd() { if (bgPopup) bgPopup.RaycastTarget = true; }
    public void SetEnableNativeAd() { if (bgPopup) bgPopup.RaycastTarget = false; }

    // A tap on the chest asks nothing: the chest opens by itself once the star gauge is full (OpenChest above).
    public void TouchOpenChest() { }

    public void TouchXReward()
    {
        var ads = Advertisements.Instance;
        if (!ads.IsRewardVideoAvailable()) { GamePlayManager.instance.Live()?.SetNextGame(); return; }
        SetLock(true);
        ads.ShowRewardedVideo(watched =>
        {
            if (!this) return;
            SetLock(false);
            if (!watched) return;
            if (btnReward) btnReward.Interactable = false;
            if (txtRewardCoin)
            {
                txtRewardCoin.Value = string.Format("{0}", 10 * coinValue);
                txtRewardCoin.Transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 2f, 5, 1).SetEase(Ease.InQuart).SetLink(this);
            }
            Config.BuySucces_ItemShop(ConfigItemShopData.Coins(9 * coinValue));
            Invoke(nameof(NextAfterReward), 1.5f);
        });
    }

    public void NextAfterReward() => GamePlayManager.instance.Live()?.SetNextGame();

    /// <summary>Whether the next-level press shows an interstitial first, by the level and the wins counted.</summary>
    public static bool WantsInterstitial(int level, int wins) =>
        (level <= 10 && wins % 3 == 0) || (level >= 11 && level <= 20 && wins % 2 == 0) || level >= 21;

    public void TouchNext()
    {
        var ads = Advertisements.Instance;
        if (ads.IsInterstitialAvailable() && WantsInterstitial(Config.currLevel, Config.interstitialAd_countWin))
        {
            SetLock(true);
            ads.ShowInterstitial(() => { if (this) GamePlayManager.instance.Live()?.SetNextGame(); });
        }
        else GamePlayManager.instance.Live()?.SetNextGame();
    }

    public void TouchHome() => LeaveAfterInterstitial(() => Runtime.Current.Scenes.Load(Scenes.SceneNames.TileMenu));
}
