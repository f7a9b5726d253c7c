/*
 * Checks how a clicked UI kit button locks itself and, through the static
 * SettingNimUIButton.isClickAvaiable, the other buttons too, and when its start and completion
 * listeners run. The tests build buttons with MakeButton, step once, tap by name, then step on and
 * compare the events list with the state of both locks. KitWorld frames last 1/16 s, so the 0.25 s
 * punch spans four of them. xUnit creates a new instance for each test, so the world and the
 * events list are not shared between tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Frame.UiKit;

namespace Tests.Frame.UiKit;

public class ButtonTests : IDisposable
{
    readonly KitWorld world = new();
    readonly List<string> events = new();

    public ButtonTests() { }

    public void Dispose() => world.Dispose();

    /// <summary>An animated button with a 0.25 s scale punch, logging its events.</summary>
    NimUIButton MakeButton(string name, Vector2 at, ButtonAnimationType kind = ButtonAnimationType.Punch)
    {
        var o = world.Element(name, at, new Vector2(300, 120));
        var button = o.AddComponent<Button>();
        var nim = UiKitPresets.Animate(button, UiKitPresets.ClickPunch(0.25f));
        // Set after Animate, so the kind asked for stands even though a punch was passed in; the
        // Animator test relies on this.
        nim.OnPointerClick_NimUIButtonBehavior.ButtonAnimationType = kind;
        // Both listeners prefix the button's name and write to one list, so the order of events
        // across two buttons can be checked as well.
        nim.OnPointerClickCallBack_Start.AddListener(() => events.Add(name + ":start"));
        nim.OnPointerClickCallBack_Completed.AddListener(() => events.Add(name + ":done"));
        return nim;
    }

    [Fact]
    public void LocksAskedOfASwitchedOffButtonAreNotKept()
    {
        var a = MakeButton("A", new Vector2(0, 300));
        // B spans y -360 to -240 and A spans 240 to 360, so a tap on one cannot land on the other.
        var b = MakeButton("B", new Vector2(0, -300));
        world.Step();
        a.SceneObject.SetActive(false);
        // A switched-off button cannot run the waits that would lift these locks.
        a.DisableAllNimUIButton(0.25f);
        a.DisableButton(0.25f);
        Assert.True(SettingNimUIButton.isClickAvaiable);
        Assert.True(a.Interactable);
        // No frame passes between the two calls on A and this tap, so B can answer only if the
        // shared lock was never left set.
        world.Host.TapObject("B");
        Assert.Equal(new[] { "B:start" }, events);
    }

    [Fact]
    public void AClickSoundsAndCompletesAfterTheAnimation()
    {
        world.SoundManager();
        var a = MakeButton("A", new Vector2(0, 300));
        world.Step();
        world.Host.TapObject("A");
        Assert.Equal(new[] { "A:start" }, events);
        Assert.Equal(1, world.Played("click2"));
        Assert.False(a.Interactable);
        Assert.False(SettingNimUIButton.isClickAvaiable);
        // Five frames are 0.3125 s, one frame more than the punch takes.
        world.Step(5);
        Assert.Equal(new[] { "A:start", "A:done" }, events);
        Assert.True(a.Interactable);
        Assert.True(SettingNimUIButton.isClickAvaiable);
        // Compared without a tolerance: the punch must leave no remainder in the scale.
        Assert.Equal(a.StartScale, a.Transform.LocalScale);
    }

    [Fact]
    public void ASecondButtonClickedInsideTheFirstsLockStaysSilent()
    {
        world.SoundManager();
        MakeButton("A", new Vector2(0, 300));
        var b = MakeButton("B", new Vector2(0, -300));
        world.Step();
        world.Host.TapObject("A");
        world.Host.TapObject("B");
        Assert.Equal(new[] { "A:start" }, events);
        Assert.Equal(1, world.Played("click2"));
        // An unchanged scale shows that the refused tap did not start B's punch either.
        Assert.Equal(b.StartScale, b.Transform.LocalScale);
        world.Step(5);
        world.Host.TapObject("B");
        // A single B:start shows that the earlier tap was dropped, not queued until A's lock
        // ended.
        Assert.Equal(new[] { "A:start", "A:done", "B:start" }, events);
        Assert.Equal(2, world.Played("click2"));
    }

    [Fact]
    public void DeactivatingMidClickFreesTheLocksAndDropsTheCompletion()
    {
        var a = MakeButton("A", new Vector2(0, 300));
        world.Step();
        world.Host.TapObject("A");
        a.SceneObject.SetActive(false);
        // No step follows SetActive, so deactivation itself must free both locks and restore the
        // scale.
        Assert.True(SettingNimUIButton.isClickAvaiable);
        Assert.True(a.Interactable);
        Assert.Equal(a.StartScale, a.Transform.LocalScale);
        // Ten frames switched off and ten switched on again are 0.625 s each, so a completion that
        // was merely paused or delayed would show up in the events.
        world.Step(10);
        a.SceneObject.SetActive(true);
        world.Step(10);
        Assert.Equal(new[] { "A:start" }, events);
    }

    [Fact]
    public void DestroyingMidClickFreesTheGlobalLock()
    {
        var a = MakeButton("A", new Vector2(0, 300));
        world.Step();
        world.Host.TapObject("A");
        SceneObject.Destroy(a.SceneObject);
        world.Step();
        // A living button would still hold its lock one step after a tap, so finding it free here
        // means the destruction released it.
        Assert.True(SettingNimUIButton.isClickAvaiable);
    }

    [Fact]
    public void WithNoSoundManagerAClickIsSilentButStillWorks()
    {
        MakeButton("A", new Vector2(0, 300));
        world.Step();
        world.Host.TapObject("A");
        world.Step(5);
        Assert.Equal(new[] { "A:start", "A:done" }, events);
        Assert.Empty(world.Runtime.Audio.History);
        // Rules out a click that seems to work while an error about the missing manager goes to
        // the log.
        Assert.DoesNotContain(world.Lines.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void AnAnimatorClickLocksForNoMoreThanAFrame()
    {
        var a = MakeButton("A", new Vector2(0, 300), ButtonAnimationType.Animator);
        world.Step();
        world.Host.TapObject("A");
        world.Step();
        // A single step has to bring the completion and free both locks, where a punch would still
        // be holding them.
        Assert.Equal(new[] { "A:start", "A:done" }, events);
        Assert.True(a.Interactable);
        Assert.True(SettingNimUIButton.isClickAvaiable);
    }

    [Fact]
    public void AButtonAllowingRepeatsAcceptsEveryClick()
    {
        var a = MakeButton("A", new Vector2(0, 300));
        // Both switches are needed because a click takes two locks, the button's own and the
        // shared one, and either would drop the second tap.
        a.AllowMultipleClicks = true;
        a.BlockAllButtonClicks = false;
        world.Step();
        world.Host.TapObject("A");
        world.Host.TapObject("A");
        world.Step(6);
        // Both starts come before both completions: the second click neither cancels the first
        // one's completion nor merges with it.
        Assert.Equal(new[] { "A:start", "A:start", "A:done", "A:done" }, events);
    }

    [Fact]
    public void ANonInteractableButtonIgnoresClicksWithoutSound()
    {
        // With a manager present, a count of zero means the click was refused, not that nothing
        // could play.
        world.SoundManager();
        var a = MakeButton("A", new Vector2(0, 300));
        a.Interactable = false;
        world.Step();
        world.Host.TapObject("A");
        Assert.Empty(events);
        Assert.Equal(0, world.Played("click2"));
    }

    [Fact]
    public void LocksFollowTheKitsTimeScaleSetting()
    {
        // Has to come after KitWorld's constructor, which resets the kit's settings.
        UIKitSettings.IgnoreTimeScale = false;
        Time.TimeScale = 0f;
        var a = MakeButton("A", new Vector2(0, 300));
        world.Step();
        world.Host.TapObject("A");
        // Twenty frames are 1.25 s of real time, five times the punch, but game time stands still,
        // so the lock must hold.
        world.Step(20);
        Assert.False(SettingNimUIButton.isClickAvaiable);
        Time.TimeScale = 1f;
        world.Step(6);
        Assert.True(SettingNimUIButton.isClickAvaiable);
        Assert.True(a.Interactable);
    }

    [Fact]
    public void AListenerOfTheCompletionFindsTheButtonFreeAgain()
    {
        var a = MakeButton("A", new Vector2(0, 300));
        bool freeInside = false;
        // The listener reads the state before it disables the button. The final check then proves
        // that nothing after the completion switches the button back on.
        a.OnPointerClickCallBack_Completed.AddListener(() => { freeInside = a.Interactable && SettingNimUIButton.isClickAvaiable; a.Interactable = false; });
        world.Step();
        world.Host.TapObject("A");
        world.Step(6);
        Assert.True(freeInside);
        Assert.False(a.Interactable);
    }

    /// <summary>
    /// A button greyed by its screen while its own click lock holds it (a level ending under a pressed
    /// booster) stays greyed when the lock ends; one left alone, or enabled meanwhile, answers again.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WhatIsAskedDuringTheClickLockHoldsAfterIt(bool? setDuringLock, bool interactableAfter)
    {
        var a = MakeButton("A", new Vector2(0, 300));
        world.Step();
        world.Host.TapObject("A");
        world.Step();
        Assert.False(a.Interactable);
        // The null case leaves the button alone, so it covers the plain end of a lock.
        if (setDuringLock is { } value) a.Interactable = value;
        // Holds for the true case too: a value set during the lock is remembered, but the button
        // reads as not interactable until the lock ends.
        Assert.False(a.Interactable);
        world.Step(6);
        Assert.Equal(new[] { "A:start", "A:done" }, events);
        Assert.Equal(interactableAfter, a.Interactable);
    }
}
