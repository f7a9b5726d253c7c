using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Brivo;

/// <summary>
/// An endless bob: rises <see cref="offset"/> world units in 1 / <see cref="speed"/> seconds, sinks back as
/// long, and again. Lifecycle: Awake takes the start place; Update starts each cycle.
/// </summary>
public sealed class SimpleMover : Behaviour
{
    // Heights are compared with this slack: the eased end value is a float sum, not an exact copy.
    const float Slack = 1e-4f;

    /// <summary>Move progress per second.</summary>
    public float speed = 0.5f;
    /// <summary>World units of rise.</summary>
    public float offset = 2.5f;
    public Vector3 startingPos;
    /// <summary>The top height, in world units.</summary>
    public float newTarget;
    public bool canCycle = true;

    protected override void Awake()
    {
        startingPos = Transform.Position;
        newTarget = startingPos.Y + offset;
    }

    protected override void Update()
    {
        if (!canCycle) return;
        canCycle = false;
        StartRoutine(move());
    }

    /// <summary>Rises to <see cref="newTarget"/>, then starts <see cref="back"/>.</summary>
    public IEnumerator move()
    {
        yield return Glide(startingPos.Y, newTarget);
        if (MathF.Abs(Transform.Position.Y - newTarget) <= Slack) StartRoutine(back());
    }

    /// <summary>Sinks to the start height, then allows the next cycle.</summary>
    public IEnumerator back()
    {
        yield return Glide(newTarget, startingPos.Y);
        if (MathF.Abs(Transform.Position.Y - startingPos.Y) <= Slack) canCycle = true;
    }

    IEnumerator Glide(float from, float to)
    {
        float t = 0;
        do
        {
            t += Time.DeltaTime * speed;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, from + (to - from) * Mathf.SmoothStep01(t), p.Z);
            yield return null;
        } while (t < 1f);
    }
}
