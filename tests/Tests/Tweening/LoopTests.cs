/*
 * Checks looping of single tweens and of sequences in the restart, yoyo and incremental modes.
 * Each test builds its tween, calls Settle, and then advances to a chosen moment where the value
 * can be worked out by hand from the loop number and the time within that loop.
 */
using Engine.Tweening;

namespace Tests.Tweening;

public class LoopTests
{
    /// <summary>
    /// At 2.25 seconds the third loop is a quarter done: restart gives 2.5, and incremental adds
    /// the two finished loops for 22.5. Yoyo at 1.25 is on its way back, 10 - 2.5 = 7.5. At 3
    /// seconds restart stays on 10 and does not wrap to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 2.25f, 2.5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.75f, 2.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 2.25f, 22.5f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    public void Three_loops_of_zero_to_ten_over_one_second(LoopType type, float seconds, float expected)
    {
        using var world = new TweenWorld();
        float v = 0;
        int completions = 0;
        Tweens.To(null, () => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completions++);
        world.Settle();
        world.Advance(seconds);
        Assert.Equal(expected, v, 4);
        Assert.Equal(seconds >= 3f ? 1 : 0, completions);
    }

    [Fact]
    public void Yoyo_back_legs_use_the_ease_and_an_even_count_ends_on_the_start()
    {
        using var world = new TweenWorld();
        float v = 0;
        Tweens.To(null, () => v, x => v = x, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        world.Settle();
        world.Advance(1.5f);
        // Halfway through the back leg the ease gives 0.25, so the value has come down from 1 to
        // 0.75. Running the first leg in reverse would give 0.25 instead.
        Assert.Equal(1f - 0.25f, v, 5);
        world.Advance(0.5f);
        Assert.Equal(0f, v);
    }

    [Fact]
    public void Endless_loops_never_complete_until_completed_by_hand()
    {
        using var world = new TweenWorld();
        float v = 0;
        int completions = 0;
        var t = Tweens.To(null, () => v, x => v = x, 1f, 0.5f).SetLoops(-1).OnComplete(() => completions++);
        world.Settle();
        // This covers 60 seconds, or 120 loops of half a second. Steps of 0.3 do not divide the
        // loop evenly, so many of them cross a loop boundary.
        world.Frames(200, 0.3f);
        Assert.Equal(0, completions);
        Assert.True(t.IsActive);

        t.Complete();
        Assert.Equal(1f, v);
        Assert.Equal(1, completions);
        Assert.False(t.IsActive);
        // More frames must not bring the finished tween back or repeat its callback.
        world.Frames(2, 0.3f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_restarting_sequence_replays_children_from_their_first_start_and_callbacks_each_loop()
    {
        using var world = new TweenWorld();
        float v = 0;
        int cues = 0, completions = 0;
        var s = Tweens.Sequence()
            .Append(Tweens.To(null, () => v, x => v = x, 4f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => cues++)
            .SetLoops(2)
            .OnComplete(() => completions++);
        world.Settle();
        // The callback sits at time 0, so it has already run once before any time is advanced.
        Assert.Equal(1, cues);
        world.Advance(1.25f);
        // A quarter into the second loop the child gives 4 * 0.25 = 1. Had it taken its start
        // again from the current value of 4, it would have had nowhere to move.
        Assert.Equal(1f, v, 5);
        Assert.Equal(2, cues);
        world.Advance(0.75f);
        // At 2 seconds both loops are over: the value rests on 4 and the sequence completes once,
        // not once per loop.
        Assert.Equal(4f, v);
        Assert.Equal(1, completions);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_timeline_backwards_on_odd_loops()
    {
        using var world = new TweenWorld();
        float a = 0, b = 0;
        Tweens.Sequence()
            .Append(Tweens.To(null, () => a, x => a = x, 1f, 1f).SetEase(Ease.Linear))
            .Append(Tweens.To(null, () => b, x => b = x, 1f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        world.Settle();
        // One pass lasts 2 seconds, so at 2.5 the timeline has run back to 1.5: b is halfway and a
        // has not begun to return.
        world.Advance(2.5f);
        TweenWorld.Near([1f, 0.5f], a, b);
        // At 3.5 seconds the timeline is back at 0.5, so b is at its start and a is halfway.
        world.Advance(1f);
        TweenWorld.Near([0.5f, 0f], a, b);
        world.Advance(0.5f);
        TweenWorld.Near([0f, 0f], a, b);
    }
}
