using Engine.Core;
using Frame.Ads;
using Mosaro;

using Tests.TileMatch.Screens;

namespace Tests.TileMatch.Play;

public sealed class LoseScreenTests : IDisposable
{
    readonly ScreenWorld world = new(withPlay: false);
    readonly LosePopup2 lose;
    readonly GamePlayManager play;

    public LoseScreenTests()
    {
        lose = global::Scenes.TileScreensLayout.LoseScreen(world.Canvas.Transform);
        play = PlayStandIn.Create();
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>Seconds from the coin button's reveal until it and the panel have popped in and the blocker is down.</summary>
    const float PopInSeconds = 0.5f;

    /// <summary>
    /// Waits 0.35 seconds for the coin button's reveal and 0.5 for the pop-in. At 0.85 seconds the
    /// screen must take taps, which the callers rely on for their first press.
    /// </summary>
    void OpenRevive()
    {
        lose.ShowLosePopup(6, false);
        world.Host.Advance(0.35f + PopInSeconds);
        Assert.False(lose.IsLocked);
    }

    [Fact]
    public void TheReviveOfferRevealsOnItsTimeline()
    {
        lose.ShowLosePopup(6, false);
        Assert.True(lose.IsLocked);
        // Times add up from the opening: the video button stands at 0.25 seconds, the coin button
        // at 0.35, the blocker is down by 0.85, and the no-thanks button is still hidden at 2.75
        // but shown at 2.85.
        world.Host.Advance(0.25f);
        Assert.True(ScreenWorld.Shown(lose.btnContinue_Video));
        Assert.False(lose.btnContinue_Coin.SceneObject.ActiveSelf);
        Assert.True(lose.IsLocked);
        world.Host.Advance(0.1f);
        Assert.True(ScreenWorld.Shown(lose.btnContinue_Coin));
        // Taps still aimed at the board must not land on a revive that is only popping in.
        Assert.True(lose.IsLocked);
        world.Host.Advance(PopInSeconds);
        Assert.False(lose.IsLocked);
        world.Host.Advance(2.4f - PopInSeconds);
        Assert.False(lose.btnNoThanks.SceneObject.ActiveSelf);
        world.Host.Advance(0.1f);
        Assert.True(ScreenWorld.Shown(lose.btnNoThanks));
    }

    /// <summary>
    /// A player still tapping the board when the bar fills keeps tapping where the revive offer comes
    /// up: no tap made while the offer pops in may buy a revive the player has not yet seen; a tap once
    /// it stands does.
    /// </summary>
    [Fact]
    public void TapsMadeWhileTheOfferPopsInBuyNoRevive()
    {
        Config.SetCoin(150);
        lose.ShowLosePopup(6, false);
        int taps = 0;
        // Runs on until the button takes taps and at least one tap has been made, with 120 frames
        // as the limit so that a screen that never unlocks ends in a failed assertion.
        for (int frame = 0; frame < 120 && (!world.TakesTaps(lose.btnContinue_Coin) || taps == 0); frame++)
        {
            if (lose.btnContinue_Coin.SceneObject.ActiveInHierarchy && world.Host.TapObject("BtnContinueCoin")) taps++;
            world.Host.Step();
        }
        // Without enough early taps, the unchanged balance below would prove nothing.
        Assert.True(taps >= 5, $"only {taps} taps reached the screen while it opened");
        Assert.Equal(150, Config.currCoin);
        Assert.Equal(0, PlayStandIn.Revives(play));
        Assert.False(lose.IsLocked);
        world.Press("BtnContinueCoin");
        Assert.Equal(50, Config.currCoin);
        Assert.Equal(1, PlayStandIn.Revives(play));
    }

    [Fact]
    public void NinetyNineCoinsReviveNothingAndTakeNothing()
    {
        // One coin below the price of 100: the press must leave balance and revive count alone and
        // keep the offer open and unlocked.
        Config.SetCoin(99);
        OpenRevive();
        world.Press("BtnContinueCoin");
        Assert.Equal(99, Config.currCoin);
        Assert.Equal(0, PlayStandIn.Revives(play));
        Assert.True(ScreenWorld.Shown(lose.popupReward));
        Assert.False(lose.IsLocked);
        Assert.Contains("Not enough Coin!", world.ToastsOnScreen);
    }

    [Fact]
    public void AHundredCoinsReviveAndLeaveNone()
    {
        Config.SetCoin(100);
        OpenRevive();
        world.Press("BtnContinueCoin");
        Assert.Equal(0, Config.currCoin);
        Assert.Equal(1, PlayStandIn.Revives(play));
        Assert.Equal(LosePopup2.REWARD_ACTION.REVIVE, lose.rewardAction);
        // A second press while the panel hides finds the blocker up.
        Assert.True(lose.IsLocked);
        Assert.True(world.Host.StepUntil(() => !lose.SceneObject.ActiveSelf, 120));
        // Counted again after the screen has hidden, so a revive given a second time at the end of
        // the animation would show.
        Assert.Equal(1, PlayStandIn.Revives(play));
    }

    [Fact]
    public void AnUnwatchedVideoRevivesNothingAndTheOfferStays()
    {
        world.LetAdsLoad();
        Config.SetCoin(100);
        OpenRevive();
        lose.TouchContinue_Video();
        Assert.Equal(AdKind.Rewarded, SimulatedAdNetwork.Instance.FullScreenKind);
        // Closed right after it opened, before the video has run its length, so no reward is due.
        Assert.True(world.Host.TapObject(AdLayerBuilder.CloseButtonName));
        world.Host.Step(2);
        Assert.Contains("Revive Fail!", world.ToastsOnScreen);
        Assert.Equal(0, PlayStandIn.Revives(play));
        Assert.False(lose.IsLocked);
        Assert.Equal(0, Config.GetDaily_FreeRevive());
        // The failed video must not use up the offer: the coin button still revives.
        world.Press("BtnContinueCoin");
        Assert.Equal(1, PlayStandIn.Revives(play));
    }

    [Fact]
    public void AWatchedVideoRevivesAndStampsTheDay()
    {
        world.LetAdsLoad();
        OpenRevive();
        lose.TouchContinue_Video();
        // Lets the full length of the video pass, with 0.2 seconds to spare, before closing; the
        // close is what separates this case from the unwatched one.
        world.Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds + 0.2f);
        Assert.True(world.Host.TapObject(AdLayerBuilder.CloseButtonName));
        world.Host.Step(2);
        Assert.Equal(1, PlayStandIn.Revives(play));
        Assert.Equal(Config.GetCurrDayTime(), Config.GetDaily_FreeRevive());
    }

    [Fact]
    public void ASecondLossGoesStraightToRestartAndHome()
    {
        lose.ShowLosePopup(6, true);
        Assert.False(lose.popupReward.SceneObject.ActiveSelf);
        Assert.True(ScreenWorld.Shown(lose.popupAction));
        // From the opening, restart is visible but blocked at 0.15 seconds, takes taps by 0.65,
        // and home is there by 2.15.
        world.Host.Advance(0.15f);
        Assert.True(ScreenWorld.Shown(lose.btnRestart));
        Assert.True(lose.IsLocked);
        world.Host.Advance(PopInSeconds);
        Assert.False(lose.IsLocked);
        world.Host.Advance(2.0f - PopInSeconds);
        Assert.True(ScreenWorld.Shown(lose.btnHome));
    }

    [Fact]
    public void DecliningLeadsToTheActionPanelAndHomeToTheMenu()
    {
        OpenRevive();
        // With the 0.85 seconds spent in OpenRevive this makes 3.45, well past the no-thanks
        // button's reveal at about 2.85.
        world.Host.Advance(2.6f);
        world.Press("BtnNoThanks");
        Assert.True(world.Host.StepUntil(() => lose.popupAction.SceneObject.ActiveSelf, 120));
        // Home comes in later than restart, so the press has to wait for it.
        world.Host.Advance(2.2f);
        world.Press("BtnHome");
        // The interstitial comes first; the menu follows once it closes.
        Assert.Equal(AdKind.Interstitial, SimulatedAdNetwork.Instance.FullScreenKind);
        // The scene must stay as it was while the ad is up; the change to the menu belongs to the
        // ad's close.
        Assert.Equal("Empty", world.ActiveScene);
        Assert.True(world.Host.TapObject(AdLayerBuilder.CloseButtonName));
        world.Host.Step(2);
        Assert.Equal("Menu", world.ActiveScene);
    }
}
