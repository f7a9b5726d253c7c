/*
 * Checks rotation, punch and UI rect tweens by stepping a private runtime with fixed deltas. Each
 * test opens a TweenWorld before it makes objects and tweens, then calls Settle, the frame in
 * which a new tween takes its start value and which adds nothing to its elapsed time. After that
 * the test moves the clock with Advance or Frames and compares the target's properties with
 * hand-computed values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace Tests.Tweening;

public class RotatePunchTests
{
    /// <summary>
    /// C# % keeps the sign of the dividend, so one remainder could stay negative. Adding 360 and
    /// reducing again maps -5 to 355 and 365 to 5.
    /// </summary>
    static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void Fast_rotation_takes_the_short_way_through_zero_and_lands_on_the_asked_angle()
    {
        using var world = new TweenWorld();
        var t = new SceneObject("spinner").Transform;
        t.LocalRotation = 350f;
        // From 350 to 10 the short way is +20 degrees, so a linear quarter gives 355 and the half
        // lands on the 360/0 seam.
        t.TweenRotateLocal(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        world.Settle();
        world.Advance(0.25f);
        Assert.Equal(355f, Wrap(t.LocalRotation), 3);
        world.Advance(0.25f);
        // Exactly at the seam a tiny error could make Wrap return 359.999, so the signed angular
        // distance to 0 is compared instead.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, t.LocalRotation), 3);
        world.Advance(0.5f);
        // Read without Wrap: the stored angle must be 10 itself, not the equivalent 370.
        Assert.Equal(10f, t.LocalRotation);
    }

    /// <summary>
    /// 720 is two whole turns, which Fast reduces to no turn at all. Beyond360 covers it linearly,
    /// so 0.25 s gives 180 and 1 s gives 720, compared unwrapped.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 0.25f, 0f)]
    [InlineData(RotateMode.Beyond360, 0.25f, 180f)]
    [InlineData(RotateMode.Beyond360, 0.5f, 360f)]
    [InlineData(RotateMode.Beyond360, 1f, 720f)]
    public void Beyond360_turns_the_full_amount_and_fast_treats_it_as_no_turn(RotateMode mode, float seconds, float expected)
    {
        using var world = new TweenWorld();
        var t = new SceneObject("spinner").Transform;
        t.TweenRotate(new Vector3(0, 0, 720), 1f, mode).SetEase(Ease.Linear);
        world.Settle();
        world.Advance(seconds);
        Assert.Equal(expected, t.Rotation, 3);
    }

    // Vibrato 2 over 1 s gives two oscillations: the first peak is at p = 1/8, the first
    // backswing trough at p = 3/8, where the amplitude has decayed to 1 − p.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Punch_peaks_swings_back_scaled_by_elasticity_and_ends_exactly_on_the_start(float elasticity)
    {
        using var world = new TweenWorld();
        var t = new SceneObject("bumper").Transform;
        var start = new Vector3(2.1f, -3.7f, 0.3f);
        t.LocalPosition = start;
        int completions = 0;
        t.TweenPunchPosition(new Vector3(1, 2, 0), 1f, vibrato: 2, elasticity: elasticity).OnComplete(() => completions++);
        world.Settle();

        // At p = 1/8 the amplitude is 1 - 0.125 = 0.875, giving 0.875 on X and 2 × 0.875 = 1.75 on
        // Y.
        world.Frames(1, 0.125f);
        Assert.Equal(start.X + 0.875f, t.LocalPosition.X, 4);
        Assert.Equal(start.Y + 1.75f, t.LocalPosition.Y, 4);

        // Now p = 0.375, so the backswing is 0.625 times the elasticity; with elasticity 0 the
        // value sits at the start.
        world.Frames(1, 0.25f);
        Assert.Equal(start.X - 0.625f * elasticity, t.LocalPosition.X, 4);

        // 0.375 + 5 × 0.13 = 1.025 s, just past the end. The start must come back without rounding
        // error.
        world.Frames(5, 0.13f);
        Assert.Equal(start, t.LocalPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Punch_scale_and_rotation_settle_back_to_their_start()
    {
        using var world = new TweenWorld();
        var t = new SceneObject("bumper").Transform;
        t.LocalScale = new Vector3(1.3f, 0.7f, 1f);
        t.LocalRotation = 33.3f;
        t.TweenPunchScale(new Vector3(0.4f), 0.7f);
        t.TweenPunchRotation(new Vector3(0, 0, 25), 0.45f, vibrato: 7, elasticity: 0.3f);
        world.Settle();
        world.Frames(1, 0.1f);
        // Guards against a punch that never moves, which would pass the final checks too.
        Assert.NotEqual(new Vector3(1.3f, 0.7f, 1f), t.LocalScale);
        world.Frames(10, 0.1f);
        Assert.Equal(new Vector3(1.3f, 0.7f, 1f), t.LocalScale);
        Assert.Equal(33.3f, t.LocalRotation);
    }

    [Fact]
    public void Rect_shortcuts_move_the_anchored_position_and_size_in_reference_pixels()
    {
        using var world = new TweenWorld();
        var rect = SceneObject.CreateUI("panel", null).RectTransform;
        rect.TweenAnchorPos(new Vector2(100, -50), 1f).SetEase(Ease.Linear);
        rect.TweenSize(new Vector2(300, 200), 1f).SetEase(Ease.Linear);
        world.Settle();
        world.Advance(0.5f);
        // Halfway from zero to (100, -50). The size below reads (200, 150) because it starts at
        // 100 × 100.
        Assert.Equal(new Vector2(50, -25), rect.AnchoredPosition);
        Assert.Equal(new Vector2(200, 150), rect.SizeDelta);
        // Both tweens are still running and belong to the rect, so Kill reports two.
        Assert.Equal(2, Tweens.Kill(rect));
    }
}
