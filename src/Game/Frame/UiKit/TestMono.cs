using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>
/// The demonstration of the looping list: a content list of 5 or more named icons, a button that
/// draws a new length, and a description of the last change or selection. Hooks: Awake (becomes
/// <see cref="ins"/>, fills the list, wires the button and the list's report), OnDestroy (unwires both).
/// </summary>
public sealed class TestMono : Behaviour
{
    public static TestMono ins;

    public CircleScrollRect scrollRect;
    public Button btn;
    public Text descText;
    /// <summary>Icons of the entries; needs more than 5.</summary>
    public Sprite[] contentSpritePool = Array.Empty<Sprite>();
    public List<CircleItemContent> content = new();

    protected override void Awake()
    {
        ins = this;
        RandomizeContentList();
        btn.Live()?.OnClick.AddListener(ChangeContentListLength);
        scrollRect.Live()?.OnDragToTargetPosition.AddListener(OnDragToTargetPosition);
    }

    protected override void OnDestroy()
    {
        btn.Live()?.OnClick.RemoveListener(ChangeContentListLength);
        scrollRect.Live()?.OnDragToTargetPosition.RemoveListener(OnDragToTargetPosition);
        if (ReferenceEquals(ins, this)) ins = null;
    }

    /// <summary>The entry at <paramref name="index"/>, or null outside the list.</summary>
    public CircleItemContent GetItem(int index) => index >= 0 && index < content.Count ? content[index] : null;

    public int GetItemLength() => content.Count;

    /// <summary>Draws a new length from 5 up to (not including) the pool's size and refills the list.</summary>
    public void RandomizeContentList()
    {
        var pool = contentSpritePool ?? Array.Empty<Sprite>();
        int count = Rand.Range(5, pool.Length);
        if (pool.Length <= 5) Log.Warning($"The demonstration list needs more than 5 icons, has {pool.Length}; entries beyond them show none");
        content.Clear();
        for (int i = 0; i < count; i++)
            content.Add(new CircleItemContent { icon = i < pool.Length ? pool[i] : null, name = "item" + i });
        if (descText != null) descText.Value = "The length of content list changed: " + count;
    }

    public void ChangeContentListLength()
    {
        RandomizeContentList();
        scrollRect.Live()?.RefreshContentListLength();
    }

    public void OnDragToTargetPosition(int index)
    {
        var entry = GetItem(index);
        if (descText != null) descText.Value = "The selected content list item: \n {index:name} = {" + index + ": " + entry?.name + "}";
    }
}
