using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Frame.UiKit;
using Mosaro;

namespace Frame.LevelGrid;

/// <summary>
/// The level picker's recycling grid: one model per level, views only for the rows in sight (plus one
/// row of slack), each view re-bound through <see cref="ItemLevel.SetInitItemLevel"/> as it comes into
/// sight. Dragging scrolls through <see cref="scrollRect"/> (with its inertia); the mouse wheel glides it
/// through a <see cref="WheelGlide"/> beside it. Lifecycle: Start sets up the data list and starts
/// <see cref="FetchMoreItemsFromDataSourceAndUpdate"/> (0.5 s later the models exist, and a row asked for
/// through <see cref="ShowInView"/> before then is scrolled to); LateUpdate re-binds the cells in sight. Views live under the scroll view's content and die with the grid.
/// </summary>
public sealed class BasicGridAdapter : Behaviour
{
    public ScrollRect scrollRect;
    /// <summary>The cell template: inactive, with a child "itemLevelView" carrying an <see cref="ItemLevel"/>.</summary>
    public SceneObject cellTemplate;
    public int columns = 5;
    /// <summary>Reference pixels.</summary>
    public Vector2 cellSize = new(170, 200);
    /// <summary>Reference pixels between cells.</summary>
    public Vector2 spacing = new(18, 24);
    /// <summary>Reference pixels above the first row and below the last.</summary>
    public float paddingTop = 20, paddingBottom = 40;
    /// <summary>Models to build when the grid starts.</summary>
    public int itemCount = Config.MAX_LEVEL;

    /// <summary>The models, one per level in level order.</summary>
    public List<MyGridItemModel> Data { get; private set; }
    readonly Dictionary<int, MyGridItemViewsHolder> shown = new();
    readonly Stack<MyGridItemViewsHolder> spare = new();
    int viewsCreated;
    /// <summary>The model to bring into view once the models exist (see <see cref="ShowInView"/>), or -1.</summary>
    int pendingFocus = -1;

    /// <summary>Cell views made so far (reused views are not counted again).</summary>
    public int ViewsCreated => viewsCreated;
    /// <summary>The holders bound now, by model index.</summary>
    public IReadOnlyDictionary<int, MyGridItemViewsHolder> Shown => shown;
    public GridLayout Layout => new(Math.Max(1, columns), cellSize, spacing, paddingTop, paddingBottom);
    RectTransform Content => scrollRect ? scrollRect.Content : null;

    protected override void Start()
    {
        Data ??= new List<MyGridItemModel>();
        UpdateContentSize();
        StartRoutine(FetchMoreItemsFromDataSourceAndUpdate(itemCount));
    }

    /// <summary>Builds <paramref name="count"/> level models after 0.5 s (game time), with the best stars known now.</summary>
    public IEnumerator FetchMoreItemsFromDataSourceAndUpdate(int count)
    {
        yield return new WaitForSeconds(0.5f);
        var models = new List<MyGridItemModel>(count);
        for (int i = 0; i < count; i++)
        {
            int level = i + 1;
            int star = Config.currDic_LevelStars.TryGetValue(level, out var s) ? s : 0;
            models.Add(new MyGridItemModel { infoLevel = new InfoLevel(level, star) });
        }
        InsertItems(Data.Count, models);
        if (pendingFocus >= 0) ShowInView(pendingFocus);
    }

    public void InsertItems(int index, IList<MyGridItemModel> models)
    {
        Data ??= new List<MyGridItemModel>();
        Data.InsertRange(Math.Clamp(index, 0, Data.Count), models);
        Refresh();
    }

    public void RemoveItems(int index, int count)
    {
        if (Data is null || index < 0 || index >= Data.Count) return;
        Data.RemoveRange(index, Math.Min(count, Data.Count - index));
        Refresh();
    }

    public void ReplaceItems(IList<MyGridItemModel> models)
    {
        Data = new List<MyGridItemModel>(models);
        Refresh();
    }

    /// <summary>The list changed: size the content and re-bind every cell in sight.</summary>
    public void Refresh()
    {
        UpdateContentSize();
        foreach (var (_, holder) in shown) Release(holder);
        shown.Clear();
        BindVisible();
    }

    void UpdateContentSize()
    {
        if (Content is null) return;
        Content.SizeDelta = new Vector2(Content.SizeDelta.X, Layout.ContentHeight(Data?.Count ?? 0));
    }

    protected override void LateUpdate()
    {
        if (scrollRect) BindVisible();
    }

    /// <summary>How far the content is scrolled down from its top, reference pixels.</summary>
    public float ScrollOffset => Content is null ? 0 : Content.AnchoredPosition.Y;

    void BindVisible()
    {
        if (Data is null || Content is null || !cellTemplate) return;
        var layout = Layout;
        // One row of slack above and below, so a fast glide never shows an empty row.
        var (first, end) = layout.Visible(ScrollOffset - layout.RowPitch, scrollRect.RectTransform.Height + 2 * layout.RowPitch, Data.Count);
        List<int> gone = null;
        foreach (var (index, _) in shown)
            if (index < first || index >= end) (gone ??= new()).Add(index);
        if (gone is not null)
            foreach (var index in gone) { Release(shown[index]); shown.Remove(index); }
        for (int i = first; i < end; i++)
        {
            if (shown.ContainsKey(i)) continue;
            var holder = spare.Count > 0 ? spare.Pop() : CreateHolder();
            holder.itemIndex = i;
            holder.root.SetActive(true);
            holder.root.RectTransform.AnchoredPosition = layout.CentreOf(i);
            shown[i] = holder;
            UpdateViewsHolder(holder);
        }
    }

    MyGridItemViewsHolder CreateHolder()
    {
        viewsCreated++;
        var root = SceneObject.Instantiate(cellTemplate, Content);
        var rt = root.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = cellSize;
        return new MyGridItemViewsHolder(root);
    }

    void Release(MyGridItemViewsHolder holder)
    {
        holder.itemIndex = -1;
        if (holder.root) holder.root.SetActive(false);
        spare.Push(holder);
    }

    /// <summary>Fills a cell with its model's level.</summary>
    void UpdateViewsHolder(MyGridItemViewsHolder holder)
    {
        var model = Data[holder.itemIndex];
        holder.itemLevel.Live()?.SetInitItemLevel(model.infoLevel);
    }

    /// <summary>Scrolls so the row of model <paramref name="index"/> is at the top of the view.</summary>
    public void ScrollTo(int index)
    {
        if (Content is null) return;
        SetScroll(index / Layout.Columns * Layout.RowPitch);
    }

    /// <summary>
    /// Scrolls so the row of model <paramref name="index"/> sits in the middle of the view (the first rows
    /// stay at the top, the last at the bottom); before the models exist, as soon as they do.
    /// </summary>
    public void ShowInView(int index)
    {
        if (Content is null) return;
        if (Data is not { Count: > 0 }) { pendingFocus = index; return; }
        pendingFocus = -1;
        var layout = Layout;
        float rowMiddle = -layout.CentreOf(Math.Clamp(index, 0, Data.Count - 1)).Y;
        SetScroll(rowMiddle - scrollRect.RectTransform.Height / 2);
    }

    /// <summary>Scrolls the content down by <paramref name="offset"/>, kept within the content, and stops any glide.</summary>
    void SetScroll(float offset)
    {
        float max = Math.Max(0, Layout.ContentHeight(Data?.Count ?? 0) - scrollRect.RectTransform.Height);
        scrollRect.Velocity = Vector2.Zero;
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Math.Clamp(offset, 0, max));
        BindVisible();
    }
}
