using Engine.Core;
using Engine.Tweening;

namespace Frame.UiKit;

/// <summary>
/// Plays preset parts on UI kit elements through the engine's tweens. Every tween is owned by the
/// element (it dies with it), carries the element's id for its kind (so <see cref="StopAnimations"/>
/// finds it) and runs on real or game seconds as <see cref="UIKitSettings.IgnoreTimeScale"/> says.
/// Show, hide and state parts jump to their from value at once and then move to their to value after
/// the part's start delay; punches use the engine's one punch shape.
/// </summary>
public static class UIAnimator
{
    /// <summary>Stops the element's running animations of one kind, jumping each to its end first.</summary>
    public static void StopAnimations(UIComponentBase element, UIAnimationType kind)
    {
        if (element == null) return;
        Tweens.Kill(element.AnimationKey(kind), complete: true);
    }

    /// <summary>Moves from start + from to start + to.</summary>
    public static Tween Move(UIComponentBase element, UIMotionPart part, UIAnimationType kind)
    {
        if (!Playable(element, part)) return null;
        var start = element.StartPosition;
        return Setup(Tweens.To(element, () => element.Position, v => element.Position = v, start + part.to, part.duration)
            .From(start + part.from), element, part, kind);
    }

    /// <summary>Turns from start + from to start + to, in Euler degrees.</summary>
    public static Tween Rotate(UIComponentBase element, UIMotionPart part, UIAnimationType kind)
    {
        if (!Playable(element, part)) return null;
        var t = element.Transform;
        var start = element.StartRotation;
        return Setup(Tweens.To(element, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, start + part.to, part.duration)
            .From(start + part.from), element, part, kind);
    }

    /// <summary>Scales from start × from to start × to, factor by factor.</summary>
    public static Tween Scale(UIComponentBase element, UIMotionPart part, UIAnimationType kind)
    {
        if (!Playable(element, part)) return null;
        var t = element.Transform;
        var start = element.StartScale;
        return Setup(Tweens.To(element, () => t.LocalScale, v => t.LocalScale = v, start * part.to, part.duration)
            .From(start * part.from), element, part, kind);
    }

    /// <summary>Fades from start alpha × from to start alpha × to.</summary>
    public static Tween Fade(UIComponentBase element, UIFadePart part, UIAnimationType kind)
    {
        if (!Playable(element, part)) return null;
        var group = element.Group;
        float start = element.StartAlpha;
        return Setup(Tweens.To(element, () => group.Alpha, v => group.Alpha = v, start * part.to, part.duration)
            .From(start * part.from), element, part, kind);
    }

    /// <summary>Shakes the position by the part's punch amount and settles back on the start.</summary>
    public static Tween PunchMove(UIComponentBase element, UIMotionPart part)
    {
        if (!Playable(element, part)) return null;
        return Setup(element.Transform.TweenPunchPosition(part.to, part.duration, part.vibrato, part.elasticity), element, part, UIAnimationType.Punch);
    }

    /// <summary>Wobbles the rotation by the part's punch degrees and settles back.</summary>
    public static Tween PunchRotate(UIComponentBase element, UIMotionPart part)
    {
        if (!Playable(element, part)) return null;
        return Setup(element.Transform.TweenPunchRotation(part.to, part.duration, part.vibrato, part.elasticity), element, part, UIAnimationType.Punch);
    }

    /// <summary>Pulses the scale by the part's punch factors and settles back.</summary>
    public static Tween PunchScale(UIComponentBase element, UIMotionPart part)
    {
        if (!Playable(element, part)) return null;
        return Setup(element.Transform.TweenPunchScale(part.to, part.duration, part.vibrato, part.elasticity), element, part, UIAnimationType.Punch);
    }

    /// <summary>Plays every enabled part of a show, hide or state animation (move, rotate, scale, fade).</summary>
    public static void PlayParts(UIComponentBase element, UIAnimation animation)
    {
        if (element == null || animation is null) return;
        var kind = animation.animationType;
        Move(element, animation.move, kind);
        Rotate(element, animation.rotate, kind);
        Scale(element, animation.scale, kind);
        Fade(element, animation.fade, kind);
    }

    static bool Playable(UIComponentBase element, UIAnimationPart part) =>
        element != null && part is { enabled: true };

    static T Setup<T>(T tween, UIComponentBase element, UIAnimationPart part, UIAnimationType kind) where T : Tween
    {
        tween.SetId(element.AnimationKey(kind))
            .SetDelay(part.startDelay)
            .SetEase(part.ease)
            .SetUpdate(UIKitSettings.IgnoreTimeScale);
        return tween;
    }
}
