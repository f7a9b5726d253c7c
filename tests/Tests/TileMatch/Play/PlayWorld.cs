using Engine.Core;
using Frame.Ads;
using Mosaro;
using Tests.Frame.Startup;

namespace Tests.TileMatch.Play;

/// <summary>The whole app on a headless host, taken straight to "Play" with chosen stored progress.</summary>
internal sealed class PlayWorld : IDisposable
{
    public AppHost App { get; } = new();
    public HeadlessHost Host => App.Host;
    public GamePlayManager Play => GamePlayManager.instance;

    public PlayWorld()
    {
        Assert.True(App.StepUntilScene("Qen_Choose"));
    }

    /// <summary>Loads "Play" for a picked level and steps until play has begun.</summary>
    public GamePlayManager Start(int pickedLevel)
    {
        Config.currSelectLevel = pickedLevel;
        Config.isSelectLevel = true;
        return Start();
    }

    /// <summary>Loads "Play" and steps until play has begun (or the level failed).</summary>
    public GamePlayManager Start()
    {
        App.Runtime.Scenes.Load("Play");
        Assert.True(App.StepUntilScene("Play", 5));
        Host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING || (Play && Play.lastFailure is not null), 300);
        Host.Advance(1.6f);
        return Play;
    }

    public int InterstitialRequests => App.Lines.Lines.Count(l => l.Message.StartsWith("Show Ads")) + shownInterstitials;
    int shownInterstitials;

    /// <summary>Closes a full-screen ad if one is up; counts interstitials.</summary>
    public void CloseAd()
    {
        if (SimulatedAdNetwork.Instance.FullScreenKind is null) return;
        if (SimulatedAdNetwork.Instance.FullScreenKind == AdKind.Interstitial) shownInterstitials++;
        Host.TapObject(AdLayerBuilder.CloseButtonName);
        Host.Step(2);
    }

    public void Dispose()
    {
        App.Dispose();
        TileGame.ResetStatics();
    }
}
