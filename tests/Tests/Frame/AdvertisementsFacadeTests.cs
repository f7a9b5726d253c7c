/*
 * Checks the contract of the Advertisements facade against the simulated network: a show request
 * answers its caller exactly once, whether or not an ad appears. A test opens an AdsWorld, changes
 * its settings object, lets ads load on the stepped clock, then calls the facade and compares the
 * callback's reports with what the network shows. When nothing can be shown the report comes
 * inside the call itself; otherwise it waits until the ad is closed.
 */
using Engine.Core;
using Frame.Ads;
using VarkMobileAds;

namespace Tests.Frame;

public class AdvertisementsFacadeTests
{
    /// <summary>
    /// Two kinds, five banAds values, and both states of readiness and initialisation give 40
    /// cases.
    /// </summary>
    public static IEnumerable<object[]> Cases()
    {
        foreach (var kind in new[] { AdKind.Interstitial, AdKind.Rewarded })
            for (int ban = 0; ban <= 4; ban++)
                foreach (var ready in new[] { true, false })
                    foreach (var initialised in new[] { true, false })
                        yield return new object[] { kind, ban, ready, initialised };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryShowReportsExactlyOnceAndAtOnceWhenNothingIsShown(AdKind kind, int banAds, bool ready, bool initialised)
    {
        using var world = new AdsWorld(ready ? "ready" : "none", initialised);
        // Written after initialisation, so the facade has to pick the value up from the shared
        // settings object later.
        world.Settings.banAds = banAds;
        world.LetAdsLoad();
        int reports = 0;
        bool? watched = null;
        if (kind == AdKind.Interstitial) world.Ads.ShowInterstitial(() => reports++);
        else world.Ads.ShowRewardedVideo(w => { reports++; watched = w; });

        // Each kind has its own blocking value. With banAds 2 an interstitial is refused while a
        // rewarded video still shows; with 3 it is the other way round.
        int gate = kind == AdKind.Interstitial ? 2 : 3;
        bool shown = initialised && ready && banAds != gate;
        if (!shown)
        {
            Assert.Equal(1, reports);
            Assert.False(SimulatedAdNetwork.FullScreenShowing);
            if (kind == AdKind.Rewarded) Assert.False(watched);
        }
        else
        {
            Assert.Equal(0, reports);
            world.Host.Step();
            Assert.True(SimulatedAdNetwork.FullScreenShowing);
            Assert.Equal(0, reports);
            Assert.True(world.CloseAd());
            Assert.Equal(1, reports);
            // Closed after a single step, far short of the video's length, so it reports as not
            // watched.
            if (kind == AdKind.Rewarded) Assert.False(watched);
        }
        // Leaves time for a late second report to show up.
        world.Host.Advance(2f);
        Assert.Equal(1, reports);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void OnlyBanAdsOneKeepsTheBannerAwayAndHideStillWorks(int banAds, bool expectBanner)
    {
        using var world = new AdsWorld();
        world.Settings.banAds = banAds;
        world.Ads.ShowBanner(BannerPosition.BOTTOM, BannerType.SmartBanner);
        world.Host.Advance(0.5f);
        Assert.Equal(expectBanner, world.Network.IsBannerShowing);
        // Also runs in the case where no banner appeared, so hiding must cope with nothing on
        // screen.
        world.Ads.HideBanner();
        Assert.False(world.Network.IsBannerShowing);
    }

    [Fact]
    public void RewardedKillSwitchCanReportAvailableAndStillNotShow()
    {
        using var world = new AdsWorld();
        world.Settings.banAds = 3;
        world.LetAdsLoad();
        // Availability looks only at the loaded video, not at banAds; the show call applies the
        // block and reports false at once.
        Assert.True(world.Ads.IsRewardVideoAvailable());
        bool? watched = null;
        world.Ads.ShowRewardedVideo(w => watched = w);
        Assert.False(watched);
        Assert.False(SimulatedAdNetwork.FullScreenShowing);
    }

    [Fact]
    public void AVideoWatchedToTheEndReportsTrueAndTheNextOneLoads()
    {
        using var world = new AdsWorld();
        world.LetAdsLoad();
        bool? watched = null;
        world.Ads.ShowRewardedVideo(w => watched = w);
        // Showing uses up the loaded video, so none is available until another load finishes.
        Assert.False(world.Ads.IsRewardVideoAvailable());
        world.Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds + 0.1f);
        // Reaching the end does not report by itself; the result is delivered on closing.
        Assert.Null(watched);
        Assert.True(world.CloseAd());
        Assert.True(watched);
        world.LetAdsLoad();
        Assert.True(world.Ads.IsRewardVideoAvailable());
    }

    [Fact]
    public void RepeatedInitialiseInitialisesOnceWithTheIdsOfThatMoment()
    {
        using var world = new AdsWorld(initialize: false);
        // Two entries are needed because the ids checked below come from the one at index 1.
        world.Settings.advertisers = new List<AdvertiserEntry> { new(), new() };
        world.Settings.advertisers[1].platforms[0].appId = "first";
        world.Ads.Initialize();
        world.Settings.advertisers[1].platforms[0].appId = "second";
        world.Ads.Initialize();
        Assert.Equal("first", world.Network.InitializedIds.appId);
        Assert.Equal(1, world.Lines.Lines.Count(l => l.Message.StartsWith("[ads] Simulated network initialised")));
    }

    [Fact]
    public void AFailingCallerIsLoggedAndTheAppGoesOn()
    {
        using var world = new AdsWorld("none");
        // With no ad the callback runs inside this call, so an exception that was not caught would
        // fail the test right here.
        world.Ads.ShowInterstitial(() => throw new InvalidOperationException("boom"));
        Assert.Contains(world.Lines.Lines, l => l.Message.StartsWith("Interstitial closed callback failed"));
    }
}
