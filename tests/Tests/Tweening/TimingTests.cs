/*
 * Checks when a tween starts, which clock it follows and how it ends. A tween takes its start
 * value in the first frame it sees, and that frame's delta does not count towards its duration, so
 * tests spend one frame on Settle or count one extra. From there they step by known deltas, and
 * may change the time scale, the runner defaults or the tweened variable in between to see which
 * of these a tween picks up, and when.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Tweening;
using Tests.Services;
using Tests.Support;

namespace Tests.Tweening;

public class TimingTests
{
    [Fact]
    public void A_move_holds_its_start_in_its_first_frame_then_lands_exactly_on_the_end_with_odd_steps()
    {
        using var world = new TweenWorld();
        var obj = new SceneObject("mover");
        obj.Transform.Position = new Vector3(0.1f, 0, 0);
        var end = new Vector3(0.7f, -1.3f, 0.2f);
        int completions = 0;
        obj.Transform.TweenMove(end, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        // The first 0.3 s is not counted, so the object has not moved.
        world.Frames(1, 0.3f);
        Assert.Equal(0.1f, obj.Transform.Position.X, 6);

        // One counted frame: 0.1 + 0.6 × 0.3 = 0.28.
        world.Frames(1, 0.3f);
        Assert.Equal(0.1f + 0.6f * 0.3f, obj.Transform.Position.X, 5);

        // Elapsed time is now 0.9 s, just short of the end.
        world.Frames(2, 0.3f);
        Assert.NotEqual(end, obj.Transform.Position);
        Assert.Equal(0, completions);

        // 1.2 s overshoots the 1 s duration. The position must be the end value itself, not a
        // point beyond it or a rounded one.
        world.Frames(1, 0.3f);
        Assert.Equal(end, obj.Transform.Position);
        Assert.Equal(1, completions);

        // Later frames must not complete it again, and the runner must have let it go.
        world.Frames(3, 0.3f);
        Assert.Equal(1, completions);
        Assert.Equal(0, world.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Sixty_frames_of_a_sixtieth_finish_a_one_second_tween()
    {
        using var world = new TweenWorld();
        float v = 0;
        Tweens.To(null, () => v, x => v = x, 1f, 1f);
        // One frame to start plus sixty that count. Sixty float sixtieths need not add up to
        // exactly 1, yet the final value must.
        world.Frames(61, 1f / 60f);
        Assert.Equal(1f, v);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_real_time_ones(bool realTime, float expected)
    {
        using var world = new TweenWorld();
        float v = 0;
        Tweens.To(null, () => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetUpdate(realTime);
        world.Settle();
        // Set after Settle, so both cases have already started when scaled time stops.
        world.Runtime.TimeState.TimeScale = 0;
        world.Advance(0.5f);
        Assert.Equal(expected, v, 5);
    }

    [Fact]
    public void Runner_default_decides_the_clock_and_ease_of_new_tweens_only()
    {
        using var world = new TweenWorld();
        var runner = world.Runtime.Tweens;
        Assert.Equal(Ease.OutQuad, runner.DefaultEase);
        float a = 0, b = 0;
        Tweens.To(null, () => a, x => a = x, 1f, 1f);
        // a already exists, so it must keep OutQuad and scaled time; b is created after both
        // changes and takes them.
        runner.DefaultEase = Ease.Linear;
        runner.DefaultIgnoreTimeScale = true;
        Tweens.To(null, () => b, x => b = x, 1f, 1f);
        world.Settle();
        world.Runtime.TimeState.TimeScale = 0.5f;
        world.Advance(0.5f);
        // 0.5 s at half speed is 0.25 of a's second, so it stands at the eased 0.25. b ignores the
        // scale and is linear, hence 0.5.
        Assert.Equal(Eases.Evaluate(Ease.OutQuad, 0.25f), a, 5);
        Assert.Equal(0.5f, b, 5);
    }

    [Fact]
    public void Delay_waits_then_reads_the_start_value_when_it_starts()
    {
        using var world = new TweenWorld();
        float v = 0;
        int starts = 0;
        Tweens.To(null, () => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);
        world.Settle();
        world.Advance(0.25f);
        // Changed during the delay, so the tween must begin from 4, not from 0. Half a second
        // after its start it is at 4 + 6 / 2 = 7.
        v = 4;
        world.Advance(0.25f);
        Assert.Equal(1, starts);
        Assert.Equal(4f, v);
        world.Advance(0.5f);
        Assert.Equal(7f, v, 5);
    }

    [Fact]
    public void From_shows_its_value_at_once_and_relative_adds_to_the_start()
    {
        using var world = new TweenWorld();
        float v = 1;
        // From writes 5 to the variable before any frame runs. The relative 3 is added to that
        // value, not to the former 1, so the end is 8.
        Tweens.To(null, () => v, x => v = x, 3f, 1f).SetEase(Ease.Linear).SetRelative().From(5f);
        Assert.Equal(5f, v);
        world.Settle();
        world.Advance(1f);
        Assert.Equal(8f, v);
    }

    [Fact]
    public void Zero_duration_lands_and_completes_on_its_first_step()
    {
        using var world = new TweenWorld();
        float v = 0;
        int completions = 0;
        Tweens.To(null, () => v, x => v = x, 2f, 0f).OnComplete(() => completions++);
        // The starting frame alone must set the end value and complete a tween of no length.
        world.Settle();
        Assert.Equal(2f, v);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_stops_only_its_own_tween()
    {
        using var world = new TweenWorld();
        using var log = new LogCapture(keepOn: false);
        float good = 0;
        // The exception must not escape the frame. It ends this tween and goes to the log, while
        // the tween created next runs to its end.
        var bad = Tweens.To(null, () => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Tweens.To(null, () => good, x => good = x, 1f, 1f);
        world.Settle();
        world.Advance(1f);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, good);
        Assert.True(log.Lines.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void Pause_stops_the_clock_and_play_resumes_it()
    {
        using var world = new TweenWorld();
        float v = 0;
        var t = Tweens.To(null, () => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        world.Settle();
        world.Advance(0.25f);
        t.Pause();
        world.Advance(0.5f);
        Assert.Equal(0.25f, v, 5);
        Assert.False(t.IsPlaying);
        t.Play();
        world.Advance(0.25f);
        Assert.Equal(0.5f, v, 5);
        // 0.25 s before the pause and 0.25 s after it; the 0.5 s spent paused is not counted.
        Assert.Equal(0.5f, t.Elapsed, 5);
    }

    [Fact]
    public void Stepping_many_tweens_allocates_nothing_in_steady_state()
    {
        using var world = new TweenWorld();
        var objects = new SceneObject[500];
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i] = new SceneObject("s" + i);
            // Endless loops with 100 s legs keep all the tweens alive and far from a turning point
            // while memory is measured.
            objects[i].Transform.TweenMove(new Vector3(i, 1, 0), 100f).SetLoops(-1, LoopType.Yoyo);
        }
        var runner = world.Runtime.Tweens;
        // Warm-up frames let the tweens start, so one-time start costs fall before the first
        // reading.
        world.Frames(3, 1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the runner directly, which keeps the rest of a runtime frame out of the count. The
        // counter is per thread, so other threads do not disturb it.
        for (int i = 0; i < 100; i++) runner.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the loop really stepped 500 live tweens and did not measure an empty runner.
        Assert.Equal(500, runner.ActiveCount);
    }
}
