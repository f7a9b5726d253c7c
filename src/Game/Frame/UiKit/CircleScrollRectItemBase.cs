using Engine.Core;

namespace Frame.UiKit;

/// <summary>
/// One item view of a <see cref="CircleScrollRect"/>: knows its pool neighbours, the slot it sits on
/// and the entry it shows. A concrete list supplies how to show an entry and where the entries come
/// from. With no entries an item shows nothing and never asks for one.
/// </summary>
public abstract class CircleScrollRectItemBase : Behaviour
{
    public CircleScrollRectItemBase prevItem;
    public CircleScrollRectItemBase nextItem;
    /// <summary>The slot the item sits on now.</summary>
    public int currPosIndex;
    /// <summary>The entry it shows.</summary>
    public int contentListIndex;
    /// <summary>Its place in the sorted pool.</summary>
    public int itemListIndex;
    /// <summary>The number of entries, as last asked.</summary>
    public int contentListLength;

    /// <summary>Shows one entry.</summary>
    public abstract void RefreshItemContent(object data);

    /// <summary>The entry at <paramref name="index"/>.</summary>
    public abstract object GetContentListItem(int index);

    /// <summary>How many entries there are.</summary>
    public abstract int GetContentListLength();

    public void SetItemConfig(int id, CircleScrollRectItemBase nItem, CircleScrollRectItemBase pItem)
    {
        itemListIndex = id;
        nextItem = nItem;
        prevItem = pItem;
    }

    /// <summary>
    /// Re-reads the number of entries and picks this item's entry from its pool place: the middle pool
    /// item shows entry 0, those after it 1, 2, …, those before it the last entries.
    /// </summary>
    public void RefreshContentListLength(int itemListLen)
    {
        contentListLength = GetContentListLength();
        if (contentListLength <= 0) { contentListIndex = 0; return; }
        int half = itemListLen / 2;
        int index;
        if (itemListIndex == half) index = 0;
        else
        {
            index = itemListIndex - half;
            if (itemListIndex < half) index += contentListLength;
            while (index < 0) index += contentListLength;
            index %= contentListLength;
        }
        contentListIndex = index;
        UpdateToCurrentContent();
    }

    /// <summary>Shows <see cref="contentListIndex"/> again.</summary>
    public void UpdateToCurrentContent() => Show(contentListIndex);

    /// <summary>Shows the entry <paramref name="shiftStep"/> after the one of the item before it, wrapping to 0.</summary>
    public void UpdateToNextContent(int shiftStep)
    {
        if (contentListLength <= 0 || prevItem == null) return;
        int index = prevItem.contentListIndex + shiftStep;
        if (index == contentListLength) index = 0;
        Show(index);
    }

    /// <summary>Shows the entry <paramref name="shiftStep"/> before the one of the item after it, wrapping to the last.</summary>
    public void UpdateToPrevContent(int shiftStep)
    {
        if (contentListLength <= 0 || nextItem == null) return;
        int index = nextItem.contentListIndex - shiftStep;
        if (index < 0) index = contentListLength - 1;
        Show(index);
    }

    void Show(int index)
    {
        if (contentListLength <= 0) return;
        contentListIndex = index;
        RefreshItemContent(GetContentListItem(index));
    }
}
