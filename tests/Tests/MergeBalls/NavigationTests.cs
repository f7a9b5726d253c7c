/*
 * Drives the whole app on a headless host through the hub, the merge home and the game, and checks
 * which scene is active after each tap or Esc. Each test builds its own AppHost, waits for the
 * hub, and then either taps its way on or loads a scene directly. The waits are bounded, so a
 * scene that does not open fails the assertion instead of hanging. The other two tests cover an
 * interstitial lying over the merge home, and link buttons that show a toast and open no page.
 */
using Engine.Core;
using Engine.Input;
using Frame.Ads;
using Tests.Frame.Startup;

namespace Tests.MergeBalls;

public class NavigationTests
{
    [Fact]
    public void TheHubOpensTheMergeHomeWhosePlayOpensTheGameAndEscLeadsBack()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        Assert.True(app.Host.TapObject("Game Merge Balls"));
        Assert.True(app.StepUntilScene("Frundle_Menu", 10));
        app.Host.Step(5);
        Assert.True(app.Host.TapObject("BtnPlay"));
        Assert.True(app.StepUntilScene("Game", 10));
        app.Host.Step(5);
        // Esc goes up one level at a time: from the game to the merge home, and only a second
        // press from there to the hub.
        app.Host.PressKey(Key.Escape);
        Assert.True(app.StepUntilScene("Frundle_Menu", 10));
        app.Host.Step(5);
        app.Host.PressKey(Key.Escape);
        Assert.True(app.StepUntilScene("Qen_Choose", 10));
    }

    /// <summary>
    /// The game's home button asks for an interstitial and opens the merge home under it. Esc then closes
    /// the ad, as its close button would, and the player stays on the merge home; the next Esc leads back
    /// to the hub.
    /// </summary>
    [Fact]
    public void EscOverTheInterstitialShownOnTheWayHomeClosesTheAdOnly()
    {
        // Declared before the app, so it is in force when the app starts and, as using
        // declarations are disposed in reverse order, is undone only after the app is gone.
        using var mode = new Tests.Frame.AdsModeScope("ready");
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Runtime.Scenes.Load("Game");
        Assert.True(app.StepUntilScene("Game", 10));
        // The home button can only bring up an ad that is ready, so the test waits up to 600 steps
        // for one; tapping earlier could leave nothing for Esc to close.
        Assert.True(app.Host.StepUntil(() => Advertisements.Instance.IsInterstitialAvailable(), 600));
        Assert.True(app.Host.TapObject("BtnHome"));
        Assert.True(app.StepUntilScene("Frundle_Menu", 10));
        app.Host.Step(5);
        Assert.True(SimulatedAdNetwork.FullScreenShowing);
        app.Host.PressKey(Key.Escape);
        app.Host.Step(5);
        Assert.False(SimulatedAdNetwork.FullScreenShowing);
        Assert.Equal("Frundle_Menu", app.ActiveScene);
        app.Host.PressKey(Key.Escape);
        Assert.True(app.StepUntilScene("Qen_Choose", 10));
    }

    [Theory]
    [InlineData("BtnMoreGames")]
    [InlineData("BtnRateUs")]
    [InlineData("BtnPrivacy")]
    public void TheLinkButtonsHaveNoAddressToOpen(string button)
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Runtime.Scenes.Load("Frundle_Menu");
        Assert.True(app.StepUntilScene("Frundle_Menu", 5));
        app.Host.Step(5);
        Assert.True(app.Host.TapObject(button));
        app.Host.Step();
        Assert.Empty(app.Runtime.Platform.OpenedUrls);
        Assert.Equal("Frundle_Menu", app.ActiveScene);
        // The player is told, rather than nothing happening.
        var toast = Assert.Single(SceneObject.FindObjectsOfType<global::Frame.UiKit.ItemNotification>());
        Assert.Equal(global::Frame.Links.FailedToast, toast.txtContent.Value);
    }
}
