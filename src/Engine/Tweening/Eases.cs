namespace Engine.Tweening;

/// <summary>
/// Evaluates an <see cref="Ease"/>. Input and output are fractions of the way through a tween:
/// t = 0 is the start, t = 1 the end. Every ease gives exactly 0 at t ≤ 0 and exactly 1 at t ≥ 1;
/// Back and Elastic may leave [0, 1] in between.
/// </summary>
public static class Eases
{
    // Back's overshoot: about 10 % past the end.
    const float BackOvershoot = 1.70158f;
    // Elastic wobble: a period of a third of the tween.
    const float ElasticStep = 2f * MathF.PI / 3f;

    /// <summary>Eased fraction for the fraction of time t (clamped to [0, 1]).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The exact ends are guaranteed here rather than by each formula: Expo, Elastic and the
        // float rounding of the others would otherwise miss 0 or 1 by a hair.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine or Ease.InQuad or Ease.InCubic or Ease.InQuart or Ease.InQuint
                or Ease.InExpo or Ease.InCirc or Ease.InBack or Ease.InElastic or Ease.InBounce
                => In(ease, t),
            Ease.OutSine => 1f - In(Ease.InSine, 1f - t),
            Ease.OutQuad => 1f - In(Ease.InQuad, 1f - t),
            Ease.OutCubic => 1f - In(Ease.InCubic, 1f - t),
            Ease.OutQuart => 1f - In(Ease.InQuart, 1f - t),
            Ease.OutQuint => 1f - In(Ease.InQuint, 1f - t),
            Ease.OutExpo => 1f - In(Ease.InExpo, 1f - t),
            Ease.OutCirc => 1f - In(Ease.InCirc, 1f - t),
            Ease.OutBack => 1f - In(Ease.InBack, 1f - t),
            Ease.OutElastic => 1f - In(Ease.InElastic, 1f - t),
            Ease.OutBounce => Bounce(t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InOutQuart => InOut(Ease.InQuart, t),
            Ease.InOutQuint => InOut(Ease.InQuint, t),
            Ease.InOutExpo => InOut(Ease.InExpo, t),
            Ease.InOutCirc => InOut(Ease.InCirc, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.InOutElastic => InOut(Ease.InElastic, t),
            Ease.InOutBounce => InOut(Ease.InBounce, t),
            _ => t,
        };
    }

    // Each family is written once, as its "In" curve; "Out" is that curve mirrored through the
    // centre and "InOut" is the "In" curve squeezed into the first half followed by its mirror.
    static float In(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.InQuad: return t * t;
            case Ease.InCubic: return t * t * t;
            case Ease.InQuart: return t * t * t * t;
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.InElastic:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticStep);
            case Ease.InBounce: return 1f - Bounce(1f - t);
            default: return t;
        }
    }

    static float InOut(Ease inEase, float t) =>
        t < 0.5f ? In(inEase, 2f * t) * 0.5f : 1f - In(inEase, 2f - 2f * t) * 0.5f;

    // The rebound curve: four parabolic arcs of shrinking height, landing on 1 at t = 1.
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
