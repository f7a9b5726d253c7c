using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Mosaro;

/// <summary>
/// A decorative label counting down from <see cref="TIME_START"/> minus the app's running time, once a
/// real second. Lifecycle: OnEnable starts its routine (the engine ends it when the object is disabled).
/// </summary>
public sealed class CountDownTimeGroupFake : Behaviour
{
    public Text txtTime;
    /// <summary>Seconds shown at launch (171600 = 47:40:00).</summary>
    public int TIME_START = 171600;

    protected override void OnEnable() => StartRoutine(Tick());

    IEnumerator Tick()
    {
        while (true)
        {
            int t = (int)MathF.Floor(TIME_START - Time.UnscaledTime);
            if (t <= 0) t = TIME_START;
            if (txtTime) txtTime.Value = Config.FormatTime(t);
            yield return new WaitForSecondsRealtime(1f);
        }
    }
}
