using Engine.Core;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// A coin shop entry that gives its coins once per local calendar day. Lifecycle: Start binds the button
/// and writes the amount; OnEnable (each opening of the shop) refreshes the button; OnDestroy unbinds.
/// </summary>
public sealed class ItemShop_FreeCoin : Behaviour
{
    public ConfigItemShopData itemShopData = new();
    public Text txtCounItem;
    public NimUIButton btnBuy;

    protected override void Start()
    {
        if (btnBuy) btnBuy.OnPointerClickCallBack_Completed.AddListener(TouchBuy);
        if (txtCounItem) txtCounItem.Value = string.Format("{0}", itemShopData?.countItem ?? 0);
    }

    protected override void OnEnable() => Init_ItemShop();

    protected override void OnDestroy()
    {
        if (btnBuy) btnBuy.OnPointerClickCallBack_Completed.RemoveAllListeners();
    }

    public void Init_ItemShop()
    {
        if (btnBuy) btnBuy.Interactable = Config.CheckDaily_FreeCoin();
    }

    public void TouchBuy()
    {
        if (btnBuy) btnBuy.Interactable = false;
        Config.SetDaily_FreeCoin();
        SoundManager.instance.Live()?.PlaySound_Cash();
        Config.BuySucces_ItemShop(itemShopData);
    }
}
