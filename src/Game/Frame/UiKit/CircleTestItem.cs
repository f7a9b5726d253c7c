using Engine.Core;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>An item view of the demonstration list: a name and an icon, entries taken from <see cref="TestMono.ins"/>.</summary>
public sealed class CircleTestItem : CircleScrollRectItemBase
{
    public Text nameTxt;
    public Image iconImg;

    public override void RefreshItemContent(object data)
    {
        if (data is not CircleItemContent content) return;
        if (nameTxt != null) nameTxt.Value = content.name;
        if (iconImg != null) iconImg.Sprite = content.icon;
    }

    public override object GetContentListItem(int index) => TestMono.ins.Live()?.GetItem(index);

    public override int GetContentListLength() => TestMono.ins.Live()?.GetItemLength() ?? 0;
}
