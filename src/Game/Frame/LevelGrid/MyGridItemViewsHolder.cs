using Engine.Core;
using Mosaro;

namespace Frame.LevelGrid;

/// <summary>
/// The views of one level-grid cell, reused as the grid scrolls: the cell's root and the
/// <see cref="ItemLevel"/> on its child "itemLevelView". No lifecycle; the grid owns the root.
/// </summary>
public sealed class MyGridItemViewsHolder
{
    /// <summary>Name of the child object that carries the cell's component.</summary>
    public const string ViewName = "itemLevelView";

    public SceneObject root;
    public ItemLevel itemLevel;
    /// <summary>Index of the model shown, or −1 while unused.</summary>
    public int itemIndex = -1;

    public MyGridItemViewsHolder(SceneObject cellRoot)
    {
        root = cellRoot;
        itemLevel = cellRoot.Transform.Find(ViewName)?.SceneObject.GetComponent<ItemLevel>();
    }
}
