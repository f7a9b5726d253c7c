using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Mosaro;

/// <summary>
/// One cell of the tap-three grid. Its collider takes pointer presses: a press shows the border and
/// reports the tap to <see cref="AdMode.instance"/>. A hidden cell takes no presses.
/// </summary>
public sealed class AdTile : Behaviour, IPointerDownHandler
{
    public SpriteRenderer icon;
    /// <summary>The selection border, shown from a press until the selection is dropped.</summary>
    public SceneObject boder;
    /// <summary>One icon per kind; at least <see cref="AdMode.Kinds"/>.</summary>
    public List<Sprite> spriteList = new();
    /// <summary>The cell's kind, 0 to 6.</summary>
    public int type;

    public void OnPointerDown(PointerEventData e)
    {
        boder.Live()?.SetActive(true);
        AdMode.instance.Live()?.TileSelected(type, SceneObject);
    }

    public void InIt(int _type)
    {
        type = _type;
        if (icon && _type >= 0 && _type < spriteList.Count) icon.Sprite = spriteList[_type];
    }

    public void UnSelected() => boder.Live()?.SetActive(false);

    public void ChangeIcon(Sprite _icon)
    {
        if (icon) icon.Sprite = _icon;
    }
}
