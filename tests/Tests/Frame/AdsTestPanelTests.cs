/*
 * Runs the whole app headless and checks the ads test panel: how the hub offers it, when its
 * buttons are enabled, and what a watched or abandoned video does to the coins. InPanel waits for
 * the hub and then loads the panel scene directly, so those tests need no debug switch. State is
 * read from the Implementation component and from the on-screen debug text.
 */
using Engine.Core;
using Engine.UI;
using Frame.Ads;
using Tests.Frame.Startup;

namespace Tests.Frame;

public class AdsTestPanelTests
{
    static string DebugLine => SceneObject.Find("txtQen").GetComponent<Text>().Value;

    [Fact]
    public void TheHubOffersThePanelOnlyWithTheDebugSwitch()
    {
        // The block disposes the first app before the debug switch is turned on and a second app
        // starts.
        using (var app = new AppHost())
        {
            Assert.True(app.StepUntilScene("Qen_Choose"));
            Assert.Null(SceneObject.Find("Debug Ads Test"));
        }
        using var debug = new DebugScope();
        using var debugApp = new AppHost();
        Assert.True(debugApp.StepUntilScene("Qen_Choose"));
        Assert.True(debugApp.Host.TapObject("Debug Ads Test"));
        debugApp.Host.Step();
        Assert.Equal("AdsTest", debugApp.ActiveScene);
    }

    static AppHost InPanel()
    {
        var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Runtime.Scenes.Load("AdsTest");
        app.Host.Step(2);
        return app;
    }

    [Fact]
    public void ButtonsFollowAvailabilityAndWatchedVideosAddCoinsForTheSceneOnly()
    {
        using var app = InPanel();
        var impl = SceneObject.FindObjectOfType<Implementation>();
        Assert.NotNull(impl.loadData_ATT);
        // The video needs time to load before its button is enabled, and again after each one is
        // closed.
        app.Host.Advance(1.2f);
        Assert.True(impl.rewardedButton.Interactable);
        for (int i = 0; i < 2; i++)
        {
            Assert.True(app.Host.TapObject("Show Rewarded"));
            Assert.False(impl.rewardedButton.Interactable);
            // Runs just past the video's full length, so closing it counts as watched. Two rounds
            // of 100 coins make the 200 expected below.
            app.Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds + 0.1f);
            app.Host.TapObject(AdLayerBuilder.CloseButtonName);
            app.Host.Advance(1.2f);
        }
        Assert.Equal(200, impl.coins);
        Assert.Equal("200", impl.coinsText.Value);
        Assert.EndsWith("Implem - CompleteMethod; Add coin - đã view", DebugLine);
        // The coins live in the component, so loading the scene again starts from a new one at 0.
        app.Runtime.Scenes.Load("AdsTest");
        app.Host.Step(2);
        Assert.Equal(0, SceneObject.FindObjectOfType<Implementation>().coins);
    }

    [Fact]
    public void AVideoClosedEarlyAppendsTheCallButAddsNoCoins()
    {
        using var app = InPanel();
        app.Host.Advance(1.2f);
        app.Host.TapObject("Show Rewarded");
        // Closing after one second ends the video early: the completion method still runs and
        // logs, but without the coin entry.
        app.Host.Advance(1f);
        app.Host.TapObject(AdLayerBuilder.CloseButtonName);
        var impl = SceneObject.FindObjectOfType<Implementation>();
        Assert.Equal(0, impl.coins);
        Assert.Equal("Log; Implem - CompleteMethod", DebugLine);
    }

    [Fact]
    public void BannerButtonsShowAndHideTheBanner()
    {
        // Set before the app starts, so its first load attempts find no ads. Disposal runs in
        // reverse order, so the app goes before the mode is put back.
        using var mode = new AdsModeScope("none");
        using var app = InPanel();
        var impl = SceneObject.FindObjectOfType<Implementation>();
        app.Host.Advance(1.2f);
        Assert.False(impl.intersttialButton.Interactable);
        Assert.False(SimulatedAdNetwork.Instance.IsBannerShowing);
        global::Frame.AppFlags.AdsMode = "ready";
        // Nothing asks for the banner here; it appears once a retry runs under the new mode.
        app.Host.Advance(SimulatedAdNetwork.RetrySeconds);
        Assert.True(SimulatedAdNetwork.Instance.IsBannerShowing);
        app.Host.TapObject("Hide Banner");
        Assert.False(SimulatedAdNetwork.Instance.IsBannerShowing);
        app.Host.TapObject("Show Banner");
        app.Host.Step();
        Assert.True(SimulatedAdNetwork.Instance.IsBannerShowing);
    }
}
