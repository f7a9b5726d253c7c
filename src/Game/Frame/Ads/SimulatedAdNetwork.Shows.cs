using System.Collections;
using Engine.Core;
using VarkMobileAds;

namespace Frame.Ads;

public sealed partial class SimulatedAdNetwork
{
    bool bannerWanted, bannerLoaded, bannerLoading;
    BannerPosition bannerPosition;
    float timeScaleBeforeAd = 1f;

    /// <summary>True while the banner strip is on screen.</summary>
    public bool IsBannerShowing => banner != null && banner.SceneObject.ActiveSelf;
    /// <summary>The kind of the full-screen ad that is up, or null.</summary>
    public AdKind? FullScreenKind => fullScreen != null && fullScreen.IsOpen ? fullScreen.Kind : null;

    /// <summary>Requests the banner at a position; it appears once loaded and stays until <see cref="HideBanner"/>.</summary>
    public void ShowBanner(BannerPosition position, BannerType type)
    {
        if (!IsInitialized) return;
        bannerWanted = true;
        bannerPosition = position;
        if (bannerLoaded) { banner.Show(position, type); return; }
        if (!bannerLoading) { bannerLoading = true; StartRoutine(LoadBanner(type, BannerLoadSeconds)); }
    }

    IEnumerator LoadBanner(BannerType type, float latency)
    {
        yield return new WaitForSecondsRealtime(latency);
        if (!bannerWanted) { bannerLoading = false; yield break; }
        if (!Fills(AdKind.Banner))
        {
            Debug($"Banner failed to load: no fill; retrying in {RetrySeconds} s");
            StartRoutine(LoadBanner(type, RetrySeconds));
            yield break;
        }
        bannerLoading = false;
        bannerLoaded = true;
        Debug("Banner loaded");
        banner.Show(bannerPosition, type);
    }

    public void HideBanner()
    {
        bannerWanted = false;
        if (banner != null) banner.Hide();
    }

    /// <summary>Shows the ready interstitial; false (and no call) when none is ready or another ad is up.</summary>
    public bool ShowInterstitial(Action closed)
    {
        if (!IsInterstitialReady || FullScreenShowing) return false;
        interstitialReady = false;
        OpenFullScreen(AdKind.Interstitial, _ =>
        {
            RequestFullScreenLoad(AdKind.Interstitial);
            closed?.Invoke();
        });
        return true;
    }

    /// <summary>
    /// Shows the ready rewarded video; the completion gets true only when the video ran to its end before
    /// it was closed. False (and no call) when none is ready or another ad is up.
    /// </summary>
    public bool ShowRewarded(Action<bool> completed)
    {
        if (!IsRewardedReady || FullScreenShowing) return false;
        rewardedReady = false;
        OpenFullScreen(AdKind.Rewarded, watched =>
        {
            RequestFullScreenLoad(AdKind.Rewarded);
            completed?.Invoke(watched);
        });
        return true;
    }

    internal bool ShowAppOpen(AppOpenAd ad)
    {
        if (FullScreenShowing || !IsInitialized) return false;
        OpenFullScreen(AdKind.AppOpen, _ => ad.RaiseClosed());
        ad.RaiseOpened();
        return true;
    }

    void OpenFullScreen(AdKind kind, Action<bool> closed)
    {
        timeScaleBeforeAd = Time.TimeScale;
        Time.TimeScale = 0;
        Debug($"{kind} shown");
        fullScreen.Open(kind, kind == AdKind.Rewarded ? RewardedVideoSeconds : 0, watched =>
        {
            Time.TimeScale = timeScaleBeforeAd;
            Debug($"{kind} closed{(kind == AdKind.Rewarded ? watched ? " (watched)" : " early (not watched)" : "")}");
            closed(watched);
        });
    }
}
