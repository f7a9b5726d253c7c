using Engine.Core;

namespace Frame.UiKit;

/// <summary>A placeholder that scenes may carry; it does nothing at any hook and nothing reads its value.</summary>
public sealed class TextCoinEffect : Behaviour
{
    public int currValue;
}
