using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>
/// An endlessly looping list over a fixed pool of item views (its children) on fixed slots. Dragging
/// by <see cref="oneShiftThreshold"/> pointer pixels shifts every item one slot; the item leaving one
/// end comes back at the other showing the next or previous entry. On release the items snap to the
/// slots and the entry on the target slot is reported when it changed. Slot 0 is the topmost (vertical)
/// or rightmost (horizontal). Hooks: Start (sorts the pool, records the slots, picks entries, reports
/// once), OnDestroy (clears the pool). With no entries nothing is reported and no entry is asked for.
/// </summary>
public sealed class CircleScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Reports the entry index now on the target slot.</summary>
    public sealed class ReachDestinationEvent
    {
        readonly SceneEvent<int> listeners = new();
        public void AddListener(Action<int> listener) => listeners.AddListener(listener);
        public void RemoveListener(Action<int> listener) => listeners.RemoveListener(listener);
        public void RemoveAllListeners() => listeners.RemoveAllListeners();
        public void Invoke(int index) => listeners.Invoke(index);
    }

    public CircleScrollRectItemBase[] listItems;
    /// <summary>The list moves along x when set, along y otherwise.</summary>
    public bool horizontal;
    /// <summary>Pointer pixels of drag that make one shift.</summary>
    public float oneShiftThreshold = 90f;
    /// <summary>Slot i = local position of sorted pool item i at start.</summary>
    public Vector3[] itemPostions;
    public Vector2 dragStartPostion;
    public bool needAdjust;
    /// <summary>The slot whose entry is reported; negative at start means the middle slot.</summary>
    public int targetPositionIndex = -1;
    /// <summary>The entry last reported.</summary>
    public int targetContentListIndex = -1;

    readonly ReachDestinationEvent onDragToTargetPosition = new();
    public ReachDestinationEvent OnDragToTargetPosition => onDragToTargetPosition;

    /// <summary>Larger local y first; equal values rank equal.</summary>
    public static readonly Comparison<CircleScrollRectItemBase> ComparisionY = (a, b) => b.Transform.LocalPosition.Y.CompareTo(a.Transform.LocalPosition.Y);
    /// <summary>Larger local x first; equal values rank equal.</summary>
    public static readonly Comparison<CircleScrollRectItemBase> ComparisionX = (a, b) => b.Transform.LocalPosition.X.CompareTo(a.Transform.LocalPosition.X);

    int Count => listItems?.Length ?? 0;

    protected override void Start()
    {
        var children = Transform.Children;
        listItems = new CircleScrollRectItemBase[children.Count];
        for (int i = 0; i < children.Count; i++) listItems[i] = children[i].SceneObject.GetComponent<CircleScrollRectItemBase>();
        listItems = listItems.Where(item => item != null).ToArray();
        int n = listItems.Length;
        itemPostions = new Vector3[n];
        if (n == 0) return;
        // A stable sort, so items at the same height keep their child order.
        listItems = (horizontal ? listItems.Order(Comparer<CircleScrollRectItemBase>.Create(ComparisionX))
                                : listItems.Order(Comparer<CircleScrollRectItemBase>.Create(ComparisionY))).ToArray();
        for (int i = 0; i < n; i++)
        {
            var item = listItems[i];
            item.SetItemConfig(i, listItems[(i + 1) % n], listItems[(i - 1 + n) % n]);
            item.currPosIndex = i;
            itemPostions[i] = item.Transform.LocalPosition;
        }
        RefreshContentListLength();
        ReportTargetEntry();
        targetContentListIndex = -1;
        if (targetPositionIndex < 0) targetPositionIndex = n / 2;
    }

    protected override void OnDestroy() => listItems = null;

    /// <summary>Every pool item re-reads the number of entries and re-picks its entry from its pool place.</summary>
    public void RefreshContentListLength()
    {
        if (listItems is null) return;
        foreach (var item in listItems) item.Live()?.RefreshContentListLength(listItems.Length);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        needAdjust = false;
        dragStartPostion = e.Position;
    }

    public void OnDrag(PointerEventData e)
    {
        var delta = e.Position - dragStartPostion;
        bool shifted = horizontal ? Shift(delta.X, axisX: true) : Shift(delta.Y, axisX: false);
        if (shifted) dragStartPostion = e.Position;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (needAdjust) Snap(axisX: horizontal);
        ReportTargetEntry();
    }

    bool Shift(float delta, bool axisX)
    {
        int n = Count;
        if (n < 2 || delta == 0f) return false;
        needAdjust = true;
        int dir = delta >= 0 ? -1 : 1;
        float ratio = MathF.Abs(delta) / oneShiftThreshold;
        foreach (var item in listItems)
        {
            int target = item.currPosIndex + dir;
            if (target < 0 || target >= n) continue;
            var slot = itemPostions[target];
            if (ratio <= 1f) item.Transform.LocalPosition = Vector3.Lerp(item.Transform.LocalPosition, slot, ratio);
            float now = axisX ? item.Transform.LocalPosition.X : item.Transform.LocalPosition.Y;
            float there = axisX ? slot.X : slot.Y;
            if (ratio >= 1f || MathF.Abs(now - there) <= 1f)
            {
                ShiftOneTime(reverse: delta >= 0, step: 1);
                return true;
            }
        }
        return false;
    }

    /// <summary>Moves every item <paramref name="step"/> slots (towards slot 0 when <paramref name="reverse"/>), wrapping items round with their next or previous entry.</summary>
    public void ShiftOneTime(bool reverse, int step)
    {
        needAdjust = false;
        int n = Count;
        if (n == 0) return;
        foreach (var item in listItems)
        {
            int p = item.currPosIndex;
            if (reverse)
            {
                int q = p - step;
                MoveTo(item, ((q % n) + n) % n);
                if (q < 0) item.UpdateToNextContent(1);
            }
            else
            {
                int q = p + step;
                MoveTo(item, q % n);
                if (q >= n) item.UpdateToPrevContent(1);
            }
        }
    }

    void MoveTo(CircleScrollRectItemBase item, int slot)
    {
        item.Transform.LocalPosition = itemPostions[slot];
        item.currPosIndex = slot;
    }

    void Snap(bool axisX)
    {
        int n = Count;
        if (n == 0) return;
        int centre = targetPositionIndex >= 0 && targetPositionIndex < n ? targetPositionIndex : n / 2;
        float there = axisX ? itemPostions[centre].X : itemPostions[centre].Y;
        CircleScrollRectItemBase nearest = null;
        float best = float.MaxValue;
        foreach (var item in listItems)
        {
            float at = axisX ? item.Transform.LocalPosition.X : item.Transform.LocalPosition.Y;
            float d = MathF.Abs(at - there);
            if (d < best) { best = d; nearest = item; }
        }
        float nearestAt = axisX ? nearest.Transform.LocalPosition.X : nearest.Transform.LocalPosition.Y;
        ShiftOneTime(reverse: nearestAt < there, step: Math.Abs(nearest.currPosIndex - centre));
    }

    void ReportTargetEntry()
    {
        int n = Count;
        // Nothing to report while the list has no entries.
        if (n == 0 || listItems[0].contentListLength <= 0) return;
        if (targetPositionIndex >= n) return;
        int index = 0;
        foreach (var item in listItems)
        {
            if (item.currPosIndex != targetPositionIndex) continue;
            index = item.contentListIndex;
            break;
        }
        if (index == targetContentListIndex) return;
        targetContentListIndex = index;
        onDragToTargetPosition.Invoke(index);
    }
}
