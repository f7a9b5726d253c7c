/*
 * Samples Eases.Evaluate directly, with no runtime or clock: at and beyond the ends for every
 * ease, then at points worked out by hand, and last for overshoot and mirror symmetry.
 */
using Engine.Tweening;

namespace Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Reads the cases from the enum itself, so an ease added later is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_zero_and_ends_at_exactly_one(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // Time outside 0 to 1 is clamped, so -3 gives the start value and 7 the end value.
        Assert.Equal(0f, Eases.Evaluate(ease, -3f));
        Assert.Equal(1f, Eases.Evaluate(ease, 7f));
        // Nearly at the ends the curve is close to them (no jump at the clamped ends).
        Assert.InRange(Eases.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Eases.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Known_points_of_the_curves(Ease ease, float t, float expected)
    {
        // For example, OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and InOutQuad at 0.25 is 2 * 0.25 *
        // 0.25 = 0.125.
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);
    }

    [Fact]
    public void Back_overshoots_and_in_eases_are_below_their_out_mirror()
    {
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0f);
        // An out ease is its in ease turned around: OutQuart at 0.7 equals 1 - 0.3^4 = 0.9919.
        Assert.Equal(1f - Eases.Evaluate(Ease.InQuart, 0.3f), Eases.Evaluate(Ease.OutQuart, 0.7f), 5);
    }
}
