namespace Frame.UiKit;

/// <summary>Where an animated view stands between shown and hidden.</summary>
public enum VisibilityState
{
    Visible = 0,
    NotVisible = 1,
    Hiding = 2,
    Showing = 3,
}
