using System.Collections;
using Engine.Core;
using Engine.Logging;
using Frame.Ads;

namespace VarkMobileAds;

/// <summary>
/// The app-open advertisement on the start-up controller's object, talking to the advertising SDK's
/// app-open interface directly. One load is in flight at a time, a replaced ad is destroyed, and a show
/// that finds no ad retries every 0.1 s (scaled time) for at most 5 s.
/// Lifecycle: Awake subscribes to the SDK's app-state notifications; OnDestroy unsubscribes and
/// destroys the held ad. Retries are routines of this component and die with it.
/// </summary>
public class Qen_OpenAd : Behaviour
{
    /// <summary>Seconds of game time between show retries.</summary>
    public const float RetrySeconds = 0.1f;
    /// <summary>Seconds of game time after which a show that found no ad gives up.</summary>
    public const float RetryLimitSeconds = 5f;

    public string androidId = "";
    public string iosID = "";
    public string adUnitId = "";
    /// <summary>How long a loaded ad counts as fresh.</summary>
    public TimeSpan TIMEOUT = TimeSpan.FromHours(4);
    /// <summary>Local time at which the held ad stops counting as fresh.</summary>
    public DateTime _expireTime;
    public AppOpenAd _appOpenAd;

    bool loadInFlight;
    bool adOnScreen;
    Routine retryChain;

    /// <summary>True while a load request is waiting for its answer.</summary>
    public bool IsLoading => loadInFlight;
    /// <summary>True while a show found no ad and is retrying.</summary>
    public bool IsRetrying => retryChain is { IsDone: false };

    protected override void Awake() => SimulatedAdNetwork.AppStateChanged += OnAppStateChanged;

    protected override void OnDestroy()
    {
        SimulatedAdNetwork.AppStateChanged -= OnAppStateChanged;
        _appOpenAd?.Destroy();
        _appOpenAd = null;
    }

    void OnAppStateChanged(AppState state) => Log.Info("App State changed to : " + state);

    /// <summary>Shows the held ad when it is fresh; otherwise loads one and retries until it is shown or 5 s have passed.</summary>
    public void ShowAd()
    {
        if (adOnScreen) return;
        if (TryShowHeld()) return;
        // One retry chain serves every caller: a second chain would destroy the ad the first one is waiting for.
        if (IsRetrying) return;
        retryChain = StartRoutine(RetryUntilShown());
    }

    IEnumerator RetryUntilShown()
    {
        float startedAt = Time.TimeSinceStart;
        while (true)
        {
            Log.Error("App open ad is not ready yet.");
            LoadAd();
            yield return new WaitForSeconds(RetrySeconds);
            if (adOnScreen || TryShowHeld()) yield break;
            if (Time.TimeSinceStart - startedAt >= RetryLimitSeconds)
            {
                Log.Error("App open ad: no ad after " + RetryLimitSeconds + " s; giving up until the next show.");
                yield break;
            }
        }
    }

    bool TryShowHeld()
    {
        if (_appOpenAd is null || !_appOpenAd.CanShowAd() || DateTime.Now >= _expireTime) return false;
        Log.Info("Showing app open ad.");
        _appOpenAd.Show();
        return _appOpenAd.WasShown;
    }

    /// <summary>Drops the held ad and requests a new one; does nothing while a request is in flight.</summary>
    public void LoadAd()
    {
        if (loadInFlight) return;
        if (_appOpenAd is not null) DestroyAd();
        Log.Info("Loading app open ad.");
        loadInFlight = true;
        SimulatedAdNetwork.Instance.LoadAppOpenAd(adUnitId, OnLoaded);
    }

    void OnLoaded(AppOpenAd ad, string error)
    {
        loadInFlight = false;
        if (this == null) { ad?.Destroy(); return; }
        if (error is not null) { Log.Error("App open ad failed to load an ad with error : " + error); return; }
        if (ad is null) { Log.Error("Unexpected error: App open ad load event fired with  null ad and null error."); return; }
        Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
        if (_appOpenAd is not null) DestroyAd();
        _appOpenAd = ad;
        _expireTime = DateTime.Now + TIMEOUT;
        ad.OnAdPaid += (value, currency) => Log.Info(string.Format("App open ad paid {0} {1}.", value, currency));
        ad.OnAdImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("App open ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => { adOnScreen = true; Log.Info("App open ad full screen content opened."); };
        ad.OnAdFullScreenContentClosed += () =>
        {
            adOnScreen = false;
            Log.Info("App open ad full screen content closed.");
            if (this != null) LoadAd();
        };
        ad.OnAdFullScreenContentFailed += e => Log.Error("App open ad failed to open full screen content with error : " + e);
    }

    /// <summary>Destroys the held ad in the SDK, if one is held.</summary>
    public void DestroyAd()
    {
        if (_appOpenAd is null) return;
        Log.Info("Destroying app open ad.");
        _appOpenAd.Destroy();
        _appOpenAd = null;
    }

    /// <summary>Stores both ids and uses the Android one.</summary>
    public void setAdID(string androidId, string iosID)
    {
        this.androidId = androidId;
        this.iosID = iosID;
        adUnitId = androidId;
    }

    /// <summary>Writes the held ad's response information as an info line.</summary>
    public void LogResponseInfo()
    {
        if (_appOpenAd is not null) Log.Info(_appOpenAd.GetResponseInfo());
    }
}
