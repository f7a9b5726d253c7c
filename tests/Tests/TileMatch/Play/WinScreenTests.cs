/*
 * Tests the win screen: the coins and chest progress earned by stars, the swinging multiplier
 * gauge, and the two ways to claim, plain or by watching a video. The constructor builds the popup
 * in a ScreenWorld without the play scene and runs one frame. Each test then opens it with
 * ShowWinPopup, whose first two arguments are the level won and the stars kept, and advances
 * simulated time because buttons appear and unlock in sequence. Coins, best stars and chest stars
 * live in the static Config, so a test sets the ones it relies on before opening the popup.
 */
using Frame.Ads;
using Mosaro;

using Tests.TileMatch.Screens;

namespace Tests.TileMatch.Play;

public sealed class WinScreenTests : IDisposable
{
    readonly ScreenWorld world = new(withPlay: false);
    readonly WinPopup2 win;

    public WinScreenTests()
    {
        win = global::Scenes.TileScreensLayout.WinScreen(world.Canvas.Transform);
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(3, "+5", "+10", 5)]
    [InlineData(2, "+3", "+6", 3)]
    [InlineData(1, "+2", "+4", 2)]
    [InlineData(0, "+0", "+0", 0)]
    public void CoinsFollowTheStarsKept(int stars, string claim, string claimTimesTwo, int granted)
    {
        Config.SetCoin(40);
        // The 99 matches no expected amount, so the coins are seen to come from the stars and not
        // from this argument: three stars turn 40 into 45, no stars leave 40.
        win.ShowWinPopup(7, stars, 99);
        Assert.Equal(claim, win.txtClaimCoin.Value);
        Assert.Equal(claimTimesTwo, win.txtClaimxRewardCoin.Value);
        world.Host.Advance(1.3f);
        Assert.Equal(stars, win.listStars.Count(s => s.ActiveSelf));
        world.Press("BtnClaim");
        Assert.Equal(40 + granted, Config.currCoin);
    }

    /// <summary>
    /// The multiplier climbs from 2 to 5 towards the middle and falls back, but mirrored values
    /// differ near the band edges: 0.114 gives 3 while 0.886 gives 2, and 0.24 gives 4 while 0.76
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.1f, 2)]
    [InlineData(0.114f, 3)]
    [InlineData(0.24f, 4)]
    [InlineData(0.4f, 5)]
    [InlineData(0.5f, 5)]
    [InlineData(0.6f, 4)]
    [InlineData(0.76f, 3)]
    [InlineData(0.886f, 2)]
    [InlineData(0.9f, 2)]
    [InlineData(1f, 2)]
    public void TheGaugeMapsToItsMultiplier(float value, int multiplier) => Assert.Equal(multiplier, WinPopup2.XRewardFor(value));

    [Fact]
    public void TheMultipliedTextFollowsTheGauge()
    {
        win.ShowWinPopup(7, 3, 0);
        win.sliderReward.Value = 0.5f;
        win.Slider_UpdateValue();
        Assert.Equal(5, win.xReward);
        // Three stars are worth 5 coins and the middle of the gauge multiplies by 5, hence 25.
        Assert.Equal("+25", win.txtClaimxRewardCoin.Value);
    }

    /// <summary>
    /// The last value is when the button starts to pop in, later with three stars than with none.
    /// The checks fall 0.05 s before it, then 0.05, 0.35 and 0.55 s after it: hidden, shown but
    /// deaf to taps, joined by the plain claim, and finally unlocked.
    /// </summary>
    [Theory]
    [InlineData(3, 0.8f)]
    [InlineData(0, 0.6f)]
    public void TheMultipliedClaimTakesTapsOnceItHasPoppedIn(int stars, float at)
    {
        win.ShowWinPopup(3, stars, 0);
        world.Host.Advance(at - 0.05f);
        Assert.True(win.IsLocked);
        Assert.False(win.btnClaimxReward.SceneObject.ActiveSelf);
        world.Host.Advance(0.1f);
        // No taps while the button pops in, so taps made as the screen came up cannot start a video.
        Assert.True(win.btnClaimxReward.SceneObject.ActiveSelf);
        Assert.False(world.TakesTaps(win.btnClaimxReward));
        Assert.False(win.btnClaim.SceneObject.ActiveSelf);
        world.Host.Advance(0.3f);
        Assert.True(win.btnClaim.SceneObject.ActiveSelf);
        world.Host.Advance(0.2f);
        Assert.False(win.IsLocked);
        Assert.True(world.TakesTaps(win.btnClaimxReward));
    }

    /// <summary>Taps made as the win screen comes up start no video on the multiplied claim while it pops in.</summary>
    [Fact]
    public void TapsMadeWhileTheMultipliedClaimPopsInStartNoVideo()
    {
        world.LetAdsLoad();
        win.ShowWinPopup(3, 3, 5);
        int taps = 0;
        // Taps once a frame until the button is ready. Readiness is tested before each tap, so
        // once one tap has landed the loop ends before a tap can reach the ready button; 180
        // frames bound the wait.
        for (int frame = 0; frame < 180 && (!world.TakesTaps(win.btnClaimxReward) || taps == 0); frame++)
        {
            if (win.btnClaimxReward.SceneObject.ActiveInHierarchy && world.Host.TapObject("BtnClaimxReward")) taps++;
            world.Host.Step();
        }
        // Without enough taps landing during the pop-in, the check for no video would pass without
        // proving anything.
        Assert.True(taps >= 5, $"only {taps} taps reached the screen while it opened");
        Assert.Null(SimulatedAdNetwork.Instance.FullScreenKind);
        Assert.False(win.IsLocked);
        // The same press now starts a video, which shows that an ad was ready all along and only
        // the timing held it back.
        world.Press("BtnClaimxReward");
        Assert.Equal(AdKind.Rewarded, SimulatedAdNetwork.Instance.FullScreenKind);
    }

    [Fact]
    public void ChestProgressCountsStarsBeyondTheBestOfTheLevelWon()
    {
        Config.SetLevelStar(7, 2);
        Config.SetChestCountStar(5);
        // The selected level names another level; the comparison is still with level 7's own best.
        Config.currSelectLevel = 8;
        Config.SetLevelStar(8, 3);
        win.ShowWinPopup(7, 3, 0);
        // Level 7 goes from a best of 2 to 3, so one star is added and the chest moves from 5 to
        // 6. Comparing with level 8's best of 3 would add none.
        Assert.Equal(1, win.addStar);
        Assert.Equal(6, Config.GetChestCountStar());
        Assert.Equal(3, Config.LevelStar(7));
    }

    /// <summary>
    /// In the first case 14 + 3 would be 17 and stops at 15. In the second, one star is below the
    /// best of 3, so neither the chest nor the best changes.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 3, 15)]
    [InlineData(10, 3, 1, 10)]
    public void ChestProgressIsCappedAndNeverFalls(int chest, int best, int stars, int after)
    {
        if (best > 0) Config.SetLevelStar(4, best);
        Config.SetChestCountStar(chest);
        win.ShowWinPopup(4, stars, 0);
        Assert.Equal(after, Config.GetChestCountStar());
        Assert.Equal(Math.Max(best, stars), Config.LevelStar(4));
    }

    [Fact]
    public void AWatchedVideoGrantsTheMultiplierShownAtThePress()
    {
        world.LetAdsLoad();
        Config.SetCoin(0);
        win.ShowWinPopup(2, 3, 0);
        world.Host.Advance(0.9f);
        win.sliderReward.Value = 0.3f;
        win.Slider_UpdateValue();
        // The start of the press holds the gauge: 0.6 s later it still reads 0.3, so the player
        // gets the multiplier seen when pressing.
        win.TouchClaimxReward_Start();
        world.Host.Advance(0.6f);
        Assert.Equal(0.3f, win.sliderReward.Value);
        Assert.True(Advertisements.Instance.IsRewardVideoAvailable(), string.Join("\n", world.Lines.Lines.Select(l => l.Message)));
        win.TouchClaimxReward();
        Assert.Equal(AdKind.Rewarded, SimulatedAdNetwork.Instance.FullScreenKind);
        world.Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds + 0.2f);
        Assert.True(world.Host.TapObject(AdLayerBuilder.CloseButtonName));
        world.Host.Step(2);
        // Three stars give 5 coins and a gauge at 0.3 multiplies by 4, so 20 are added to the
        // empty balance.
        Assert.Equal(20, Config.currCoin);
        world.Host.Advance(1f);
        Assert.True(ScreenWorld.Shown(win.btnNextLevel));
    }

    [Fact]
    public void WithNoVideoTheGaugeFreezesAndThePlainClaimStillWorks()
    {
        // The first loads fail: no video is ever ready.
        global::Frame.AppFlags.AdsMode = "none";
        var w = win;
        Config.SetCoin(10);
        w.ShowWinPopup(2, 2, 0);
        world.Host.Advance(1.2f);
        world.Press("BtnClaimxReward");
        Assert.Contains("No Video Available!", world.ToastsOnScreen);
        Assert.False(w.IsLocked);
        float frozen = w.sliderReward.Value;
        world.Host.Advance(0.5f);
        Assert.Equal(frozen, w.sliderReward.Value);
        world.Press("BtnClaim");
        // The failed video attempt does not use up the claim: two stars still add 3 to the 10
        // coins.
        Assert.Equal(13, Config.currCoin);
    }

    [Fact]
    public void TheActionPanelFollowsTheRewardPanelsHide()
    {
        win.ShowWinPopup(2, 1, 0);
        world.Host.Advance(1.2f);
        world.Press("BtnClaim");
        // Polls for the action panel, since it opens only after the reward panel has finished
        // hiding.
        Assert.True(world.Host.StepUntil(() => win.popupAction.SceneObject.ActiveSelf, 120));
        Assert.False(win.popupReward.SceneObject.ActiveSelf);
        world.Host.Advance(0.15f);
        Assert.True(ScreenWorld.Shown(win.btnNextLevel));
        // The home button comes later than the next-level button: still hidden 0.15 s after the
        // panel opens, shown 2 s after that.
        Assert.False(win.btnHome.SceneObject.ActiveSelf);
        world.Host.Advance(2.0f);
        Assert.True(ScreenWorld.Shown(win.btnHome));
        world.Press("BtnHome");
        world.Host.Step(2);
        Assert.Equal("Menu", world.ActiveScene);
    }
}
