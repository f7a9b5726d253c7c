using Engine.Core;

namespace Tests.Tweening;

/// <summary>A stepped runtime for tween tests: frames advance by exact deltas, never by the wall clock.</summary>
internal sealed class TweenWorld : IDisposable
{
    public Runtime Runtime { get; } = new(new RuntimeOptions { Seed = 1 });

    /// <summary>One frame in which new tweens take their start (the delta is irrelevant to them).</summary>
    public void Settle() => Runtime.Frame(0.25f);

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void Frames(int count, float seconds)
    {
        for (int i = 0; i < count; i++) Runtime.Frame(seconds);
    }

    /// <summary>Runs frames of 0.25 s adding up to <paramref name="seconds"/> (a multiple of 0.25).</summary>
    public void Advance(float seconds) => Frames((int)MathF.Round(seconds / 0.25f), 0.25f);

    /// <summary>Asserts several values at once, each to 5 decimals.</summary>
    public static void Near(float[] expected, params float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 5);
    }

    public void Dispose() => Runtime.Dispose();
}
