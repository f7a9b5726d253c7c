using Engine.Logging;

namespace Frame.Ads;

/// <summary>
/// One loaded app-open advertisement of the simulated network. It can be shown once; the network raises
/// its events on the main thread. Destroying it makes it unusable.
/// </summary>
public sealed class AppOpenAd
{
    readonly SimulatedAdNetwork network;

    internal AppOpenAd(SimulatedAdNetwork network, string adUnitId, float loadedAtRealSeconds)
    {
        this.network = network;
        AdUnitId = adUnitId ?? "";
        LoadedAt = loadedAtRealSeconds;
    }

    public string AdUnitId { get; }
    /// <summary>Real seconds since start of the run at which the load completed.</summary>
    public float LoadedAt { get; }
    public bool IsDestroyed { get; private set; }
    public bool WasShown { get; private set; }

    /// <summary>Value in micro-units and currency code; the simulated network never earns, so it is not raised.</summary>
    public event Action<long, string> OnAdPaid;
    public event Action OnAdImpressionRecorded;
    public event Action OnAdClicked;
    public event Action OnAdFullScreenContentOpened;
    public event Action OnAdFullScreenContentClosed;
    /// <summary>Carries the error text.</summary>
    public event Action<string> OnAdFullScreenContentFailed;

    /// <summary>True while the ad is loaded, not destroyed and not yet shown.</summary>
    public bool CanShowAd() => !IsDestroyed && !WasShown && network != null;

    /// <summary>Puts the ad up full screen, or raises the failed-to-open event when it cannot.</summary>
    public void Show()
    {
        if (!CanShowAd()) { Raise(OnAdFullScreenContentFailed, IsDestroyed ? "the ad was destroyed" : "the ad was already shown"); return; }
        if (!network.ShowAppOpen(this)) { Raise(OnAdFullScreenContentFailed, "another full-screen ad is showing"); return; }
        WasShown = true;
    }

    public void Destroy() => IsDestroyed = true;

    public string GetResponseInfo() => $"simulated network, ad unit '{AdUnitId}', loaded at {LoadedAt:0.00} s";

    internal void RaiseOpened() { Raise(OnAdFullScreenContentOpened); Raise(OnAdImpressionRecorded); }
    internal void RaiseClosed() => Raise(OnAdFullScreenContentClosed);
    internal void RaiseClicked() => Raise(OnAdClicked);
    internal void RaisePaid(long valueMicros, string currency)
    {
        try { OnAdPaid?.Invoke(valueMicros, currency); }
        catch (Exception e) { Log.Error($"App-open ad paid handler failed: {e}"); }
    }

    static void Raise(Action handler)
    {
        try { handler?.Invoke(); }
        catch (Exception e) { Log.Error($"App-open ad event handler failed: {e}"); }
    }

    static void Raise(Action<string> handler, string error)
    {
        try { handler?.Invoke(error); }
        catch (Exception e) { Log.Error($"App-open ad event handler failed: {e}"); }
    }
}
