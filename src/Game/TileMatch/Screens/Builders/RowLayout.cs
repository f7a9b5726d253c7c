using System.Numerics;
using Engine.Core;

namespace Scenes.TileScreens;

/// <summary>
/// Lays the active children of a UI element out in one centred row (wrapping into further rows when
/// there are more than <see cref="perRow"/>); a row wider than the element closes its gaps to fit. Lifecycle:
/// LateUpdate places them each frame. Reference pixels.
/// </summary>
public sealed class RowLayout : Behaviour
{
    public float spacing = 40f;
    public int perRow = 4;

    protected override void LateUpdate()
    {
        var items = Transform.Children.Where(c => c.SceneObject && c.SceneObject.ActiveSelf && c is RectTransform).Cast<RectTransform>().ToList();
        if (items.Count == 0) return;
        int rows = (items.Count + perRow - 1) / perRow;
        for (int r = 0; r < rows; r++)
        {
            var row = items.Skip(r * perRow).Take(perRow).ToList();
            float itemsWidth = row.Sum(i => i.SizeDelta.X);
            float gap = row.Count > 1 ? Math.Clamp((RectTransform.Width - itemsWidth) / (row.Count - 1), 0, spacing) : 0;
            float width = itemsWidth + gap * (row.Count - 1);
            float height = row.Max(i => i.SizeDelta.Y);
            float x = -width / 2;
            float y = (rows - 1) * (height + spacing) / 2 - r * (height + spacing);
            foreach (var item in row)
            {
                item.AnchorMin = item.AnchorMax = new Vector2(0.5f, 0.5f);
                item.AnchoredPosition = new Vector2(x + item.SizeDelta.X / 2, y);
                x += item.SizeDelta.X + gap;
            }
        }
    }
}
