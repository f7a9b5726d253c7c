using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Frame.Ads;

/// <summary>
/// Shows an interstitial at random intervals while its scene is open, announced by an on-screen
/// countdown: wait 15 to 120 s, "Ad will show in N seconds" for N = 4..1, "Ad is starting!" for 0.9 s,
/// then the interstitial; and again. Waits count scaled game time.
/// Lifecycle: Start hides the label and starts the loop; the loop is a routine of this component and
/// stops with its scene.
/// </summary>
public sealed class AdCountdown : Behaviour
{
    /// <summary>Seconds "Ad is starting!" stays up before the interstitial.</summary>
    public const float StartingSeconds = 0.9f;

    public Text countdownText;
    public int countdownSeconds = 4;
    /// <summary>Shortest wait before a countdown, in seconds.</summary>
    public float TimeWait_From = 15;
    /// <summary>Longest wait before a countdown, in seconds.</summary>
    public float TimeWait_To = 120;

    protected override void Start()
    {
        SetLabelShown(false);
        StartRoutine(Loop());
    }

    IEnumerator Loop()
    {
        while (true)
        {
            float from = Math.Min(TimeWait_From, TimeWait_To), to = Math.Max(TimeWait_From, TimeWait_To);
            yield return new WaitForSeconds(Rand.Range(from, to));
            SetLabelShown(true);
            for (int n = countdownSeconds; n > 0; n--)
            {
                SetText("Ad will show in " + n + " seconds");
                yield return new WaitForSeconds(1f);
            }
            SetText("Ad is starting!");
            yield return new WaitForSeconds(StartingSeconds);
            Advertisements.Instance.ShowInterstitial();
            SetLabelShown(false);
        }
    }

    void SetText(string text)
    {
        if (countdownText != null) countdownText.Value = text;
    }

    void SetLabelShown(bool shown)
    {
        if (countdownText != null) countdownText.SceneObject.SetActive(shown);
    }
}
