using Engine.Core;
using Engine.UI;
using Mosaro;

namespace Frame.Counters;

/// <summary>
/// A coin counter for any tile-game screen: shows the coins and punches on every change. Lifecycle:
/// Start subscribes to <see cref="Config.OnChangeCoin"/> and shows the coins; OnDestroy unsubscribes.
/// </summary>
public sealed class CoinGroup : Behaviour
{
    public Text txtCoin;

    protected override void Start()
    {
        Config.OnChangeCoin += OnChangeCoin;
        ShowCoin();
    }

    protected override void OnDestroy() => Config.OnChangeCoin -= OnChangeCoin;

    public void OnChangeCoin(int coinValue) => ShowCoin();

    public void ShowCoin() => CoinLabel.Show(txtCoin);
}
