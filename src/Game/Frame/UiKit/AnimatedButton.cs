using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Frame.UiKit;

/// <summary>
/// A button that slides in from one side and then pulses forever, on game time. Hooks: Start (records
/// its place and scale, moves off by <see cref="moveDistance"/> and begins <see cref="EnterAndPulse"/>).
/// Its routines die with its object.
/// </summary>
public sealed class AnimatedButton : Behaviour
{
    /// <summary>The side the button comes in from.</summary>
    public enum MoveDirection { Left = 0, Right = 1, Up = 2, Down = 3 }

    public MoveDirection moveFrom = MoveDirection.Left;
    /// <summary>How far off its place it starts, in world units (reference pixels on UI objects).</summary>
    public float moveDistance = 300f;
    /// <summary>Seconds of the slide in.</summary>
    public float moveDuration = 0.5f;
    /// <summary>Scale factor at the top of each pulse.</summary>
    public float scaleAmount = 1.1f;
    /// <summary>Seconds of each half of a pulse.</summary>
    public float pulseDuration = 0.5f;
    /// <summary>Shortest wait, in seconds, between arriving and the first pulse.</summary>
    public float randomStartDelayMin;
    /// <summary>Longest wait, in seconds, between arriving and the first pulse.</summary>
    public float randomStartDelayMax = 1f;
    public Vector3 originalPos;
    public Vector3 originalScale;

    protected override void Start()
    {
        originalPos = Transform.LocalPosition;
        originalScale = Transform.LocalScale;
        var p = originalPos;
        switch (moveFrom)
        {
            case MoveDirection.Left: p.X -= moveDistance; break;
            case MoveDirection.Right: p.X += moveDistance; break;
            case MoveDirection.Up: p.Y += moveDistance; break;
            case MoveDirection.Down: p.Y -= moveDistance; break;
        }
        Transform.LocalPosition = p;
        StartRoutine(EnterAndPulse());
    }

    /// <summary>Slides onto the place, waits a random moment and hands over to <see cref="Pulse"/>.</summary>
    public IEnumerator EnterAndPulse()
    {
        yield return MoveTo(originalPos, moveDuration);
        yield return new WaitForSeconds(Rand.Range(randomStartDelayMin, randomStartDelayMax));
        StartRoutine(Pulse());
    }

    /// <summary>Moves the local position linearly to <paramref name="targetPos"/> over <paramref name="time"/> seconds.</summary>
    public IEnumerator MoveTo(Vector3 targetPos, float time)
    {
        var start = Transform.LocalPosition;
        float t = 0f;
        while (true)
        {
            if (t >= 1f) { Transform.LocalPosition = targetPos; yield break; }
            t += Step(time);
            Transform.LocalPosition = start + (targetPos - start) * Math.Clamp(t, 0f, 1f);
            yield return null;
        }
    }

    /// <summary>Changes the local scale linearly to <paramref name="targetScale"/> over <paramref name="time"/> seconds.</summary>
    public IEnumerator ScaleTo(Vector3 targetScale, float time)
    {
        var start = Transform.LocalScale;
        float t = 0f;
        while (true)
        {
            if (t >= 1f) { Transform.LocalScale = targetScale; yield break; }
            t += Step(time);
            Transform.LocalScale = start + (targetScale - start) * Math.Clamp(t, 0f, 1f);
            yield return null;
        }
    }

    /// <summary>Breathes between the recorded scale and <see cref="scaleAmount"/> times it, forever.</summary>
    public IEnumerator Pulse()
    {
        while (true)
        {
            yield return ScaleTo(originalScale * scaleAmount, pulseDuration);
            yield return ScaleTo(originalScale, pulseDuration);
        }
    }

    // A zero duration finishes at once instead of dividing by zero.
    static float Step(float time) => time > 0f ? Time.DeltaTime / time : 1f;
}
