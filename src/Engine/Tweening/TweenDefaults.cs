namespace Engine.Tweening;

/// <summary>
/// Fixed starting values of a runner's settings. They are constants on purpose: each runtime's
/// <see cref="TweenRunner"/> copies them and may change its own copy, so two runtimes never share state.
/// </summary>
public static class TweenDefaults
{
    /// <summary>Ease of a tween that never calls SetEase.</summary>
    public const Ease Ease = Tweening.Ease.OutQuad;

    /// <summary>Whether a new tween runs on real (unscaled) seconds.</summary>
    public const bool IgnoreTimeScale = false;
}
