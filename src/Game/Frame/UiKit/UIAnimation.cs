namespace Frame.UiKit;

/// <summary>
/// One animation: its kind and four parts. Derived values count only the enabled parts; a punch or
/// state never uses its fade for a punch, and a punch has none (see <see cref="CountsFade"/>).
/// </summary>
[Serializable]
public sealed class UIAnimation
{
    public UIAnimationType animationType;
    public UIMotionPart move = new();
    public UIMotionPart rotate = new();
    public UIMotionPart scale = new() { from = System.Numerics.Vector3.One, to = System.Numerics.Vector3.One };
    public UIFadePart fade = new();

    public UIAnimation() { }
    public UIAnimation(UIAnimationType type) { animationType = type; }

    /// <summary>Punches have no fade part; show, hide and state presets do.</summary>
    public bool CountsFade => animationType != UIAnimationType.Punch;

    IEnumerable<UIAnimationPart> EnabledParts()
    {
        if (move is { enabled: true }) yield return move;
        if (rotate is { enabled: true }) yield return rotate;
        if (scale is { enabled: true }) yield return scale;
        if (CountsFade && fade is { enabled: true }) yield return fade;
    }

    /// <summary>Any part is enabled.</summary>
    public bool Enabled => EnabledParts().Any();

    /// <summary>Seconds until the first enabled part begins; 0 when none is enabled.</summary>
    public float StartDelay => Enabled ? EnabledParts().Min(p => p.startDelay) : 0f;

    /// <summary>Seconds until the last enabled part ends; 0 when none is enabled.</summary>
    public float TotalDuration => Enabled ? EnabledParts().Max(p => p.EndTime) : 0f;

    /// <summary>An independent copy, so playing and editing it never touches the preset.</summary>
    public UIAnimation Copy() => new()
    {
        animationType = animationType,
        move = (UIMotionPart)(move ?? new UIMotionPart()).CopyPart(),
        rotate = (UIMotionPart)(rotate ?? new UIMotionPart()).CopyPart(),
        scale = (UIMotionPart)(scale ?? new UIMotionPart()).CopyPart(),
        fade = (UIFadePart)(fade ?? new UIFadePart()).CopyPart(),
    };
}
