/*
 * Checks unlocking an item by watching a rewarded video, from the popup and its countdown to the
 * stored key. InAdsTest starts the app, loads the AdsTest scene and lets the ads load; the tests
 * then tap objects by name or call the ViewAds_To_Unlock component directly. SimulatedAdNetwork
 * plays the video, and advancing the host decides whether it was watched long enough before it is
 * closed. Results are read from the preferences, the popup and the lock buttons left in the scene.
 */
using Engine.Core;
using Engine.UI;
using Frame.Ads;
using Tests.Frame.Startup;

namespace Tests.Frame;

public class UnlockTests
{
    /// <summary>The app in the ads test panel (two lockable items), after the first ads have loaded.</summary>
    static AppHost InAdsTest()
    {
        var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Runtime.Scenes.Load("AdsTest");
        app.Host.Step(2);
        app.Host.Advance(1.2f);
        return app;
    }

    /// <summary>
    /// Looked up anew on each use, because loading a scene replaces the component.
    /// </summary>
    static ViewAds_To_Unlock Unlocker => SceneObject.FindObjectOfType<ViewAds_To_Unlock>();

    [Fact]
    public void AWatchedVideoStoresTheKeyAndTheItemStaysLockedInAnotherScene()
    {
        using var app = InAdsTest();
        Assert.True(app.Host.TapObject("Unlock Bonus A"));
        Assert.True(Unlocker.BangYesNo.ActiveSelf);
        Assert.True(app.Host.TapObject("Yes"));
        Assert.True(SimulatedAdNetwork.FullScreenShowing);
        // The extra 0.1 s takes the video past its full length, so closing it counts as watched.
        app.Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds + 0.1f);
        app.Host.TapObject(AdLayerBuilder.CloseButtonName);
        // The key joins the scene name and the item's index: AdsTest and 0 for the first item.
        Assert.Equal(1, app.Runtime.Prefs.GetInt("unlock_AdsTest0"));
        Assert.False(Unlocker.BangYesNo.ActiveSelf);
        Assert.Null(SceneObject.Find("Unlock Bonus A"));
        Assert.NotNull(SceneObject.Find("Unlock Bonus B"));
        Assert.Equal("Bonus A · open", SceneObject.Find("Bonus A").GetComponentInChildren<Text>().Value);

        // The lock in this scene also has index 0. It stays only if the stored key is tied to the
        // scene name, so a key made from the index alone would unlock it by mistake.
        app.Runtime.Scenes.AddToBuild(new SceneDefinition("Twin", _ =>
        {
            var lockButton = new SceneObject("Twin Lock", ui: true).AddComponent<Button>();
            var unlock = new SceneObject("Unlock").AddComponent<ViewAds_To_Unlock>();
            unlock.Qen_Locks = new[] { new Qen_Lock { btnLock = lockButton } };
        }));
        app.Runtime.Scenes.Load("Twin");
        app.Host.Step(2);
        Assert.NotNull(SceneObject.Find("Twin Lock"));
        // Coming back builds the scene afresh, so the missing lock button shows that the stored
        // key is read on load.
        app.Runtime.Scenes.Load("AdsTest");
        app.Host.Step(2);
        Assert.Null(SceneObject.Find("Unlock Bonus A"));
    }

    [Fact]
    public void AVideoClosedEarlyStoresNothingAndThePopupStaysOpenWithItsCountStopped()
    {
        using var app = InAdsTest();
        app.Host.TapObject("Unlock Bonus A");
        app.Host.TapObject("Yes");
        // One second is shorter than the video, so closing it now gives no reward.
        app.Host.Advance(1f);
        app.Host.TapObject(AdLayerBuilder.CloseButtonName);
        Assert.Equal(0, app.Runtime.Prefs.GetInt("unlock_AdsTest0"));
        Assert.True(Unlocker.BangYesNo.ActiveSelf);
        int count = Unlocker.countCurrent;
        app.Host.Advance(3f);
        Assert.Equal(count, Unlocker.countCurrent);
        Assert.NotNull(SceneObject.Find("Unlock Bonus A"));
    }

    [Fact]
    public void A_reopened_popup_shows_its_full_count_in_the_frame_it_opens()
    {
        using var app = InAdsTest();
        app.Host.TapObject("Unlock Bonus A");
        // Three whole seconds pass, taking the count from 10 to 7 before the video stops it.
        app.Host.Advance(3.1f);
        app.Host.TapObject("Yes");
        app.Host.Advance(0.5f);
        app.Host.TapObject(AdLayerBuilder.CloseButtonName);
        // The video was closed early: the popup stays with the count where it stopped.
        Assert.Equal("7", Unlocker.txtCount.Value);
        Unlocker.ShowCallReward_Unlock(1);
        // No frame runs between the call and this check, so the text must be written by the call
        // itself and not by the first tick.
        Assert.Equal("10", Unlocker.txtCount.Value);
        app.Host.Advance(1.05f);
        Assert.Equal("9", Unlocker.txtCount.Value);
    }

    [Fact]
    public void OpeningThePopupTwiceRunsOneCountdownThatAsksForTheVideoAtZero()
    {
        using var app = InAdsTest();
        var unlock = Unlocker;
        unlock.ShowCallReward_Unlock(0);
        // A second countdown running beside the first would take off two a second, leaving
        // countMax - 6 after three seconds instead of countMax - 3.
        unlock.ShowCallReward_Unlock(0);
        app.Host.Advance(3.05f);
        Assert.Equal(unlock.countMax - 3, unlock.countCurrent);
        Assert.False(SimulatedAdNetwork.FullScreenShowing);
        // With the 3.05 s already run, this ends just past countMax seconds, when the count
        // reaches 0 and the video opens without a tap on Yes.
        app.Host.Advance(unlock.countMax - 3);
        Assert.Equal(0, unlock.countCurrent);
        Assert.Equal("0", unlock.txtCount.Value);
        Assert.Equal(AdKind.Rewarded, SimulatedAdNetwork.Instance.FullScreenKind);
    }

    [Fact]
    public void ACountOfZeroAsksForTheVideoAtOnceAndNoAfterwardsResetsTheCount()
    {
        using var app = InAdsTest();
        var unlock = Unlocker;
        unlock.countMax = 0;
        unlock.ShowCallReward_Unlock(1);
        Assert.True(unlock.BangYesNo.ActiveSelf);
        Assert.True(SimulatedAdNetwork.FullScreenShowing);
        app.Host.TapObject(AdLayerBuilder.CloseButtonName);
        // The maximum is raised before fncNo, so the "10" below can only come from the count being
        // reset on closing.
        unlock.countMax = 10;
        unlock.fncNo();
        Assert.False(unlock.BangYesNo.ActiveSelf);
        Assert.Equal("10", unlock.txtCount.Value);
    }

    [Fact]
    public void WithNoVideoTheCantLoadPanelShowsAndThePopupCloses()
    {
        // Declared before the app, so the mode is in force while the app starts and is released
        // after the app is disposed.
        using var mode = new AdsModeScope("none");
        using var app = InAdsTest();
        app.Host.TapObject("Unlock Bonus B");
        app.Host.TapObject("Yes");
        Assert.True(Unlocker.BangCantLoad.ActiveSelf);
        Assert.False(Unlocker.BangYesNo.ActiveSelf);
        Assert.Equal(0, app.Runtime.Prefs.GetInt("unlock_AdsTest1"));
    }
}
