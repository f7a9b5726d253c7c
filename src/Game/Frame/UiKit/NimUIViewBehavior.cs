using Engine.Core;
using Engine.Logging;

namespace Frame.UiKit;

/// <summary>
/// One of a view's two animations (show or hide): the preset it plays, its working copy and the two
/// events that report it. Owned by its view; <see cref="Init"/> runs in the view's set-up.
/// </summary>
[Serializable]
public sealed class NimUIViewBehavior
{
    /// <summary>The preset asset; required when the view's use flag for this behaviour is set.</summary>
    public UIAnimationData uIAnimationData;
    /// <summary>The working copy played by the view; null until <see cref="Init"/>.</summary>
    public UIAnimation Animation;
    /// <summary>Fired once the animation has begun (after the preset's start delay).</summary>
    public SceneEvent onCallback_Start = new();
    /// <summary>Fired once the animation has completed.</summary>
    public SceneEvent onCallback_Completed = new();

    public NimUIViewBehavior() { }
    public NimUIViewBehavior(UIAnimationData preset) { uIAnimationData = preset; }

    /// <summary>Takes a fresh working copy of the preset's animation.</summary>
    public void Init()
    {
        Animation = uIAnimationData?.CopyAnimation();
        if (Animation is null) Log.Warning("An animated view's behaviour has no animation preset; it will only switch its object on or off");
    }

    /// <summary>The working copy exists and animates at least one part.</summary>
    public bool IsEnabled => Animation is not null && Animation.Enabled;
}
