/*
 * Checks a circular list in which a fixed pool of item views moves round a few slots and shows
 * entries of a list of another length. The constructor builds five items over eight names and
 * steps once, which starts the list and brings the first report. Tests then drag with the pointer
 * or call the list directly, and compare ShownBySlot with the entries reported for the middle
 * slot. EmptyScrollListTests covers a list with no entries.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Frame.UiKit;

namespace Tests.Frame.UiKit;

/// <summary>An item view over a plain list of names, counting what it is asked.</summary>
public sealed class NameItem : CircleScrollRectItemBase
{
    public List<string> names = new();
    public string shown;
    public int asked;

    public override void RefreshItemContent(object data) => shown = (string)data;
    /// <summary>
    /// Counts before indexing, so a request to an empty list is recorded even though the indexer
    /// then throws.
    /// </summary>
    public override object GetContentListItem(int index) { asked++; return names[index]; }
    public override int GetContentListLength() => names.Count;
}

public class ScrollListTests : IDisposable
{
    // Slots 200 reference pixels apart: 100 window pixels at 540 × 960 (canvas scale 0.5).
    static readonly float[] SlotY = { 400, 200, 0, -200, -400 };

    readonly KitWorld world = new();
    readonly CircleScrollRect list;
    readonly List<NameItem> items = new();
    readonly List<int> reports = new();

    public ScrollListTests() : this(8) { }

    ScrollListTests(int entries)
    {
        var root = world.Element("List", Vector2.Zero, new Vector2(400, 1100));
        list = root.AddComponent<CircleScrollRect>();
        // Added before the first step, so the report made at start is caught as well.
        list.OnDragToTargetPosition.AddListener(reports.Add);
        var names = Enumerable.Range(0, entries).Select(i => "entry" + i).ToList();
        // Children out of order on purpose: the list sorts them by height.
        foreach (int slot in new[] { 3, 0, 4, 1, 2 })
        {
            var item = world.Element("Item" + slot, new Vector2(0, SlotY[slot]), new Vector2(300, 180), root.Transform).AddComponent<NameItem>();
            item.names = names;
            items.Add(item);
        }
        world.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Single throws if two items claim one slot or none does, so each call also checks that the
    /// five positions are distinct.
    /// </summary>
    string[] ShownBySlot() => Enumerable.Range(0, 5).Select(s => items.Single(i => i.currPosIndex == s).shown).ToArray();

    /// <summary>Presses on the list, moves past the drag threshold, then on by <paramref name="windowPixelsUp"/>, and lets go.</summary>
    void DragUp(float windowPixelsUp)
    {
        // The centre of the 540 × 960 window, which is also the middle of the list.
        var at = new Vector2(270, 480);
        world.Host.MovePointer(at);
        world.Host.SetPointerHeld(true);
        world.Step();
        // Window y grows downwards, so subtracting moves up. The 12 pixels get a step of their
        // own, so the drag has begun before the main movement arrives.
        at.Y -= 12;
        world.Host.MovePointer(at);
        world.Step();
        at.Y -= windowPixelsUp;
        world.Host.MovePointer(at);
        world.Step();
        world.Host.SetPointerHeld(false);
        world.Step();
    }

    [Fact]
    public void ADragDownShiftsEveryItemAndWrapsThePreviousEntryToTheTop()
    {
        // After the 12 pixels up, the pointer goes 95 down, so the drag as a whole is downward and
        // nearly one slot of 100 pixels.
        DragUp(-95);
        // The bottom item comes back on top showing the entry before the one now below it.
        Assert.Equal(new[] { "entry5", "entry6", "entry7", "entry0", "entry1" }, ShownBySlot());
        foreach (var item in items) Assert.Equal(SlotY[item.currPosIndex], item.RectTransform.AnchoredPosition.Y, 3);
        // The entry before 0 wraps to 7, the last of eight.
        Assert.Equal(new[] { 0, 7 }, reports);
    }

    [Fact]
    public void ASnapOverTwoSlotsWrapsBothItemsInOrder()
    {
        // Leave every item almost two slots up, as a long drag would: the one of slot 4 is nearest the target slot.
        foreach (var item in items) item.RectTransform.AnchoredPosition = new Vector2(0, SlotY[item.currPosIndex] + 390);
        // Set by hand, since OnEndDrag is called here without a drag before it. The item of slot 4
        // now stands at -400 + 390 = -10, closer to the middle than the one of slot 3 at 190, so
        // the snap covers two slots.
        list.needAdjust = true;
        list.OnEndDrag(new PointerEventData());
        Assert.Equal(new[] { "entry0", "entry1", "entry2", "entry3", "entry4" }, ShownBySlot());
        // One report for the whole snap: entry 1, passed on the way, is not reported.
        Assert.Equal(new[] { 0, 2 }, reports);
    }

    [Fact]
    public void AtStartTheMiddleItemShowsTheFirstEntryAndIsReported()
    {
        // Slot s shows entry (s - 2) wrapped over eight, so slot 0 shows entry 6.
        Assert.Equal(new[] { "entry6", "entry7", "entry0", "entry1", "entry2" }, ShownBySlot());
        Assert.Equal(2, list.targetPositionIndex);
        Assert.Equal(new[] { 0 }, reports);
    }

    [Fact]
    public void ADragOfOneSlotShiftsEveryItemAndReportsTheNewEntry()
    {
        DragUp(95);
        Assert.Equal(new[] { "entry7", "entry0", "entry1", "entry2", "entry3" }, ShownBySlot());
        foreach (var item in items) Assert.Equal(SlotY[item.currPosIndex], item.RectTransform.AnchoredPosition.Y, 3);
        Assert.Equal(new[] { 0, 1 }, reports);
    }

    [Fact]
    public void AShortDragSnapsBackWithoutAReport()
    {
        DragUp(95);
        // Even with the 12 pixels of the threshold this is 42 of 100 window pixels, under half a
        // slot, so the nearest item is still the old one.
        DragUp(30);
        Assert.Equal(new[] { "entry7", "entry0", "entry1", "entry2", "entry3" }, ShownBySlot());
        foreach (var item in items) Assert.Equal(SlotY[item.currPosIndex], item.RectTransform.AnchoredPosition.Y, 3);
        Assert.Equal(new[] { 0, 1 }, reports);
    }

    [Fact]
    public void AShrunkListRepicksEntriesFromPoolPlaces()
    {
        DragUp(95);
        foreach (var item in items) item.names = item.names.Take(3).ToList();
        // Called after the names are replaced, as the list has to take the new length from its
        // items. The expected entries equal (pool place + 1) modulo 3.
        list.RefreshContentListLength();
        // Pool places 0..4 (top to bottom at start) now show 1, 2, 0, 1, 2, wherever they stand.
        var byPool = items.OrderBy(i => i.itemListIndex).Select(i => i.shown);
        Assert.Equal(new[] { "entry1", "entry2", "entry0", "entry1", "entry2" }, byPool);
    }
}

public class EmptyScrollListTests : IDisposable
{
    readonly KitWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AnEmptyListNeitherReportsNorAsks()
    {
        var root = world.Element("List", Vector2.Zero, new Vector2(400, 1100));
        var list = root.AddComponent<CircleScrollRect>();
        var reports = new List<int>();
        list.OnDragToTargetPosition.AddListener(reports.Add);
        var items = new List<NameItem>();
        for (int i = 0; i < 3; i++)
            items.Add(world.Element("Item" + i, new Vector2(0, 200 - 200 * i), new Vector2(300, 180), root.Transform).AddComponent<NameItem>());
        world.Step();
        // Shifting both ways and ending a drag must all cope with a length of zero, by which an
        // index cannot be wrapped.
        list.ShiftOneTime(reverse: true, step: 1);
        list.ShiftOneTime(reverse: false, step: 2);
        list.OnEndDrag(new PointerEventData());
        Assert.Empty(reports);
        // Covers the start as well as the calls above: no item was ever asked for an entry.
        Assert.All(items, i => Assert.Equal(0, i.asked));
    }
}
