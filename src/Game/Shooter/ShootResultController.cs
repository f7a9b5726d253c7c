using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Brivo;

/// <summary>
/// The hit popup: three labels (points, time gained, streak) pop up one after another, hold, then fly out
/// of view upwards; the popup removes itself about 2.8 s after it appears.
/// Lifecycle: the crosshair sets the values before activating the copy; Start runs the timeline.
/// </summary>
public sealed class ShootResultController : Behaviour
{
    public int uiScore;
    /// <summary>Seconds added to the clock.</summary>
    public float uiTime;
    public int uiStreak;
    public TextLabel labelScore, labelTime, labelStreak;

    protected override void Start() => StartRoutine(Run());

    IEnumerator Run()
    {
        if (labelScore != null) labelScore.Value = "+" + uiScore;
        if (labelTime != null) labelTime.Value = "+" + uiTime.ToString(CultureInfo.InvariantCulture);
        if (labelStreak != null) labelStreak.Value = "x" + uiStreak;

        StartRoutine(slideUp(labelScore?.SceneObject, 0.25f));
        yield return new WaitForSeconds(0.15f);
        StartRoutine(slideUp(labelTime?.SceneObject, 0.25f));
        yield return new WaitForSeconds(0.15f);
        StartRoutine(slideUp(labelStreak?.SceneObject, 0.25f));
        yield return new WaitForSeconds(1f);
        StartRoutine(slideUp(labelScore?.SceneObject, 15f));
        yield return new WaitForSeconds(0.15f);
        StartRoutine(slideUp(labelTime?.SceneObject, 15f));
        yield return new WaitForSeconds(0.15f);
        StartRoutine(slideUp(labelStreak?.SceneObject, 15f));
        SceneObject.Destroy(SceneObject, 1f);
    }

    /// <summary>Raises an object's world height by <paramref name="y"/> world units, smoothstep-eased, in 0.4 s.</summary>
    public IEnumerator slideUp(SceneObject go, float y)
    {
        if (go == null) yield break;
        float y0 = go.Transform.Position.Y, t = 0;
        do
        {
            t += Time.DeltaTime * 2.5f;
            if (go == null) yield break;
            var p = go.Transform.Position;
            go.Transform.Position = new Vector3(p.X, y0 + y * Mathf.SmoothStep01(t), p.Z);
            yield return null;
        } while (t < 1f);
    }
}
