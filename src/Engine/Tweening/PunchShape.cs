namespace Engine.Tweening;

/// <summary>
/// The one wave every punch follows. At progress p (0 to 1, after the tween's ease, Linear unless
/// changed) the offset from the start value is punch · (1 − p) · s(p), with s(p) = sin(2π · n · p):
/// n = max(1, round(vibrato · duration)) whole oscillations, vibrato being oscillations per second,
/// and the amplitude shrinking linearly to nothing. Where s(p) is negative (the swing back past the
/// start) it is multiplied by clamp01(elasticity), so elasticity 0 never goes behind the start.
/// The tween ends by setting the exact start value.
/// </summary>
internal readonly struct PunchShape
{
    readonly float oscillations;
    readonly float elasticity;

    public PunchShape(float durationSeconds, float vibrato, float elasticity)
    {
        float n = MathF.Round(vibrato * durationSeconds);
        oscillations = float.IsFinite(n) && n >= 1f ? n : 1f;
        this.elasticity = elasticity > 0f ? (elasticity < 1f ? elasticity : 1f) : 0f;
    }

    /// <summary>Fraction of the punch amount applied at progress p.</summary>
    public float Offset(float p)
    {
        if (!(p > 0f) || p >= 1f) return 0f;
        float s = MathF.Sin(2f * MathF.PI * oscillations * p);
        if (s < 0f) s *= elasticity;
        return (1f - p) * s;
    }
}
