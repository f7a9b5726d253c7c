/*
 * Checks how a sequence places callbacks, tweens and nested sequences on one timeline, and how it
 * ends by running out, by being killed or by losing its owner. The tweens drive plain local
 * variables through getter and setter lambdas, so a test can read or change a value between
 * frames. Each test builds its sequence in a fresh TweenWorld, lets Settle start it without using
 * up time, and then steps to chosen moments.
 */
using Engine.Core;
using Engine.Logging;
using Tests.Services;
using Engine.Tweening;
using Tests.Support;

namespace Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Callbacks_fire_in_time_order_and_equal_times_in_insertion_order()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        // The interval puts the end at 1 s, so "end" is placed there. "c" is added after it but at
        // 0.5 s, so it must still fire earlier, behind "a" and "b".
        Tweens.Sequence()
            .AppendInterval(1f)
            .InsertCallback(0.5f, () => log.Add("a"))
            .InsertCallback(0.5f, () => log.Add("b"))
            .InsertCallback(0.25f, () => log.Add("early"))
            .InsertCallback(0f, () => log.Add("zero"))
            .AppendCallback(() => log.Add("end"))
            .InsertCallback(0.5f, () => log.Add("c"))
            .OnComplete(() => log.Add("complete"));

        world.Settle();
        // A callback at time 0 fires in the starting frame, although that frame does not move the
        // clock on.
        Assert.Equal(new[] { "zero" }, log);
        // One long frame passes several callback times; they still come out in order.
        world.Frames(1, 0.3f);
        // The clock goes from 0.3, past "early" at 0.25, to 0.6, past the three callbacks at 0.5.
        world.Frames(1, 0.3f);
        Assert.Equal(new[] { "zero", "early", "a", "b", "c" }, log);
        // Reaches 1.2 s, beyond the 1 s end; the callback placed at the end comes before
        // OnComplete.
        world.Frames(2, 0.3f);
        Assert.Equal(new[] { "zero", "early", "a", "b", "c", "end", "complete" }, log);
    }

    [Fact]
    public void Append_insert_join_and_intervals_place_children_on_the_timeline()
    {
        using var world = new TweenWorld();
        float a = 0, b = 0, c = 0, d = 0;
        // The prepended interval shifts everything already placed by 0.5 s. So a runs 0.5 to 1.5,
        // b runs 2 to 3 after the gap, c joins b's start and runs 2 to 2.5, and d runs 0.75 to
        // 1.25. The total is 3 s.
        var s = Tweens.Sequence()
            .Append(Tweens.To(null, () => a, x => a = x, 1f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Append(Tweens.To(null, () => b, x => b = x, 1f, 1f).SetEase(Ease.Linear))
            .Join(Tweens.To(null, () => c, x => c = x, 1f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.25f, Tweens.To(null, () => d, x => d = x, 1f, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.5f);
        Assert.Equal(3f, s.Duration, 5);
        // Children are driven by their sequence and do not count as active tweens of their own.
        Assert.Equal(1, world.Runtime.Tweens.ActiveCount);

        world.Settle();
        world.Advance(1f);
        // At 1 s, a is halfway through its second, and d is 0.25 s into its 0.5 s.
        TweenWorld.Near([0.5f, 0f, 0f, 0.5f], a, b, c, d);
        world.Advance(1f);
        TweenWorld.Near([1f, 0f, 0f, 1f], a, b, c, d);
        world.Advance(0.75f);
        // At 2.75 s b is three quarters done and the shorter c has already reached its end.
        TweenWorld.Near([1f, 0.75f, 1f, 1f], a, b, c, d);
        Assert.True(s.IsActive);
        world.Advance(0.25f);
        Assert.Equal(1f, b);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_child_reads_its_start_value_when_the_sequence_reaches_it()
    {
        using var world = new TweenWorld();
        float v = 0;
        Tweens.Sequence()
            .AppendInterval(1f)
            .Append(Tweens.To(null, () => v, x => v = x, 10f, 1f).SetEase(Ease.Linear));
        world.Settle();
        world.Advance(0.5f);
        // Changed while the sequence is still in its interval. The child starts at 1 s from 6, so
        // at 1.5 s it is at 6 + (10 - 6) / 2 = 8; a start taken when the sequence was built would
        // give 5.
        v = 6;
        world.Advance(1f);
        Assert.Equal(8f, v, 5);
    }

    [Fact]
    public void Completing_runs_the_rest_in_order_then_fires_on_complete_once()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        float v = 0, inner = 0;
        var nested = Tweens.Sequence()
            .Append(Tweens.To(null, () => inner, x => inner = x, 3f, 1f))
            .AppendCallback(() => log.Add("nested end"));
        // On the outer timeline v ends at 1 s, "middle" sits at 1.5 s inside the nested sequence's
        // span, and the nested sequence ends at 2 s.
        var s = Tweens.Sequence()
            .Append(Tweens.To(null, () => v, x => v = x, 2f, 1f))
            .AppendCallback(() => log.Add($"first done at {v}"))
            .Append(nested)
            .InsertCallback(1.5f, () => log.Add("middle"))
            .OnComplete(() => log.Add("complete"));
        world.Settle();
        world.Advance(0.25f);

        // Killed at 0.25 s, so all callbacks are still ahead. The log must keep timeline order,
        // and "first done at 2" shows that v had its end value before the callback read it.
        s.Kill(complete: true);
        Assert.Equal(new[] { "first done at 2", "middle", "nested end", "complete" }, log);
        TweenWorld.Near([2f, 3f], v, inner);
        // More frames must add nothing: the killed sequence and its nested one may not fire their
        // callbacks again.
        world.Advance(1f);
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children_where_they_are()
    {
        using var world = new TweenWorld();
        float v = 0;
        int completions = 0;
        // OnComplete is set on the child, not on the sequence, to show that a plain Kill does not
        // complete the children either.
        var child = Tweens.To(null, () => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        var s = Tweens.Sequence().Append(child);
        world.Settle();
        world.Advance(0.5f);
        s.Kill();
        world.Advance(1f);
        Assert.Equal(0.5f, v, 5);
        Assert.Equal(0, completions);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void An_owned_sequence_dies_with_its_owner_and_a_child_dies_with_its_own_target()
    {
        using var world = new TweenWorld();
        var owner = new SceneObject("owner");
        var childTarget = new SceneObject("child");
        float a = 0, b = 0;
        int completions = 0;
        // The sequence belongs to owner, while its first child has a different target, so the two
        // lifetimes can be ended separately.
        var s = Tweens.Sequence(owner)
            .Append(Tweens.To(childTarget, () => a, x => a = x, 1f, 1f).SetEase(Ease.Linear))
            .Join(Tweens.To(null, () => b, x => b = x, 1f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => completions++);
        world.Settle();
        world.Advance(0.25f);
        // Only a stops, at 0.25. The sequence carries on and takes b to 0.5.
        SceneObject.Destroy(childTarget);
        world.Advance(0.25f);
        TweenWorld.Near([0.25f, 0.5f], a, b);
        SceneObject.Destroy(owner);
        world.Advance(1f);
        Assert.Equal(0.5f, b, 5);
        Assert.Equal(0, completions);
        // The runner must have dropped the sequence too, not merely marked it as ended.
        Assert.False(s.IsActive || world.Runtime.Tweens.ActiveCount > 0);
    }

    [Fact]
    public void Bad_additions_are_refused_with_a_warning_and_leave_the_tween_as_it_was()
    {
        using var world = new TweenWorld();
        using var log = new LogCapture(keepOn: false);
        float v = 0;
        var running = Tweens.To(null, () => v, x => v = x, 1f, 1f);
        // Starts the tween before it is offered to the sequence, which makes it one of the refused
        // cases.
        world.Settle();
        var s = Tweens.Sequence().AppendInterval(2f);
        // Three refusals in one chain: a tween already running, null, and the sequence itself.
        // Append still returns the sequence each time, so the chain goes on, and the duration
        // stays 2.
        s.Append(running).Append(null).Append(s);
        Assert.Equal(2f, s.Duration);
        Assert.Equal(3, log.Lines.Lines.Count(l => l.Level == LogLevel.Warning));
        // The refused tween finishes by itself after its 1 s, while the 2 s sequence is only
        // halfway.
        world.Advance(1f);
        Assert.Equal(1f, v);
        Assert.True(s.IsActive);
    }
}
