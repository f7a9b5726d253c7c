using Engine.Tweening;

namespace Frame.UiKit;

/// <summary>
/// Timing shared by every part of an animation preset. Times are seconds from the moment the preset is
/// played; <see cref="vibrato"/> and <see cref="elasticity"/> shape punches only (oscillations per
/// second; 0–1 share of the swing back past the start).
/// </summary>
[Serializable]
public abstract class UIAnimationPart
{
    public bool enabled;
    /// <summary>Seconds before this part begins.</summary>
    public float startDelay;
    /// <summary>Seconds this part lasts once begun.</summary>
    public float duration = 0.3f;
    public Ease ease = Ease.OutQuad;
    public float vibrato = 10f;
    public float elasticity = 1f;

    /// <summary>Seconds from the preset's start to this part's end.</summary>
    public float EndTime => startDelay + duration;

    internal abstract UIAnimationPart CopyPart();
}
