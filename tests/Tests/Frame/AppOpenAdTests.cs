/*
 * Exercises the app-open ad component on a bare advertising host: loading on demand, retrying a
 * show until the ad is ready, expiry, and logging of app state changes. A test creates the
 * component, calls ShowAd or LoadAd, and advances the stepped clock so that loads and retries can
 * run. Outcomes are read from the simulated network's full-screen kind and load count, and from
 * the captured log lines.
 */
using Engine.Core;
using Frame.Ads;
using VarkMobileAds;

namespace Tests.Frame;

public class AppOpenAdTests
{
    static Qen_OpenAd NewOpenAd() => new SceneObject("Open Ad").AddComponent<Qen_OpenAd>();

    [Fact]
    public void TheFirstShowLoadsOnceAndShowsOnARetryAfterTheLoad()
    {
        using var world = new AdsWorld();
        var openAd = NewOpenAd();
        openAd.ShowAd();
        // A second request while the first load is under way must not start another, which the
        // load count of 1 confirms.
        openAd.ShowAd();
        Assert.Contains(world.Lines.Lines, l => l.Message == "App open ad is not ready yet.");
        // The 0.3 s beyond the load time leaves room for a retry to notice the loaded ad and show
        // it.
        world.Host.Advance(SimulatedAdNetwork.AppOpenLoadSeconds + 0.3f);
        Assert.Equal(AdKind.AppOpen, world.Network.FullScreenKind);
        Assert.Equal(1, world.Network.LoadRequests(AdKind.AppOpen));
        Assert.Contains(world.Lines.Lines, l => l.Message == "Showing app open ad.");
        Assert.Contains(world.Lines.Lines, l => l.Message == "App open ad full screen content opened.");
        openAd.ShowAd();
        world.CloseAd();
        Assert.Contains(world.Lines.Lines, l => l.Message == "App open ad full screen content closed.");
        // Closing the ad starts loading the next one straight away.
        Assert.True(openAd.IsLoading);
    }

    [Fact]
    public void WithNoFillTheRetriesGiveUpAfterTheBound()
    {
        using var world = new AdsWorld("none");
        var openAd = NewOpenAd();
        openAd.ShowAd();
        world.Host.Advance(Qen_OpenAd.RetryLimitSeconds + 0.5f);
        Assert.False(openAd.IsRetrying);
        int loads = world.Network.LoadRequests(AdKind.AppOpen);
        Assert.InRange(loads, 1, 12);
        world.Host.Advance(3f);
        // One further request is tolerated after the retries stop, but a loop that kept going
        // would exceed it.
        Assert.True(world.Network.LoadRequests(AdKind.AppOpen) <= loads + 1);
        Assert.Contains(world.Lines.Lines, l => l.Message.StartsWith("App open ad failed to load an ad with error : "));
    }

    [Fact]
    public void AnExpiredAdIsDestroyedAndReplacedNotShown()
    {
        using var world = new AdsWorld();
        var openAd = NewOpenAd();
        openAd.LoadAd();
        world.Host.Advance(SimulatedAdNetwork.AppOpenLoadSeconds + 0.1f);
        var stale = openAd._appOpenAd;
        Assert.NotNull(stale);
        // Expiry is compared with the wall clock, which stepping the host does not move, so the
        // time is set into the past by hand.
        openAd._expireTime = DateTime.Now.AddMinutes(-1);
        openAd.ShowAd();
        Assert.Null(world.Network.FullScreenKind);
        Assert.True(stale.IsDestroyed);
        Assert.Contains(world.Lines.Lines, l => l.Message == "Destroying app open ad.");
        // The refused show also started a replacement load and its retries, so the new ad appears
        // without another call.
        world.Host.Advance(SimulatedAdNetwork.AppOpenLoadSeconds + 0.3f);
        Assert.Equal(AdKind.AppOpen, world.Network.FullScreenKind);
        Assert.NotSame(stale, openAd._appOpenAd);
    }

    [Fact]
    public void TheAppStateHandlerOnlyLogsAndUnsubscribesWithItsObject()
    {
        using var world = new AdsWorld();
        var openAd = NewOpenAd();
        SimulatedAdNetwork.NotifyAppState(AppState.Foreground);
        Assert.Contains(world.Lines.Lines, l => l.Message == "App State changed to : Foreground");
        Assert.Null(world.Network.FullScreenKind);
        SceneObject.Destroy(openAd.SceneObject);
        // Gives the destroyed object a frame to unsubscribe before the next notification is sent.
        world.Host.Step();
        SimulatedAdNetwork.NotifyAppState(AppState.Background);
        Assert.DoesNotContain(world.Lines.Lines, l => l.Message == "App State changed to : Background");
    }
}
