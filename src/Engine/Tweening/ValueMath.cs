using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// The arithmetic a <see cref="Tweener{T}"/> needs on its value type. One instance per supported type,
/// picked once per closed generic type, so stepping a tween never boxes.
/// </summary>
internal abstract class ValueMath<T> where T : struct
{
    public static readonly ValueMath<T> Instance = Create();

    /// <summary>a + (b − a) · t without clamping t (overshooting eases and later loops go past b).</summary>
    public abstract T Lerp(T a, T b, float t);

    public abstract T Add(T a, T b);

    /// <summary>An end equal to <paramref name="end"/> modulo 360 per component, at most 180 degrees from start.</summary>
    public virtual T Shortest(T start, T end) => end;

    static ValueMath<T> Create()
    {
        object m = null;
        if (typeof(T) == typeof(float)) m = new FloatMath();
        else if (typeof(T) == typeof(Vector2)) m = new Vector2Math();
        else if (typeof(T) == typeof(Vector3)) m = new Vector3Math();
        else if (typeof(T) == typeof(Color)) m = new ColorMath();
        return (ValueMath<T>)m;
    }
}

internal sealed class FloatMath : ValueMath<float>
{
    public override float Lerp(float a, float b, float t) => a + (b - a) * t;
    public override float Add(float a, float b) => a + b;
    public override float Shortest(float start, float end) => start + Mathf.DeltaAngle(start, end);
}

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public override Vector3 Shortest(Vector3 start, Vector3 end) => new(
        start.X + Mathf.DeltaAngle(start.X, end.X),
        start.Y + Mathf.DeltaAngle(start.Y, end.Y),
        start.Z + Mathf.DeltaAngle(start.Z, end.Z));
}

internal sealed class ColorMath : ValueMath<Color>
{
    public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
