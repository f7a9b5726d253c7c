using Engine.Core;
using Engine.Logging;

namespace Engine.Tweening;

/// <summary>
/// Chained settings for any <see cref="Tween"/>; each returns the same tween with its own type, so
/// a chain can go on with calls only some tweens have, such as From. Meant to be set before the tween starts.
/// </summary>
public static class TweenSettingsExtensions
{
    /// <summary>Shape of progress over each loop; a sequence ignores it (its timeline runs at constant speed).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (tween is not null) tween.ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween is null) return null;
        if (!float.IsFinite(seconds) || seconds < 0)
        {
            Log.Warning($"tween delay {seconds} s is not a finite non-negative number; 0 is used");
            seconds = 0;
        }
        tween.delay = seconds;
        return tween;
    }

    /// <summary>Treats the given end as a change: end = start + given.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (tween is null) return null;
        if (tween.started) Log.Warning("SetRelative on a tween that has already started is ignored");
        else tween.relative = relative;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 forever); OnComplete fires after the last one only.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (tween is null) return null;
        if (loops < -1) { Log.Warning($"{loops} loops is not a loop count; -1 (forever) is used"); loops = -1; }
        if (loops == 0) loops = 1;
        if (loops < 0 && tween.parent is not null)
        {
            Log.Warning("a tween inside a sequence cannot loop forever; it keeps its loop count");
            return tween;
        }
        tween.loops = loops;
        tween.loopType = type;
        return tween;
    }

    /// <summary>With true the tween runs on real seconds and keeps going while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        if (tween is not null) tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Ties the tween to <paramref name="owner"/>: once that is destroyed the tween stops without further calls.</summary>
    public static T SetLink<T>(this T tween, EngineObject owner) where T : Tween
    {
        if (tween is not null) tween.link = owner;
        return tween;
    }

    /// <summary>A key that <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> match besides the target.</summary>
    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        if (tween is not null) tween.id = id;
        return tween;
    }

    /// <summary>Called once, when the tween starts after its delay; replaces an earlier one.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        if (tween is not null) tween.onStart = action;
        return tween;
    }

    /// <summary>Called after each step that set a new state; replaces an earlier one.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        if (tween is not null) tween.onUpdate = action;
        return tween;
    }

    /// <summary>Called once, in the step that reaches the end of the last loop; replaces an earlier one.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        if (tween is not null) tween.onComplete = action;
        return tween;
    }

    /// <summary>Stops the clock of a top-level tween; its value stays where it is.</summary>
    public static T Pause<T>(this T tween) where T : Tween
    {
        if (tween is not null) tween.paused = true;
        return tween;
    }

    /// <summary>Resumes a paused tween from where it stopped.</summary>
    public static T Play<T>(this T tween) where T : Tween
    {
        if (tween is not null) tween.paused = false;
        return tween;
    }
}
