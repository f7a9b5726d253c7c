using Engine.Core;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The menu's coin counter: shows <see cref="Config.currCoin"/> and punches on every change. Lifecycle:
/// Start subscribes to <see cref="Config.OnChangeCoin"/>, binds the add button and shows the coins;
/// OnDestroy unsubscribes, so a counter that is gone never hears a change.
/// </summary>
public sealed class Menu_CoinGroup : Behaviour
{
    public NimUIButton btnAddCoin;
    public Text txtCoin;

    protected override void Start()
    {
        Config.OnChangeCoin += OnChangeCoin;
        if (btnAddCoin) btnAddCoin.OnPointerClickCallBack_Completed.AddListener(TouchAddCoin);
        ShowCoin();
    }

    protected override void OnDestroy() => Config.OnChangeCoin -= OnChangeCoin;

    /// <summary>Has no effect in the menu.</summary>
    public void TouchAddCoin() { }

    public void OnChangeCoin(int coinValue) => ShowCoin();

    public void ShowCoin() => CoinLabel.Show(txtCoin);
}
