using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// Offers one booster for <see cref="Config.COIN_PRICE_ITEM"/> coins during play; stays open for more
/// purchases, and closing resumes play. Lifecycle: Awake (first opening) makes this the
/// <see cref="instance"/>; Start binds the buy and close buttons and the panel's hide-completed event;
/// OnDestroy removes them. The reveal is a tween sequence owned by the screen.
/// </summary>
public sealed class BuyItemPopup : TileScreen
{
    public static BuyItemPopup instance;

    public NimUIButton btnClose;
    /// <summary>The buy button.</summary>
    public NimUIButton btnWatchAds;
    public NimUIView popup;
    public Image icon;
    public Text txtCount;
    public Sprite sprite_Undo, sprite_Suggest, sprite_Shuffle;
    /// <summary>The offered line, made at each opening.</summary>
    public ConfigItemShopData configItemShop;

    Sequence reveal;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnClicked(btnClose, TouchClose);
        OnClicked(btnWatchAds, TouchBuyItem);
        OnHidden(popup, HidePopup_Finished);
    }

    public void OpenBuyItemPopup(Config.ITEMHELP_TYPE itemHelpType)
    {
        configItemShop = BoosterOffer.Line(itemHelpType, Config.COIN_PRICE_ITEM);
        ShowRewardItem();
        SceneObject.SetActive(true);
        BeginOpening(popup);

        Conceal(btnWatchAds);
        // Buying for coins needs no advertisement, so the button does not wait for a ready video.
        if (btnWatchAds) btnWatchAds.Interactable = true;
        Conceal(btnClose);
        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.01f, () => Reveal(popup));
        reveal.InsertCallback(0.4f, () => { Conceal(btnWatchAds); Reveal(btnWatchAds); });
        reveal.InsertCallback(1.2f, () => { Conceal(btnClose); Reveal(btnClose); });
    }

    public void ShowRewardItem() => BoosterOffer.Show(configItemShop, icon, txtCount, sprite_Undo, sprite_Suggest, sprite_Shuffle);

    public void TouchBuyItem()
    {
        if (configItemShop is null) return;
        if (Config.currCoin < configItemShop.price)
        {
            Toast("Not enough Coin!");
            var play = GamePlayManager.instance.Live();
            if (play) play.OpenShopPopup();
            else ShopPopup2.instance.Live()?.OpenPopup();
            return;
        }
        Config.SetCoin(Config.currCoin - configItemShop.price);
        Config.BuySucces_ItemShop(configItemShop);
        GamePlayManager.instance.Live()?.SetFreeItem_Success();
        Toast("Buy Success!");
    }

    public void TouchClose()
    {
        SetLock(true);
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else HidePopup_Finished();
    }

    public void HidePopup_Finished()
    {
        GamePlayManager.instance.Live()?.SetUnPause();
        SceneObject.SetActive(false);
    }
}
