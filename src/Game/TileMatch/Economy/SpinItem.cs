using Engine.Core;
using Engine.UI;

namespace Mosaro;

/// <summary>The label of one wheel slot: the prize's amount as "+n". No lifecycle hooks.</summary>
public sealed class SpinItem : Behaviour
{
    public Text txtCountItem;
    public ConfigItemShopData configItemShopData;

    public void InitSpinItem(ConfigItemShopData _configItemShopData)
    {
        configItemShopData = _configItemShopData;
        if (txtCountItem) txtCountItem.Value = string.Format("+{0}", _configItemShopData?.countItem ?? 0);
    }
}
