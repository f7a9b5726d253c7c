using Engine.Core;
using Engine.Logging;

namespace Engine.Tweening;

/// <summary>
/// Tweens one value (float, Vector2, Vector3 or Color) through a getter and a setter. The start is
/// read with the getter when the tween starts, after its delay, unless <see cref="From"/> gave one.
/// Each step sets start + (end − start) · ease(fraction of the loop); the last step sets the end exactly.
/// Units are whatever the value is in (world units, reference pixels, degrees, colour channels).
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    static readonly ValueMath<T> Ops = ValueMath<T>.Instance;

    readonly Func<T> getter;
    readonly Action<T> setter;
    // The end as asked for: an absolute end, a change when relative, or the punch amount.
    readonly T requested;
    T start, end;
    // What a forward loop lands on: the end, except for a shortest-way rotation asked for in absolute
    // angles, which lands on the angles asked for rather than on an equivalent one past 360.
    T landing;
    bool hasFrom;
    internal bool shortestAngles;
    internal bool isPunch;
    internal PunchShape punch;

    internal Tweener(TweenRunner runner, object target, EngineObject link, Func<T> getter, Action<T> setter, T end, float duration)
        : base(runner, target, link)
    {
        this.getter = getter;
        this.setter = setter;
        requested = end;
        this.end = end;
        landing = end;
        this.duration = duration;
    }

    /// <summary>Value at the start of the first loop (known once started or after From).</summary>
    public T StartValue => start;

    /// <summary>Value at the end of the first loop (known once started).</summary>
    public T EndValue => started ? end : requested;

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once.</summary>
    public Tweener<T> From(T value)
    {
        if (started) { Log.Warning("From on a tween that has already started is ignored"); return this; }
        start = value;
        hasFrom = true;
        if (killed) return this;
        try { setter(value); }
        catch (Exception e) { Fail(e); }
        return this;
    }

    internal override void Begin()
    {
        if (!hasFrom) start = getter();
        end = relative || isPunch ? Ops.Add(start, requested) : requested;
        landing = end;
        if (shortestAngles)
        {
            end = Ops.Shortest(start, end);
            landing = relative ? end : requested;
        }
    }

    internal override void Render(int leg, float fraction, bool done)
    {
        if (isPunch)
        {
            setter(fraction >= 1f ? start : Ops.Lerp(start, end, punch.Offset(Eases.Evaluate(ease, fraction))));
            return;
        }
        T a = start, b = end, exact = landing;
        if (loopType == LoopType.Yoyo && (leg & 1) == 1)
        {
            a = end; b = start; exact = start;
        }
        else if (loopType == LoopType.Incremental && leg > 0)
        {
            a = Ops.Lerp(start, end, leg);
            b = Ops.Lerp(start, end, leg + 1);
            exact = b;
        }
        setter(fraction >= 1f ? exact : Ops.Lerp(a, b, Eases.Evaluate(ease, fraction)));
    }

    internal override void Rewind() => setter(start);
}
