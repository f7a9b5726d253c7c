namespace Frame.UiKit;

/// <summary>How a button reacts to a click: a punch preset, a state preset, or an external animator (nothing played, no duration).</summary>
public enum ButtonAnimationType
{
    Punch = 0,
    State = 1,
    Animator = 2,
}
