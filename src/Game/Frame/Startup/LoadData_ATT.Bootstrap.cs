using System.Collections;
using Engine.Core;
using Engine.Logging;
using Frame.Ads;

namespace VarkMobileAds;

public partial class LoadData_ATT
{
    /// <summary>Seconds between polls of the bootstrap while start-up is not done (scaled time).</summary>
    const float BootstrapPollSeconds = 0.1f;

    /// <summary>
    /// The advertising bootstrap: polls every 0.1 s until start-up is done, then (unless an Init_Vark
    /// does this work) initialises the advertising SDK and puts up the standing advertisements as the
    /// controller's values say. Started at the consent step and after every scene load.
    /// </summary>
    public IEnumerator InitVark_Start()
    {
        yield return new WaitForSeconds(BootstrapPollSeconds);
        if (myStatus != Status.done)
        {
            StartRoutine(InitVark_Start());
            yield break;
        }
        if (Init_Vark.instance != null) yield break;

        Log.Info("init Ads");
        var ads = Advertisements.Instance;
        ads.Initialize();
        if (isOrienChange) Runtime.Current.Platform.SetOrientation(screenOrientation);
        if (isBanner)
        {
            ads.HideBanner();
            ads.ShowBanner(bannerPosition, BannerType.SmartBanner);
        }
        if (isShowOpenAd && qen_OpenAd != null) qen_OpenAd.ShowAd();
        if (isShowInter && !Constants.isReview) ads.ShowInterstitial();
    }
}
