using System.Collections;
using Engine.Core;

namespace VarkMobileAds;

public partial class LoadData_ATT
{
    /// <summary>Seconds between polls of the bootstrap while start-up is not done (scaled time).</summary>
    const float BootstrapPollSeconds = 0.1f;

    /// <summary>
    /// The advertising bootstrap: polls every 0.1 s until start-up is done, then puts up the standing
    /// advertisements once. Started at the consent step and after every scene load.
    /// </summary>
    public IEnumerator InitVark_Start()
    {
        yield return new WaitForSeconds(BootstrapPollSeconds);
        if (myStatus != Status.done)
        {
            StartRoutine(InitVark_Start());
            yield break;
        }
        BootstrapReady?.Invoke(this);
    }

    /// <summary>
    /// Raised when a bootstrap copy acts (start-up done). The advertising layer subscribes to initialise
    /// the SDK and show the banner, app-open ad and interstitial as the controller's values say.
    /// </summary>
    public static event Action<LoadData_ATT> BootstrapReady;

    /// <summary>Drops every subscriber, for a new run in the same process.</summary>
    internal static void ResetBootstrapSubscribers() => BootstrapReady = null;

}
