/*
 * Steps the countdown component through its loop on a bare advertising host: a hidden wait, a
 * label counting down, an announcement, then an interstitial. Countdown builds the component by
 * hand and the tests advance the clock, reading the label between steps.
 */
using Engine.Core;
using Engine.UI;
using Frame.Ads;

namespace Tests.Frame;

public class AdCountdownTests
{
    static AdCountdown Countdown(int seconds, float wait)
    {
        var label = new SceneObject("Countdown Label", ui: true).AddComponent<Text>();
        var countdown = new SceneObject("AdCountdown").AddComponent<AdCountdown>();
        countdown.countdownText = label;
        countdown.countdownSeconds = seconds;
        // Equal bounds leave nothing to chance, so the tests can advance by exact times.
        countdown.TimeWait_From = countdown.TimeWait_To = wait;
        return countdown;
    }

    [Fact]
    public void AFixedWaitThenFourToOneThenTheAnnouncementThenTheInterstitial()
    {
        using var world = new AdsWorld();
        world.LetAdsLoad();
        var c = Countdown(4, 2f);
        world.Host.Step();
        Assert.False(c.countdownText.SceneObject.ActiveSelf);
        // The extra 0.05 s carries the clock just past the wait, so the one-second steps below
        // sample inside each count and not on its edge.
        world.Host.Advance(2.05f);
        Assert.True(c.countdownText.SceneObject.ActiveSelf);
        var seen = new List<string> { c.countdownText.Value };
        for (int i = 0; i < 4; i++) { world.Host.Advance(1f); seen.Add(c.countdownText.Value); }
        Assert.Equal(new[] { "Ad will show in 4 seconds", "Ad will show in 3 seconds", "Ad will show in 2 seconds", "Ad will show in 1 seconds", "Ad is starting!" }, seen);
        Assert.False(SimulatedAdNetwork.FullScreenShowing);
        world.Host.Advance(AdCountdown.StartingSeconds);
        Assert.True(SimulatedAdNetwork.FullScreenShowing);
        Assert.False(c.countdownText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACountOfZeroGoesStraightToTheAnnouncementAndNoAdLetsTheLoopGoOn()
    {
        using var world = new AdsWorld("none");
        var c = Countdown(0, 1f);
        world.Host.Step();
        world.Host.Advance(1.05f);
        Assert.Equal("Ad is starting!", c.countdownText.Value);
        // With no ad to show, the label hides and a new wait of 1 s begins; the next advance
        // outlasts it, which brings the label back.
        world.Host.Advance(1f);
        Assert.False(SimulatedAdNetwork.FullScreenShowing);
        Assert.False(c.countdownText.SceneObject.ActiveSelf);
        world.Host.Advance(1f);
        Assert.True(c.countdownText.SceneObject.ActiveSelf);
    }
}
