using Engine.Core;

namespace Frame.UiKit;

/// <summary>A placeholder that scenes may carry; it does nothing at any hook.</summary>
public sealed class WinPopup_ChestGroup : Behaviour
{
}
