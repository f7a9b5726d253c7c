using Engine.Core;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// One reward icon with its amount, copied from a per-kind template into a reward list. No lifecycle
/// hooks of its own: <see cref="InitSpinItem"/> binds it and hides its visible part, <see cref="ShowView"/>
/// reveals it.
/// </summary>
public sealed class RewardItem : Behaviour
{
    public Text txtCountItem;
    /// <summary>The line this item shows.</summary>
    public ConfigItemShopData configItemShopData;
    /// <summary>The item's visible part; it starts hidden and pops in on <see cref="ShowView"/>.</summary>
    public NimUIView view;

    public void InitSpinItem(ConfigItemShopData _configItemShopData)
    {
        configItemShopData = _configItemShopData;
        if (txtCountItem) txtCountItem.Value = string.Format("+{0}", _configItemShopData?.countItem ?? 0);
        if (view) view.SceneObject.SetActive(false);
    }

    public void ShowView()
    {
        if (!view) return;
        view.SceneObject.SetActive(true);
        view.ShowView();
    }
}
