/*
 * Plays the shooter scene through its buttons and keys, from the start intro through game over to
 * replay, menu and the hub. Each test builds a ShooterWorld, taps objects by name, advances time,
 * and then reads the static GameController flags, the active scene and the preferences. Reloading
 * keeps the scene name "Brivo", so the tests recognise a reload by a reset flag or a SceneLoaded
 * count. The FastStart preference carries the choice of an immediate replay across that reload.
 */
using System.Numerics;
using Brivo;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics3D;

namespace Tests.Shooter;

public class ButtonsAndIntroTests
{
    /// <summary>
    /// Final local positions of the intro's moving objects, in the same order as startAnimObject;
    /// the two are compared by index.
    /// </summary>
    static readonly Vector3[] IntroTargets =
    {
        new(0, 1, 0), new(0, -16, 0), new(-5, -13.5f, 0), new(5, -13.5f, 0),
        new(1.45f, 5.5f, -0.2f), new(0, 6.3f, -0.1f), new(-4, 6.1f, 0),
    };

    [Fact]
    public void StartRunsTheIntroThenPlayBeginsAndTheHubStepOneRuns()
    {
        using var w = new ShooterWorld();
        var steps = new List<(int step, bool started)>();
        var hub = global::Frame.Hub.GoToScene.instance;
        // Records whether play had already begun when the hub step fired, so the order of the two
        // is tested as well as the step itself.
        hub.eventGame[1].AddListener(() => steps.Add((1, GameController.isGameStarted)));
        w.Host.Advance(1f);
        Assert.False(GameController.isGameStarted, "play waits for the start button");

        Assert.True(w.Host.TapObject("BtnStart"));
        Assert.Equal(1, w.Played("click"));
        w.Host.Advance(1.4f);
        Assert.False(GameController.isGameStarted);
        Assert.Empty(steps);
        // Together with the 1.4 seconds above, this places the start of play between 1.4 and 1.55
        // seconds after the tap.
        w.Host.Advance(0.15f);
        Assert.True(GameController.isGameStarted);
        Assert.Equal(new[] { (1, true) }, steps);

        w.Host.Advance(0.3f);
        var moved = w.Input.startAnimObject;
        for (int i = 0; i < IntroTargets.Length; i++) Assert.Equal(IntroTargets[i], moved[i].Transform.LocalPosition);
    }

    [Fact]
    public void ASecondTapWithinHalfASecondIsIgnoredEvenOnAnotherButton()
    {
        using var w = new ShooterWorld();
        int loads = 0;
        w.Runtime.Scenes.SceneLoaded += _ => loads++;
        Assert.True(w.Host.TapObject("BtnStart"));
        // TapObject returns true even for a tap the game ignores, so the proof lies in the single
        // click and the absence of scene loads below.
        Assert.True(w.Host.TapObject("BtnHome"));
        Assert.True(w.Host.TapObject("BtnStart"));
        w.Host.Advance(0.5f);
        Assert.Equal(0, loads);
        Assert.Equal(1, w.Played("click"));
        Assert.Equal("Brivo", w.App.ActiveScene);
    }

    [Fact]
    public void PlayAgainReloadsStraightIntoPlayWithTheIntroRunningByItself()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        // A score other than zero, so that the 0 checked after the reload shows a real reset.
        GameController.score = 200;
        w.RunOutTheClock();
        w.Host.Advance(1.2f);
        var hubSteps = new List<int>();

        Assert.True(w.Host.TapObject("BtnPlayAgain"));
        Assert.Equal(1, w.Runtime.Prefs.GetInt("FastStart", 0));
        Assert.True(w.App.StepUntilScene("Brivo", 2) && w.Host.StepUntil(() => GameController.isGameStarted, 2));
        // Attached only after the reload, to the hub instance current by then. The step has to
        // fire later, once, during the 1.6 seconds advanced below.
        global::Frame.Hub.GoToScene.instance.eventGame[1].AddListener(() => hubSteps.Add(1));
        Assert.Equal(0, GameController.score);
        Assert.False(w.Input.canTap);

        // A tap in the first half second does nothing.
        Assert.True(w.Host.TapObject("BtnHome"));
        w.Host.Advance(0.5f);
        Assert.Equal("Brivo", w.App.ActiveScene);
        // The default is 1, so reading 0 means the flag was explicitly cleared and is not just
        // absent; the next load will not start by itself.
        Assert.Equal(0, w.Runtime.Prefs.GetInt("FastStart", 1));
        Assert.True(w.Input.canTap);
        w.Host.Advance(1.1f);
        Assert.Equal(new[] { 1 }, hubSteps);
        Assert.Equal(IntroTargets[0], w.Input.startAnimObject[0].Transform.LocalPosition);
    }

    /// <summary>
    /// The clock runs from the first frame of a quick restart, so the field, the clock and the score are in
    /// their places from that frame on; the start screen is already gone and its button out of reach.
    /// </summary>
    [Fact]
    public void PlayAgainShowsTheClockAndTheFieldInTheFrameTheClockStarts()
    {
        using var w = new ShooterWorld();
        w.PlayToGameOver();

        Assert.True(w.Host.TapObject("BtnPlayAgain"));
        Assert.True(w.App.StepUntilScene("Brivo", 2) && w.Host.StepUntil(() => GameController.isGameStarted, 2));
        // Less than 0.1 of the game time may be used up, so the checks below really look at the
        // start of the clock.
        Assert.True(GameController.availableGameTime > GameController.totalGameTime - 0.1f);
        Assert.Equal(Scenes.BrivoScene.PlayfieldRest, SceneObject.Find("Playfield").Transform.LocalPosition);
        foreach (var name in new[] { "TimerText", "Score", "Streak", "Background" })
            Assert.True(OnScreen(w, SceneObject.Find(name).Transform.Position), name + " is off the window while the clock runs");
        Assert.False(OnScreen(w, SceneObject.Find("BtnStart").Transform.Position), "the start button is still in reach");
    }

    /// <summary>
    /// Tests only the projected centre point, with the window's edges counted as inside; an object
    /// partly cut off still passes.
    /// </summary>
    static bool OnScreen(ShooterWorld w, Vector3 world)
    {
        var p = w.Window(world);
        return p.X >= 0 && p.Y >= 0 && p.X <= w.Runtime.Platform.ScreenWidth && p.Y <= w.Runtime.Platform.ScreenHeight;
    }

    [Fact]
    public void MenuReloadsTheSceneAndTheNextGameWaitsForStart()
    {
        using var w = new ShooterWorld();
        w.PlayToGameOver();
        Assert.True(w.Host.TapObject("BtnMenu"));
        Assert.True(w.Host.StepUntil(() => !GameController.isGameOver, 5));
        Assert.Equal("Brivo", w.App.ActiveScene);
        // Well past the 1.55 seconds in which a started intro would have begun play, so the game
        // is really waiting.
        w.Host.Advance(3f);
        Assert.False(GameController.isGameStarted);
        Assert.Equal(0, w.Runtime.Prefs.GetInt("FastStart", 0));
    }

    [Fact]
    public void HomeAndEscapeLeaveForTheHub()
    {
        using (var w = new ShooterWorld())
        {
            Assert.True(w.Host.TapObject("BtnHome"));
            Assert.True(w.App.StepUntilScene("Qen_Choose", 60));
        }
        // A fresh world, because the first one has already left for the hub.
        using (var w = new ShooterWorld())
        {
            w.Host.PressKey(Engine.Input.Key.Escape);
            Assert.True(w.App.StepUntilScene("Qen_Choose", 60));
        }
    }

    [Fact]
    public void KeyRReloadsTheScene()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Host.PressKey(Engine.Input.Key.R);
        // StartPlay left the flag true, so seeing it false again is the sign that the scene was
        // reloaded.
        Assert.True(w.Host.StepUntil(() => !GameController.isGameStarted, 3));
        Assert.Equal("Brivo", w.App.ActiveScene);
    }

    static readonly string[] PanelButtons = { "BtnPlayAgain", "BtnMenu", "BtnShare", "BtnRate" };

    /// <summary>Presses, then releases on the button where it stands in the release frame (the panel moves meanwhile).</summary>
    static void ReleaseOn(ShooterWorld w, string name, bool reloads = false)
    {
        w.Host.SetPointerHeld(true);
        w.Host.Step();
        // Taken after the press frame and just before the release, since a position found earlier
        // would be stale while the panel slides.
        var at = ScreenPoints.Of(w.Runtime, SceneObject.Find(name)).Value;
        w.Host.MovePointer(at);
        w.Host.SetPointerHeld(false);
        w.Host.Step();
        // A tap that reloads the scene may already have replaced the button, so there is nothing
        // left to aim the ray at.
        if (reloads) return;
        // The release frame's ray meets the button (screen y counts up from the bottom).
        var screen = new Vector2(at.X, w.Runtime.Platform.ScreenHeight - at.Y);
        // Makes sure the pointer was on the button. Otherwise a tap that missed would pass for one
        // that was ignored.
        Assert.True(Raycast3D.FromScreen(screen, out var hit) && hit.SceneObject.Name == name, name + " lies under the pointer");
    }

    [Fact]
    public void TheGameOverPanelsButtonsIgnoreTapsWhileItSlidesInAndTakeThemAfter()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        w.RunOutTheClock();
        var c = w.Controller;
        int loads = 0;
        w.Runtime.Scenes.SceneLoaded += _ => loads++;
        // Waits until the panel has come most of the way down but is still moving; it comes to
        // rest at y 0.
        Assert.True(w.Host.StepUntil(() => c.uiGameoverPanel.Transform.Position.Y < 4, 120));

        foreach (var name in PanelButtons)
        {
            // Checked again for each button because every ReleaseOn takes two frames, and the
            // slide must not end before the last one is tried.
            Assert.True(c.isGameoverPanelSliding);
            ReleaseOn(w, name);
        }
        // Between them these checks cover all four buttons: a reload for play again and menu, the
        // flag for play again, and the share and link lists for the other two.
        Assert.Equal(0, loads);
        Assert.Equal(0, w.Runtime.Prefs.GetInt("FastStart", 0));
        Assert.Empty(w.Runtime.Platform.Shares);
        Assert.Empty(w.Runtime.Platform.OpenedUrls);
        Assert.True(w.Input.canTap, "an ignored tap does not lock the buttons");

        Assert.True(w.Host.StepUntil(() => !c.isGameoverPanelSliding, 60));
        Assert.Equal(new Vector3(0, 0, -1.5f), c.uiGameoverPanel.Transform.Position);
        ReleaseOn(w, "BtnRate");
        Assert.Single(w.Runtime.Platform.OpenedUrls);
        // No time is advanced after the rate button, so that tap must not leave the other buttons
        // locked.
        ReleaseOn(w, "BtnPlayAgain", reloads: true);
        Assert.Equal(1, w.Runtime.Prefs.GetInt("FastStart", 0));
        Assert.True(w.App.StepUntilScene("Brivo", 2) && loads == 1);
    }
}
