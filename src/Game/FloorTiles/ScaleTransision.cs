using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Mosaro;

/// <summary>
/// Pops a floor tile in when it is enabled and out when it is matched. Both run at 5 × duration a
/// second of game time (0.2 s for a duration of 1); a popped-out tile is deactivated, never destroyed.
/// </summary>
public sealed class ScaleTransision : Behaviour
{
    public bool scaleOnEnable = true;

    protected override void OnEnable()
    {
        if (scaleOnEnable) StartRoutine(ScaleUp(1));
    }

    public IEnumerator ScaleUp(float duration)
    {
        float e = 0;
        while (e < duration)
        {
            e += 5 * Time.DeltaTime;
            Transform.LocalScale = new Vector3(e, e, e);
            yield return null;
        }
        Transform.LocalScale = Vector3.One;
    }

    public void Disable() => StartRoutine(ScaleDown(1));

    public IEnumerator ScaleDown(float duration)
    {
        float e = duration;
        while (e > 0)
        {
            e -= 5 * Time.DeltaTime;
            Transform.LocalScale = new Vector3(e, e, e);
            yield return null;
        }
        Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
    }
}
