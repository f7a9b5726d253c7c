/*
 * Builds the ads test screen in code: a scene definition whose callback creates the canvas, the
 * controller objects and the panel. Each button is created first and then bound to a method of
 * `Implementation`, `GoToScene` or `ViewAds_To_Unlock`, so a controller has to exist before the
 * buttons that call it. The builder also hands controls to those components through their public
 * fields, and they drive them from then on. Ad requests from the panel go through `Implementation`
 * to the `Advertisements` facade, which reports back whether a video was watched.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Frame;
using Frame.Ads;
using Frame.Hub;
using Frame.Look;

namespace Scenes;

/// <summary>
/// "AdsTest", the ads test panel (offered by the hub only with --debug): banner, interstitial and
/// rewarded buttons with test coins and a debug line, and two items that a rewarded video unlocks.
/// </summary>
public static class AdsTestScene
{
    /// <summary>
    /// Rows sit 130 apart or more, so at 120 high they keep a gap: 490 to 360 leaves 10, -30 to
    /// -170 leaves 20. A taller button needs new offsets below.
    /// </summary>
    static readonly Vector2 ButtonSize = new(700, 120);

    public static SceneDefinition Definition => new(SceneNames.AdsTest, _ =>
    {
        UiFactory.Camera();
        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.Transform;
        UiFactory.Background(root);
        var hub = new SceneObject("GoToScene").AddComponent<GoToScene>();
        var back = new SceneObject("Back Action").AddComponent<BackAction>();
        back.OnBack.AddPersistent(hub, h => h.Go_Home());

        UiFactory.Label(root, "Title", "Ads Test", TypeSize.Title, new Vector2(0, -240), new Vector2(1000, 130), Palette.White, anchor: new Vector2(0.5f, 1f));
        var panel = UiFactory.Panel(root, "Ads Panel", new Vector2(0, -60), new Vector2(940, 1420)).Transform;

        var impl = new SceneObject("Implementation").AddComponent<Implementation>();
        UiFactory.Label(panel, "Coins Caption", "Test coins", TypeSize.Body, new Vector2(-150, 620), new Vector2(400, 80));
        impl.coinsText = UiFactory.Label(panel, "Coins", "0", TypeSize.Heading, new Vector2(150, 620), new Vector2(300, 90), Palette.Secondary);

        AddButton(panel, "Show Banner", 490, ButtonStyle.Primary).OnClick.AddPersistent(impl, i => i.ShawBanner());
        AddButton(panel, "Hide Banner", 360, ButtonStyle.Secondary).OnClick.AddPersistent(impl, i => i.HideBanner());
        // Stored in the field because `Implementation.Update` sets Interactable from the facade
        // each frame; it stays disabled until ads are initialised and an interstitial is ready. An
        // enabled button can still show nothing, since the facade also enforces a minimum time
        // between interstitials.
        impl.intersttialButton = AddButton(panel, "Show Interstitial", 230, ButtonStyle.Primary);
        impl.intersttialButton.OnClick.AddPersistent(impl, i => i.ShowInterstitial());
        impl.rewardedButton = AddButton(panel, "Show Rewarded", 100, ButtonStyle.Primary);
        impl.rewardedButton.OnClick.AddPersistent(impl, i => i.ShowRewardedVideo());
        // Not handed to `impl`, so it stays enabled with no video ready; the facade then reports
        // false and neither coins nor debug line change.
        AddButton(panel, "Test Reward", -30, ButtonStyle.Secondary).OnClick.AddPersistent(impl, i => i.Qen_TestReward());

        var unlock = new SceneObject("ViewAds_To_Unlock").AddComponent<ViewAds_To_Unlock>();
        unlock.Qen_Locks = new[] { LockableItem(panel, "Bonus A", -170), LockableItem(panel, "Bonus B", -300) };

        // `Implementation.txtQen` finds this text by object name, so the name must stay the shared
        // constant. Messages are only appended ("Log; Implem - CompleteMethod; ..."), hence the
        // best fit in a fixed box.
        var line = UiFactory.Label(panel, Implementation.DebugLineName, "Log", TypeSize.Small, new Vector2(0, -480), new Vector2(880, 160));
        line.BestFit = true;
        UiFactory.Button(panel, "Back", "Back", new Vector2(0, -630), new Vector2(400, 120), ButtonStyle.Danger)
            .OnClick.AddPersistent(hub, h => h.Go_Home());

        // The popups come last so they draw over the panel.
        BuildYesNo(root, unlock);
        // Built after the question popup, so it draws above that one if both are open.
        BuildCantLoad(root, unlock);
    });

    static Button AddButton(Transform parent, string label, float y, ButtonStyle style) =>
        UiFactory.Button(parent, label, label, new Vector2(0, y), ButtonSize, style);

    /// <summary>An item's own button with its lock button over it; the item's text says whether it is open.</summary>
    static Qen_Lock LockableItem(Transform parent, string title, float y)
    {
        // The lock button is created second at the same place and size, so while active it covers
        // the main button.
        var main = UiFactory.Button(parent, title, title, new Vector2(0, y), ButtonSize, ButtonStyle.Secondary);
        var lockButton = UiFactory.Button(parent, "Unlock " + title, "Watch ad: " + title, new Vector2(0, y), ButtonSize, ButtonStyle.Locked);
        var label = main.GetComponentInChildren<Text>();
        var item = new Qen_Lock { btnMain = main, btnLock = lockButton };
        // For "Bonus A" the caption becomes "Bonus A · open" on unlock and returns to "Bonus A" on
        // lock.
        item.EventUnlock.AddPersistent(label, t => t.Value = title + " · open");
        item.EventLock.AddPersistent(label, t => t.Value = title);
        return item;
    }

    static void BuildYesNo(Transform root, ViewAds_To_Unlock unlock)
    {
        var popup = UiFactory.Stretched(root, "Unlock Popup");
        UiFactory.Blocker(popup.Transform, "Unlock Blocker", 0.5f);
        var body = UiFactory.Panel(popup.Transform, "Unlock Panel", Vector2.Zero, new Vector2(820, 720)).Transform;
        UiFactory.Label(body, "Unlock Question", "Watch a video to unlock?", TypeSize.Heading, new Vector2(0, 220), new Vector2(760, 180));
        unlock.txtCount = UiFactory.Label(body, "Unlock Count", "10", TypeSize.Title, new Vector2(0, 20), new Vector2(300, 140), Palette.Secondary);
        unlock.btnYes = UiFactory.Button(body, "Yes", "Yes", new Vector2(-190, -220), new Vector2(320, 130));
        unlock.btnNo = UiFactory.Button(body, "No", "No", new Vector2(190, -220), new Vector2(320, 130), ButtonStyle.Danger);
        unlock.btnNo.OnClick.AddPersistent(unlock, u => u.fncNo());
        // Ties the back action to No, so backing out of the question runs `fncNo` just as a tap
        // does.
        BackAction.Presses(popup, unlock.btnNo);
        unlock.BangYesNo = popup;
        // Hidden once built, or its full-screen blocker would cover the panel from the start;
        // `unlock` keeps the reference through which it can be shown.
        popup.SetActive(false);
    }

    static void BuildCantLoad(Transform root, ViewAds_To_Unlock unlock)
    {
        var panel = UiFactory.Stretched(root, "No Video Panel");
        UiFactory.Blocker(panel.Transform, "No Video Blocker", 0.5f);
        var body = UiFactory.Panel(panel.Transform, "No Video Body", Vector2.Zero, new Vector2(820, 500)).Transform;
        UiFactory.Label(body, "No Video Text", "No Video Available!", TypeSize.Heading, new Vector2(0, 90), new Vector2(760, 120));
        var ok = UiFactory.Button(body, "OK", "OK", new Vector2(0, -120), new Vector2(320, 130));
        // OK only hides this panel and tells `unlock` nothing.
        ok.OnClick.AddPersistent(panel, p => p.SetActive(false));
        BackAction.Presses(panel, ok);
        unlock.BangCantLoad = panel;
        panel.SetActive(false);
    }
}
