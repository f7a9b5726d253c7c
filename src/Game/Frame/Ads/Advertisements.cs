using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using VarkMobileAds;

namespace Frame.Ads;

/// <summary>
/// The one way the app shows advertisements, with the remote kill switch <c>banAds</c> of the settings
/// asset tested at each show (1 no banner, 2 no interstitial, 3 no rewarded video). Every show request
/// reports back exactly once: after the ad closes, or at once, before the call returns, when nothing is
/// shown (kind switched off, none ready, not initialised); a rewarded video not shown reports not watched.
/// Lifecycle: created on first use on a scene object of its own that survives scene loads; Awake takes the
/// single instance, OnDestroy releases it. Callers never hold it; they go through <see cref="Instance"/>.
/// </summary>
public sealed class Advertisements : Behaviour
{
    static Advertisements instance;

    public static Advertisements Instance
    {
        get
        {
            if (instance == null)
            {
                var obj = new SceneObject("Advertisements");
                SceneObject.DontDestroyOnLoad(obj);
                instance = obj.AddComponent<Advertisements>();
            }
            return instance;
        }
    }

    AdSettings settings;

    public bool IsInitialized => settings is not null;

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    static SimulatedAdNetwork Network => SimulatedAdNetwork.Instance;

    /// <summary>
    /// Initialises the networks once per run with the settings asset's ids at this moment (the first
    /// network's Android entry); later calls do nothing. Goes ahead at once: no consent is asked for.
    /// </summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        var asset = Constants.adSettings ?? Resources.Data<AdSettings>(Constants.SettingsAssetName);
        if (asset is null) { Log.Error("Advertisements: the settings asset is missing; nothing is initialised"); return; }
        settings = asset;
        var advertisers = asset.advertisers;
        AdPlatformEntry ids = advertisers is { Count: > 1 } && advertisers[1]?.platforms is { Count: > 0 } ? advertisers[1].platforms[0] : null;
        Network.Initialize(ids);
    }

    /// <summary>Requests a banner at the position; it stays on screen until <see cref="HideBanner"/>. Switched off by banAds 1.</summary>
    public void ShowBanner(BannerPosition position, BannerType bannerType)
    {
        if (!IsInitialized || settings.banAds == 1) return;
        Network.HideBanner();
        Network.ShowBanner(position, bannerType);
    }

    public void HideBanner() => SimulatedAdNetwork.Instance.HideBanner();

    /// <summary>
    /// Shows an interstitial; <paramref name="interstitialClosed"/> runs exactly once, after it closes, or
    /// at once when none is shown. Switched off by banAds 2.
    /// </summary>
    public void ShowInterstitial(Action interstitialClosed = null)
    {
        var report = Once(interstitialClosed);
        if (!IsInitialized || settings.banAds == 2) { report(); return; }
        float now = Time.TimeSinceStart;
        float elapsed = now - Constants.TimeLast_Ads;
        if (elapsed < Constants.Time2ShowAds)
        {
            Log.Info("Show Ads - còn " + Math.Round(Constants.Time2ShowAds - elapsed, MidpointRounding.ToEven) + "s nữa");
            report();
            return;
        }
        Constants.TimeLast_Ads = now;
        if (!Network.ShowInterstitial(report)) report();
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="completeMethod"/> runs exactly once with whether it was
    /// watched to the end, or at once with false when none is shown. Switched off by banAds 3.
    /// </summary>
    public void ShowRewardedVideo(Action<bool> completeMethod)
    {
        var report = Once(completeMethod);
        if (!IsInitialized || settings.banAds == 3) { report(false); return; }
        if (!Network.ShowRewarded(report)) report(false);
    }

    /// <summary>The same as <see cref="ShowRewardedVideo(Action{bool})"/>; the completion also gets the network's name.</summary>
    public void ShowRewardedVideo(Action<bool, string> completeMethodWithAdvertiser) =>
        ShowRewardedVideo(watched => completeMethodWithAdvertiser?.Invoke(watched, NetworkName));

    /// <summary>Asks a named network; this build has one network, which answers for every name.</summary>
    public void ShowRewardedVideo(string advertiser, Action<bool, string> completeMethodWithAdvertiser) =>
        ShowRewardedVideo(completeMethodWithAdvertiser);

    /// <summary>Name the simulated network reports to completions that ask for it.</summary>
    public const string NetworkName = "simulated";

    /// <summary>True when an interstitial is ready (not gated by banAds).</summary>
    public bool IsInterstitialAvailable() => IsInitialized && Network.IsInterstitialReady;

    /// <summary>True when a rewarded video is ready (not gated by banAds).</summary>
    public bool IsRewardVideoAvailable() => IsInitialized && Network.IsRewardedReady;

    // The exactly-once contract holds even if a network were to report twice; a failing caller is logged.
    static Action Once(Action callback)
    {
        bool done = false;
        return () =>
        {
            if (done) return;
            done = true;
            try { callback?.Invoke(); }
            catch (Exception e) { Log.Error($"Interstitial closed callback failed: {e}"); }
        };
    }

    static Action<bool> Once(Action<bool> callback)
    {
        bool done = false;
        return watched =>
        {
            if (done) return;
            done = true;
            try { callback?.Invoke(watched); }
            catch (Exception e) { Log.Error($"Rewarded video completion failed: {e}"); }
        };
    }
}
