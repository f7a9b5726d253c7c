using System.Numerics;
using Engine.Core;
using Engine.Logging;

namespace Engine.Tweening;

/// <summary>
/// Tween shortcuts on transforms. Each tween's target is the transform (so Tweens.Kill(transform)
/// stops it) and its link is the transform's object. Positions are in world units (reference pixels
/// for UI objects), angles in degrees, durations in seconds. Punches use <see cref="Ease.Linear"/>
/// unless SetEase says otherwise, since their wave already decays.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 end, float duration) =>
        Make(t, () => t.Position, v => t.Position = v, end, duration);

    /// <summary>Moves the world x to <paramref name="end"/>, leaving y and z alone.</summary>
    public static Tweener<float> TweenMoveX(this Transform t, float end, float duration) =>
        Make(t, () => t.Position.X, v => { var p = t.Position; p.X = v; t.Position = p; }, end, duration);

    /// <summary>Moves the world y to <paramref name="end"/>, leaving x and z alone.</summary>
    public static Tweener<float> TweenMoveY(this Transform t, float end, float duration) =>
        Make(t, () => t.Position.Y, v => { var p = t.Position; p.Y = v; t.Position = p; }, end, duration);

    /// <summary>Moves the world z (draw depth) to <paramref name="end"/>.</summary>
    public static Tweener<float> TweenMoveZ(this Transform t, float end, float duration) =>
        Make(t, () => t.Position.Z, v => { var p = t.Position; p.Z = v; t.Position = p; }, end, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> TweenMoveLocal(this Transform t, Vector3 end, float duration) =>
        Make(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    /// <summary>Moves the local x to <paramref name="end"/>.</summary>
    public static Tweener<float> TweenMoveLocalX(this Transform t, float end, float duration) =>
        Make(t, () => t.LocalPosition.X, v => { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; }, end, duration);

    /// <summary>Moves the local y to <paramref name="end"/>.</summary>
    public static Tweener<float> TweenMoveLocalY(this Transform t, float end, float duration) =>
        Make(t, () => t.LocalPosition.Y, v => { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; }, end, duration);

    /// <summary>Changes the local scale (a factor, 1 = natural size) to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        Make(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>Changes all three local scale factors to <paramref name="uniform"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float uniform, float duration) =>
        Make(t, () => t.LocalScale, v => t.LocalScale = v, new Vector3(uniform), duration);

    /// <summary>Changes the local x scale factor to <paramref name="end"/>.</summary>
    public static Tweener<float> TweenScaleX(this Transform t, float end, float duration) =>
        Make(t, () => t.LocalScale.X, v => { var s = t.LocalScale; s.X = v; t.LocalScale = s; }, end, duration);

    /// <summary>Changes the local y scale factor to <paramref name="end"/>.</summary>
    public static Tweener<float> TweenScaleY(this Transform t, float end, float duration) =>
        Make(t, () => t.LocalScale.Y, v => { var s = t.LocalScale; s.Y = v; t.LocalScale = s; }, end, duration);

    /// <summary>Turns the world Euler angles (degrees) to <paramref name="euler"/>.</summary>
    public static Tweener<Vector3> TweenRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Angles(Make(t, () => t.EulerAngles, v => t.EulerAngles = v, euler, duration), mode);

    /// <summary>Turns the local Euler angles (degrees) to <paramref name="euler"/>.</summary>
    public static Tweener<Vector3> TweenRotateLocal(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Angles(Make(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration), mode);

    /// <summary>Shakes the local position by up to <paramref name="punch"/> and settles back; vibrato in oscillations per second, elasticity 0–1 scales the backswing.</summary>
    public static Tweener<Vector3> TweenPunchPosition(this Transform t, Vector3 punch, float duration, float vibrato = 10, float elasticity = 1) =>
        Punch(Make(t, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration), vibrato, elasticity);

    /// <summary>Pulses the local scale by up to <paramref name="punch"/> (added to the factors) and settles back.</summary>
    public static Tweener<Vector3> TweenPunchScale(this Transform t, Vector3 punch, float duration, float vibrato = 10, float elasticity = 1) =>
        Punch(Make(t, () => t.LocalScale, v => t.LocalScale = v, punch, duration), vibrato, elasticity);

    /// <summary>Wobbles the local Euler angles by up to <paramref name="punch"/> degrees and settles back.</summary>
    public static Tweener<Vector3> TweenPunchRotation(this Transform t, Vector3 punch, float duration, float vibrato = 10, float elasticity = 1) =>
        Punch(Make(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration), vibrato, elasticity);

    /// <summary>Moves the anchored position (reference pixels) to <paramref name="end"/>.</summary>
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        Make(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration);

    /// <summary>Moves the anchored x (reference pixels) to <paramref name="end"/>.</summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform t, float end, float duration) =>
        Make(t, () => t.AnchoredPosition.X, v => t.AnchoredPosition.X = v, end, duration);

    /// <summary>Moves the anchored y (reference pixels) to <paramref name="end"/>.</summary>
    public static Tweener<float> TweenAnchorPosY(this RectTransform t, float end, float duration) =>
        Make(t, () => t.AnchoredPosition.Y, v => t.AnchoredPosition.Y = v, end, duration);

    /// <summary>Changes the size delta (reference pixels beyond the anchors' span) to <paramref name="end"/>.</summary>
    public static Tweener<Vector2> TweenSize(this RectTransform t, Vector2 end, float duration) =>
        Make(t, () => t.SizeDelta, v => t.SizeDelta = v, end, duration);

    static Tweener<T> Make<T>(Transform t, Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        if (t is null || !t.IsAlive)
        {
            Log.Error("a transform tween was asked of a missing or destroyed transform; nothing will be tweened");
            return Tweens.Inactive(end);
        }
        return Tweens.Create(t, t.SceneObject, getter, setter, end, duration);
    }

    static Tweener<Vector3> Angles(Tweener<Vector3> tween, RotateMode mode)
    {
        tween.shortestAngles = mode == RotateMode.Fast;
        return tween;
    }

    static Tweener<Vector3> Punch(Tweener<Vector3> tween, float vibrato, float elasticity)
    {
        tween.isPunch = true;
        tween.punch = new PunchShape(tween.duration, vibrato, elasticity);
        tween.ease = Ease.Linear;
        return tween;
    }
}
