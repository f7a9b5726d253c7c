using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Frame.Ads;
using Frame.Look;

namespace Tests.Frame;

public class FullScreenAdTests
{
    sealed class Ticker : Behaviour
    {
        public int ticks;
        protected override void Start() => StartRoutine(Tick());
        IEnumerator Tick() { while (true) { yield return new WaitForSeconds(0.1f); ticks++; } }
    }

    [Fact]
    public void GameTimeStandsStillWhileTheAdIsUpAndResumesAtTheOldScale()
    {
        using var world = new AdsWorld();
        world.LetAdsLoad();
        var ticker = new SceneObject("Ticker").AddComponent<Ticker>();
        Time.TimeScale = 0.5f;
        world.Ads.ShowInterstitial();
        world.Host.Step();
        int before = ticker.ticks;
        world.Host.Advance(1f);
        Assert.Equal(before, ticker.ticks);
        Assert.Equal(0f, Time.TimeScale);
        world.CloseAd();
        Assert.Equal(0.5f, Time.TimeScale);
        world.Host.Advance(1f);
        Assert.True(ticker.ticks > before);
    }

    [Fact]
    public void TapsGoToTheAdOnlyAndEscClosesIt()
    {
        using var world = new AdsWorld();
        world.LetAdsLoad();
        var canvas = UiFactory.Canvas("Game Canvas", 500);
        var button = UiFactory.Button(canvas.Transform, "Under", "Under", new Vector2(0, -470), new Vector2(520, 150));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        world.Host.Step();
        int closed = 0;
        world.Ads.ShowInterstitial(() => closed++);
        world.Host.Step();
        world.Host.TapCanvas(new Vector2(0, 300));
        Assert.Equal(0, clicks);
        Assert.Equal(0, closed);
        world.Host.PressKey(Key.Escape);
        Assert.Equal(1, closed);
        Assert.False(SimulatedAdNetwork.FullScreenShowing);
        world.Host.TapObject("Under");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ARewardedVideoClosedBeforeItsEndIsNotWatched()
    {
        using var world = new AdsWorld();
        world.LetAdsLoad();
        bool? watched = null;
        world.Ads.ShowRewardedVideo(w => watched = w);
        world.Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds - 1f);
        Assert.StartsWith("Reward in", SceneObject.Find("Ad Countdown").GetComponent<Text>().Value);
        world.CloseAd();
        Assert.False(watched);
    }

    [Fact]
    public void AnotherShowWhileAnAdIsUpReportsAtOnce()
    {
        using var world = new AdsWorld();
        world.LetAdsLoad();
        world.Ads.ShowInterstitial();
        bool? watched = null;
        world.Ads.ShowRewardedVideo(w => watched = w);
        Assert.False(watched);
    }

    [Fact]
    public void FlakyReadinessFailsTheFirstLoadAndFillsTheRetry()
    {
        using var world = new AdsWorld("flaky");
        world.LetAdsLoad();
        Assert.False(world.Ads.IsInterstitialAvailable());
        world.Host.Advance(SimulatedAdNetwork.RetrySeconds + 0.2f);
        Assert.True(world.Ads.IsInterstitialAvailable());
        Assert.Equal(2, world.Network.LoadRequests(AdKind.Interstitial));
    }

    [Fact]
    public void NoneReadinessNeverFills()
    {
        using var world = new AdsWorld("none");
        world.Host.Advance(10f);
        Assert.False(world.Ads.IsInterstitialAvailable());
        Assert.False(world.Ads.IsRewardVideoAvailable());
        world.Ads.ShowBanner(VarkMobileAds.BannerPosition.TOP, BannerType.SmartBanner);
        world.Host.Advance(1f);
        Assert.False(world.Network.IsBannerShowing);
    }
}
