using Engine.Core;
using Engine.Logging;
using Frame;
using Frame.Ads;
using VarkMobileAds;

namespace Tests.Frame;

/// <summary>
/// The advertising layer on a bare headless host (no app scenes): a fresh settings asset, the readiness
/// setting for this test, logging captured; everything put back on dispose.
/// </summary>
public sealed class AdsWorld : IDisposable
{
    public HeadlessHost Host { get; }
    public AdSettings Settings { get; } = new();
    public CaptureLogSink Lines { get; } = new();
    readonly AdsModeScope mode;

    public AdsWorld(string adsMode = "ready", bool initialize = true)
    {
        mode = new AdsModeScope(adsMode);
        Constants.Reset();
        Log.Enabled = true;
        Log.AddSink(Lines);
        Host = new HeadlessHost();
        Host.Runtime.Assets.SetData(Constants.SettingsAssetName, Settings);
        Host.Runtime.Scenes.AddToBuild(new SceneDefinition("Empty", _ => { }));
        Host.Runtime.Scenes.Load(0);
        Host.Step();
        if (initialize) Advertisements.Instance.Initialize();
    }

    public Advertisements Ads => Advertisements.Instance;
    public SimulatedAdNetwork Network => SimulatedAdNetwork.Instance;

    /// <summary>Lets every first load finish (real seconds of the stepped clock).</summary>
    public void LetAdsLoad() => Host.Advance(SimulatedAdNetwork.FullScreenLoadSeconds + 0.2f);

    public bool CloseAd() => Host.TapObject(AdLayerBuilder.CloseButtonName);

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(Lines);
        Constants.Reset();
        mode.Dispose();
    }
}

/// <summary>Sets the simulated advertisements' readiness for one test and puts "ready" back afterwards.</summary>
public sealed class AdsModeScope : IDisposable
{
    public AdsModeScope(string mode) => AppFlags.AdsMode = mode;
    public void Dispose() => AppFlags.AdsMode = "ready";
}

/// <summary>Turns the debug switch on for one test.</summary>
public sealed class DebugScope : IDisposable
{
    public DebugScope() => AppFlags.Debug = true;
    public void Dispose() => AppFlags.Debug = false;
}
