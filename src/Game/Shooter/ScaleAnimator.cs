using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Brivo;

/// <summary>
/// A repeating scale pulse: grows by <see cref="intensity"/> in 0.4 s, shrinks back in 0.5 s (at
/// <see cref="animSpeed"/> 1), and starts again the next frame unless <see cref="runOnce"/>.
/// Lifecycle: Start takes the start scale; Update starts each pulse.
/// </summary>
public sealed class ScaleAnimator : Behaviour
{
    // Scales are compared with this slack: the eased end values are sums of floats, not exact copies.
    const float Slack = 1e-4f;
    // The waits hold only their length, so every pulse shares them.
    static readonly WaitForSeconds BeforePulse = new(0.1f), AfterPulse = new(0.01f);

    public bool runOnce;
    public float intensity = 1.2f;
    public float animSpeed = 1f;
    public bool animationFlag, stopAnimation;
    public float startScaleX, startScaleY, endScaleX, endScaleY;

    protected override void Start()
    {
        animationFlag = true;
        stopAnimation = false;
        var s = Transform.LocalScale;
        startScaleX = s.X;
        startScaleY = s.Y;
        endScaleX = startScaleX * intensity;
        endScaleY = startScaleY * intensity;
    }

    protected override void Update()
    {
        if (!animationFlag || stopAnimation) return;
        animationFlag = false;
        StartRoutine(animatePulse(SceneObject));
    }

    /// <summary>One pulse of <paramref name="go"/>'s x and y scale (z unchanged).</summary>
    public IEnumerator animatePulse(SceneObject go)
    {
        yield return BeforePulse;
        float t = 0;
        do
        {
            t += Time.DeltaTime * 2.5f * animSpeed;
            SetScale(go, startScaleX + (endScaleX - startScaleX) * Mathf.SmoothStep01(t), startScaleY + (endScaleY - startScaleY) * Mathf.SmoothStep01(t));
            yield return null;
        } while (t <= 1f);
        if (go.Transform.LocalScale.X >= endScaleX - Slack)
        {
            float r = 0;
            do
            {
                r += 2f * Time.DeltaTime * animSpeed;
                SetScale(go, endScaleX + (startScaleX - endScaleX) * Mathf.SmoothStep01(r), endScaleY + (startScaleY - endScaleY) * Mathf.SmoothStep01(r));
                yield return null;
            } while (r <= 1f);
        }
        if (go.Transform.LocalScale.X <= startScaleX + Slack)
        {
            yield return AfterPulse;
            animationFlag = true;
            if (runOnce) stopAnimation = true;
        }
    }

    static void SetScale(SceneObject go, float x, float y)
    {
        var s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3(x, y, s.Z);
    }
}
