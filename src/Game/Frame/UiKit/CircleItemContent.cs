using Engine.Rendering;

namespace Frame.UiKit;

/// <summary>One entry of the demonstration list: a name and an icon.</summary>
[Serializable]
public sealed class CircleItemContent
{
    public string name;
    public Sprite icon;
}
