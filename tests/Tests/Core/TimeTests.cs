/*
 * Checks how a frame's real duration turns into capped and scaled time, and how many fixed steps
 * follow from it. Each test runs frames on its own host and then reads the static Time values.
 */
using Engine.Core;
using Engine.Hosting;

namespace Tests.Core;

public class TimeTests
{
    [Theory]
    [InlineData(0.016f, 1f, 0.016f)]
    [InlineData(1.0f, 1f, 1f / 3f)] // a stall counts as the maximum frame time
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.1f, 2f, 0.2f)]
    public void FrameTimeIsCappedAndScaled(float real, float scale, float scaled)
    {
        using var host = new HeadlessHost();
        Time.TimeScale = scale;
        host.RunFrame(real);
        Assert.Equal(scaled, Time.DeltaTime, 5);
        // The unscaled time is capped as well but ignores the scale: 0.1 s at scale 0 stays 0.1.
        Assert.Equal(MathF.Min(real, 1f / 3f), Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void FixedStepsFollowScaledTime()
    {
        using var host = new HeadlessHost();
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        host.RunFrame(0.1f); // starts the behaviour, then 5 fixed steps
        Assert.Equal(5, counter.steps);
        Time.TimeScale = 0;
        host.RunFrame(0.1f);
        // At scale 0 the second frame adds no scaled time, so the count doesn't move on to 10.
        Assert.Equal(5, counter.steps);
    }

    public class FixedCounter : Behaviour
    {
        public int steps;
        protected override void FixedUpdate() => steps++;
    }
}
