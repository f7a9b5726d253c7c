using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// Makes tweens on the current runtime's <see cref="TweenRunner"/>. Every tween belongs to an owner:
/// it becomes the tween's target and link, so destroying the owner silently cancels its tweens and
/// <see cref="Kill"/> with the owner stops them. Durations are in seconds; a tween made here starts
/// playing by itself. Bad input is logged and answered with an inactive tween, never an exception.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a float from its current value to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener<float> To(EngineObject owner, Func<float> getter, Action<float> setter, float end, float duration) =>
        Create(owner, owner, getter, setter, end, duration);

    /// <summary>Tweens a Vector2 from its current value to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener<Vector2> To(EngineObject owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Create(owner, owner, getter, setter, end, duration);

    /// <summary>Tweens a Vector3 from its current value to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener<Vector3> To(EngineObject owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Create(owner, owner, getter, setter, end, duration);

    /// <summary>Tweens a colour channel by channel to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener<Color> To(EngineObject owner, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create(owner, owner, getter, setter, end, duration);

    /// <summary>
    /// An empty sequence to fill with Append, Insert and the rest. With a null owner it is free: it
    /// lives until it completes or is killed, while its children still answer to their own targets.
    /// </summary>
    public static Sequence Sequence(EngineObject owner = null)
    {
        var runner = CurrentRunner();
        var s = new Sequence(runner, owner);
        runner?.Add(s);
        return s;
    }

    /// <summary>Stops the top-level tweens whose target or id is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Runtime.Current?.Tweens?.Kill(target, complete) ?? 0;

    /// <summary>Whether a live top-level tween has <paramref name="target"/> as its target or id.</summary>
    public static bool IsTweening(object target) => Runtime.Current?.Tweens?.IsTweening(target) ?? false;

    internal static Tweener<T> Create<T>(object target, EngineObject link, Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct
    {
        var runner = CurrentRunner();
        if (getter is null || setter is null)
        {
            Log.Error("a tween needs both a getter and a setter; nothing will be tweened");
            runner = null;
        }
        if (!float.IsFinite(duration) || duration < 0)
        {
            Log.Warning($"tween duration {duration} s is not a finite non-negative number; 0 is used");
            duration = 0;
        }
        var t = new Tweener<T>(runner, target, link, getter, setter, end, duration);
        runner?.Add(t);
        return t;
    }

    /// <summary>A tween that never plays, handed back when the input was unusable (already logged).</summary>
    internal static Tweener<T> Inactive<T>(T end) where T : struct => new(null, null, null, null, null, end, 0);

    static TweenRunner CurrentRunner()
    {
        var runner = Runtime.Current?.Tweens;
        if (runner is null) Log.Error("tweens need a running runtime; this one will not play");
        return runner;
    }
}
