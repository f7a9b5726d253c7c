using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Frame.Ads;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// Gives one booster for a watched rewarded video, then closes; closing without one resumes play.
/// Lifecycle: Awake (first opening) makes this the <see cref="instance"/>; Start binds the watch and close
/// buttons and the panel's hide-completed event; OnDestroy removes them. The reveal is a tween sequence
/// owned by the screen.
/// </summary>
public sealed class FreeItemPopup : TileScreen
{
    public static FreeItemPopup instance;

    public NimUIButton btnClose;
    /// <summary>Starts the video.</summary>
    public NimUIButton btnWatchAds;
    public NimUIView popup;
    public Image icon;
    public Text txtCount;
    public Sprite sprite_Undo, sprite_Suggest, sprite_Shuffle;
    public ConfigItemShopData configItemShop;
    /// <summary>A booster was granted during this opening.</summary>
    public bool isSuccess;

    Sequence reveal;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnClicked(btnClose, TouchClose);
        OnClicked(btnWatchAds, TouchWatchAds);
        OnHidden(popup, HidePopup_Finished);
    }

    public void OpenFreeItemPopup(Config.ITEMHELP_TYPE itemHelpType)
    {
        configItemShop = BoosterOffer.Line(itemHelpType, 0);
        isSuccess = false;
        BoosterOffer.Show(configItemShop, icon, txtCount, sprite_Undo, sprite_Suggest, sprite_Shuffle);
        SceneObject.SetActive(true);
        BeginOpening(popup);

        Conceal(btnWatchAds);
        if (btnWatchAds) btnWatchAds.Interactable = Advertisements.Instance.IsRewardVideoAvailable();
        Conceal(btnClose);
        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.01f, () => Reveal(popup));
        reveal.InsertCallback(0.4f, () => { Conceal(btnWatchAds); Reveal(btnWatchAds); });
        reveal.InsertCallback(1.2f, () => { Conceal(btnClose); Reveal(btnClose); });
    }

    public void TouchWatchAds()
    {
        SetLock(true);
        Advertisements.Instance.ShowRewardedVideo(watched =>
        {
            if (!this) return;
            SetLock(false);
            if (!watched) return;
            if (btnWatchAds) btnWatchAds.Interactable = false;
            WatchAds_Finished();
        });
    }

    public void WatchAds_Finished()
    {
        SoundManager.instance.Live()?.PlaySound_Cash();
        isSuccess = true;
        Log.Info("WatchAds_FinishedWatchAds_Finished");
        Log.Info(configItemShop.countItem.ToString());
        Log.Info(configItemShop.shopItemType.ToString());
        Config.BuySucces_ItemShop(configItemShop);
        if (btnWatchAds) btnWatchAds.Interactable = true;
        SetLock(true);
        Hide();
    }

    public void TouchClose()
    {
        SetLock(true);
        Hide();
    }

    void Hide()
    {
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else HidePopup_Finished();
    }

    public void HidePopup_Finished()
    {
        var play = GamePlayManager.instance.Live();
        if (isSuccess) play?.SetFreeItem_Success();
        play?.SetUnPause();
        SceneObject.SetActive(false);
    }
}
