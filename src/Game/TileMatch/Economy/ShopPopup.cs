using Engine.Core;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The earlier, simpler shop screen, kept where a scene carries it: a panel with a coin page, a coin-page
/// button and a close button. Lifecycle: Awake makes this the <see cref="instance"/>; Start binds the two
/// buttons and the panel's hide-completed event. The reveal is a tween sequence owned by the screen.
/// </summary>
public sealed class ShopPopup : TileScreen
{
    public static ShopPopup instance;

    public NimUIView popup;
    public NimUIButton btnClose, btnCoin;
    /// <summary>The coin page.</summary>
    public SceneObject shopItemGroup;
    /// <summary>The coin page's tab image.</summary>
    public Image imageItem;

    Sequence reveal;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnClicked(btnClose, TouchClose);
        OnClicked(btnCoin, TouchCoin);
        OnHidden(popup, PopupHideView_Finished);
    }

    public void OpenShopPopup()
    {
        SceneObject.SetActive(true);
        BeginOpening(popup);
        Conceal(btnClose); Conceal(btnCoin);
        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.01f, () => Reveal(popup));
        reveal.InsertCallback(0.5f, OpenShopItem);
        reveal.InsertCallback(0.8f, () => Reveal(btnClose));
    }

    public void OpenShopItem()
    {
        Log.Info("OpenShopItemOpenShopItem");
        shopItemGroup.Live()?.SetActive(true);
        if (imageItem) imageItem.SceneObject.SetActive(true);
        Conceal(btnCoin);
    }

    public void TouchCoin() => OpenShopItem();

    public void TouchClose()
    {
        SetLock(true);
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else PopupHideView_Finished();
    }

    public void PopupHideView_Finished() => SceneObject.SetActive(false);
}
