using System.Collections;
using Engine.Core;
using Engine.Logging;
using VarkMobileAds;

namespace Frame.Ads;

/// <summary>
/// The advertising SDK of this desktop build: a stand-in network that never touches the network. It
/// "loads" each kind after a short real-time latency, fills or fails as <see cref="AdReadinessSetting"/>
/// says, and draws its ads on a canvas of its own above every screen (a banner strip, and full-screen
/// interstitial, rewarded and app-open screens). While a full-screen ad is up, game time stands still and
/// only the ad takes input.
/// Lifecycle: created on first use on a scene object that survives scene loads; Awake takes the single
/// instance; loads are routines of this component and die with it; OnDestroy releases the instance.
/// </summary>
public sealed partial class SimulatedAdNetwork : Behaviour
{
    /// <summary>Canvas order of the advertising layer: above every screen and overlay of the app.</summary>
    public const int LayerSortOrder = 10000;
    /// <summary>Real seconds a banner load takes.</summary>
    public const float BannerLoadSeconds = 0.3f;
    /// <summary>Real seconds an interstitial or rewarded video load takes.</summary>
    public const float FullScreenLoadSeconds = 1f;
    /// <summary>Real seconds an app-open ad load takes.</summary>
    public const float AppOpenLoadSeconds = 0.5f;
    /// <summary>Real seconds before a failed interstitial, rewarded or banner load is tried again.</summary>
    public const float RetrySeconds = 3f;
    /// <summary>Real seconds a rewarded video runs before its reward is earned.</summary>
    public const float RewardedVideoSeconds = 5f;

    static SimulatedAdNetwork instance;

    /// <summary>The network, created with its layer on first use.</summary>
    public static SimulatedAdNetwork Instance
    {
        get
        {
            if (instance == null) instance = AdLayerBuilder.Build();
            return instance;
        }
    }

    /// <summary>True while an interstitial, rewarded video or app-open ad covers the screen.</summary>
    public static bool FullScreenShowing => instance != null && instance.fullScreen != null && instance.fullScreen.IsOpen;

    /// <summary>Raised when the app goes to the background or comes back; the desktop window never raises it.</summary>
    public static event Action<AppState> AppStateChanged;

    /// <summary>Tells app-state listeners about a change (a host that knows about focus may call it).</summary>
    public static void NotifyAppState(AppState state)
    {
        try { AppStateChanged?.Invoke(state); }
        catch (Exception e) { Log.Error($"App-state handler failed: {e}"); }
    }

    [CloneField] internal AdBannerStrip banner;
    [CloneField] internal FullScreenAdView fullScreen;

    readonly Dictionary<AdKind, int> loadAttempts = new();
    bool interstitialReady, interstitialLoading, rewardedReady, rewardedLoading;

    public bool IsInitialized { get; private set; }
    /// <summary>The first network's ids the SDK was initialised with (a copy), or null before initialisation.</summary>
    public VarkMobileAds.AdPlatformEntry InitializedIds { get; private set; }
    /// <summary>How many load requests of each kind were made this run.</summary>
    public int LoadRequests(AdKind kind) => loadAttempts.TryGetValue(kind, out var n) ? n : 0;

    public bool IsInterstitialReady => IsInitialized && interstitialReady;
    public bool IsRewardedReady => IsInitialized && rewardedReady;

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Initialises once with the first network's ids and starts preloading an interstitial and a rewarded video.</summary>
    public void Initialize(VarkMobileAds.AdPlatformEntry ids)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        InitializedIds = ids is null ? new VarkMobileAds.AdPlatformEntry() : Copy(ids);
        Debug($"Simulated network initialised (app id '{InitializedIds.appId}', readiness {AdReadinessSetting.Current})");
        RequestFullScreenLoad(AdKind.Interstitial);
        RequestFullScreenLoad(AdKind.Rewarded);
    }

    static VarkMobileAds.AdPlatformEntry Copy(VarkMobileAds.AdPlatformEntry e) => new()
    {
        gameName = e.gameName, appId = e.appId, bannerId = e.bannerId, interstitialId = e.interstitialId,
        rewardedId = e.rewardedId, appOpenId = e.appOpenId,
    };

    /// <summary>Whether the next load of a kind fills, by the readiness setting; counts the attempt.</summary>
    bool Fills(AdKind kind)
    {
        int attempt = LoadRequests(kind);
        loadAttempts[kind] = attempt + 1;
        return AdReadinessSetting.Current switch
        {
            AdReadiness.None => false,
            AdReadiness.Flaky => attempt % 2 == 1,
            _ => true,
        };
    }

    void RequestFullScreenLoad(AdKind kind)
    {
        if (kind == AdKind.Interstitial) { if (interstitialReady || interstitialLoading) return; interstitialLoading = true; }
        else { if (rewardedReady || rewardedLoading) return; rewardedLoading = true; }
        StartRoutine(LoadFullScreen(kind, FullScreenLoadSeconds));
    }

    IEnumerator LoadFullScreen(AdKind kind, float latency)
    {
        yield return new WaitForSecondsRealtime(latency);
        bool filled = Fills(kind);
        Debug(filled ? $"{kind} loaded" : $"{kind} failed to load: no fill; retrying in {RetrySeconds} s");
        if (!filled)
        {
            // Still loading: the mediation layer keeps asking until something fills.
            StartRoutine(LoadFullScreen(kind, RetrySeconds));
            yield break;
        }
        if (kind == AdKind.Interstitial) { interstitialLoading = false; interstitialReady = true; }
        else { rewardedLoading = false; rewardedReady = true; }
    }

    /// <summary>Loads an app-open ad; the completion gets the ad, or null and an error text, after the load latency.</summary>
    public void LoadAppOpenAd(string adUnitId, Action<AppOpenAd, string> completed) => StartRoutine(LoadAppOpen(adUnitId, completed));

    IEnumerator LoadAppOpen(string adUnitId, Action<AppOpenAd, string> completed)
    {
        yield return new WaitForSecondsRealtime(AppOpenLoadSeconds);
        AppOpenAd ad = null;
        string error = null;
        if (!IsInitialized) error = "the advertising SDK is not initialised";
        else if (!Fills(AdKind.AppOpen)) error = "no fill";
        else ad = new AppOpenAd(this, adUnitId, Time.UnscaledTime);
        try { completed?.Invoke(ad, error); }
        catch (Exception e) { Log.Error($"App-open load handler failed: {e}"); }
    }

    /// <summary>Writes a network adapter's debug line, only while the start-up allows them.</summary>
    static void Debug(string line)
    {
        if (Constants.isShowDebug) Log.Info("[ads] " + line);
    }
}
