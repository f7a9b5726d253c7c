namespace Frame.UiKit;

/// <summary>
/// An animation preset asset, shared by every view or button that names it; players take a
/// <see cref="UIAnimation.Copy"/> so the preset itself never changes.
/// </summary>
public sealed class UIAnimationData
{
    public string presetName;
    public UIAnimation Animation;

    public UIAnimationData() { }
    public UIAnimationData(string name, UIAnimation animation) { presetName = name; Animation = animation; }

    /// <summary>A fresh working copy of the preset's animation, or null when the preset holds none.</summary>
    public UIAnimation CopyAnimation() => Animation?.Copy();
}
