/*
 * Checks the ways a tween can end early: killed by handle, target or id, completed from inside its
 * own callbacks, or dropped because its target or link was destroyed. Setters and callbacks write
 * to local variables or counters, so a tween that goes on running after its end shows up when time
 * is advanced again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Tests.Tweening;

public class KillTests
{
    /// <summary>
    /// Killed a quarter of the way from 0 to 10, the value stays at 2.5. With complete set it jumps
    /// to 10 and the completion callback runs once.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_leaves_the_value_or_completes_it(bool complete, float expected, int expectedCompletions)
    {
        using var world = new TweenWorld();
        float v = 0;
        int completions = 0;
        var t = Tweens.To(null, () => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        world.Settle();
        world.Advance(0.25f);
        t.Kill(complete);
        Assert.Equal(expected, v);
        // A further second would expose a killed tween that still moves its value or completes
        // late.
        world.Advance(1f);
        Assert.Equal(expected, v);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Completing_from_its_own_callbacks_finishes_once()
    {
        using var world = new TweenWorld();
        float v = 0;
        int completions = 0;
        // Declared before it is assigned because the callbacks below capture the variable and call
        // Complete on it.
        Tweener<float> t = null;
        // Complete is called again from within both callbacks, so finishing must not start over.
        // The check for v above 0 keeps an update at the start value from ending the tween.
        t = Tweens.To(null, () => v, x => v = x, 3f, 1f)
            .OnUpdate(() => { if (v > 0) t.Complete(); })
            .OnComplete(() => { completions++; t.Complete(); });
        world.Settle();
        world.Advance(0.25f);
        Assert.Equal(3f, v);
        Assert.Equal(1, completions);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Kill_by_target_or_id_counts_the_top_level_tweens_it_stopped()
    {
        using var world = new TweenWorld();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.Transform.TweenMove(Vector3.One, 1f);
        a.Transform.TweenScale(2f, 1f);
        b.Transform.TweenMove(Vector3.One, 1f).SetId("intro");
        Assert.True(Tweens.IsTweening(a.Transform));

        // Two tweens belong to this transform, the move and the scale; the one on b is not counted
        // and goes on.
        Assert.Equal(2, Tweens.Kill(a.Transform));
        Assert.False(Tweens.IsTweening(a.Transform));
        // Time has not been advanced, so b reaches its end position only because complete is set.
        Assert.Equal(1, Tweens.Kill("intro", complete: true));
        Assert.Equal(Vector3.One, b.Transform.Position);
        // The kill by id already removed this tween, so nothing is left to find by target.
        Assert.Equal(0, Tweens.Kill(b.Transform));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_destroyed_target_or_link_drops_the_tween_without_another_call(bool destroyLink, bool beforeFirstStep)
    {
        using var world = new TweenWorld();
        var target = new SceneObject("target");
        var link = new SceneObject("link");
        float v = 0;
        int sets = 0, completions = 0;
        // The setter touches only local variables and would work without the target, so the count
        // of calls shows whether the tween really stopped.
        Tweens.To(target, () => v, x => { v = x; sets++; }, 1f, 1f).SetLink(link).OnComplete(() => completions++);
        // Skipped in one case, so the object is also destroyed before the tween has made its first
        // step.
        if (!beforeFirstStep) world.Advance(0.5f);
        int setsBefore = sets;
        SceneObject.Destroy(destroyLink ? link : target);
        world.Advance(1f);
        Assert.Equal(setsBefore, sets);
        Assert.Equal(0, completions);
        Assert.Equal(0, world.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Destroying_the_object_stops_its_transform_shortcuts()
    {
        using var world = new TweenWorld();
        var obj = new SceneObject("o");
        obj.Transform.TweenMove(new Vector3(5, 0, 0), 1f);
        world.Advance(0.5f);
        // Taken in the middle of the move, so both a jump to the end and further movement would be
        // noticed.
        var at = obj.Transform.Position;
        SceneObject.Destroy(obj);
        world.Advance(1f);
        Assert.Equal(at, obj.Transform.Position);
        Assert.Equal(0, world.Runtime.Tweens.ActiveCount);
    }
}
