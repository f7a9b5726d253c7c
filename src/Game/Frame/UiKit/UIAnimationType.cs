namespace Frame.UiKit;

/// <summary>What an animation preset is for: a view's show or hide, or a button's punch or state change.</summary>
public enum UIAnimationType
{
    Show = 0,
    Hide = 1,
    Punch = 2,
    State = 3,
}
