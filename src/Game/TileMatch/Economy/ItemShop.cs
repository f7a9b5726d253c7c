using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// A coin shop entry that sells one line (coins or boosters) for its coin price, as often as coins last.
/// Lifecycle: Start binds the buy button and writes the texts; OnDestroy removes the listener.
/// </summary>
public sealed class ItemShop : Behaviour
{
    public ConfigItemShopData itemShopData = new();
    public Text txtCounItem;
    public Text txtPrice;
    public NimUIButton btnBuy;

    protected override void Start()
    {
        if (btnBuy) btnBuy.OnPointerClickCallBack_Completed.AddListener(TouchBuy);
        if (txtCounItem) txtCounItem.Value = string.Format("x{0}", itemShopData?.countItem ?? 0);
        if (txtPrice) txtPrice.Value = string.Format("{0}", itemShopData?.price ?? 0);
    }

    protected override void OnDestroy()
    {
        if (btnBuy) btnBuy.OnPointerClickCallBack_Completed.RemoveAllListeners();
    }

    public void TouchBuy()
    {
        if (itemShopData is null) { Log.Warning($"Shop entry '{Name}' has no line; nothing sold"); return; }
        if (Config.currCoin < itemShopData.price)
        {
            NotificationPopup.Show("Not enough Coin!");
            Log.Error("Not enough Coin!");
            return;
        }
        SoundManager.instance.Live()?.PlaySound_Cash();
        Config.SetCoin(Config.currCoin - itemShopData.price);
        Config.BuySucces_ItemShop(itemShopData);
        NotificationPopup.Show("Buy Success!");
    }
}
