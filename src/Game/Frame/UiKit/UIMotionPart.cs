using System.Numerics;

namespace Frame.UiKit;

/// <summary>
/// The move, rotate or scale part of a preset. Values are relative to the element's recorded start:
/// move adds an offset (reference pixels on UI elements, world units otherwise), rotate adds Euler
/// degrees, scale multiplies each factor. For a punch, <see cref="to"/> is the punch amount (an offset,
/// degrees, or factors added) and <see cref="from"/> is unused.
/// </summary>
[Serializable]
public sealed class UIMotionPart : UIAnimationPart
{
    public Vector3 from;
    public Vector3 to;

    internal override UIAnimationPart CopyPart() => (UIMotionPart)MemberwiseClone();
}
