namespace Frame.UiKit;

/// <summary>The fade part of a preset: alpha factors (0 transparent, 1 as recorded) times the element's start alpha.</summary>
[Serializable]
public sealed class UIFadePart : UIAnimationPart
{
    public float from;
    public float to = 1f;

    internal override UIAnimationPart CopyPart() => (UIFadePart)MemberwiseClone();
}
