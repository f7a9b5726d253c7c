/*
 * Checks how a UIView shows and hides through presets that each wait 0.25 s and then play for 0.25
 * s. The constructor builds the view in a KitWorld and attaches listeners that log each start and
 * completion with the current frame number. A test calls ShowView or HideView, steps the world
 * through Frames, and compares the log with exact frame numbers. To measure a second run from its
 * own call, a test clears the log and sets the frame counter back to zero first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Frame.UiKit;

namespace Tests.Frame.UiKit;

public class ViewTests : IDisposable
{
    readonly KitWorld world = new();
    readonly NimUIView view;
    readonly List<string> events = new();
    /// <summary>
    /// The listeners read this field when they fire, not when they are attached, so resetting it to
    /// 0 renumbers later events from that point.
    /// </summary>
    int frame;

    public ViewTests()
    {
        // Both presets: 0.25 s start delay, 0.5 s in total.
        var show = new UIAnimation(UIAnimationType.Show);
        show.scale = new UIMotionPart { enabled = true, startDelay = 0.25f, duration = 0.25f, from = Vector3.Zero, to = Vector3.One };
        var hide = new UIAnimation(UIAnimationType.Hide);
        hide.fade = new UIFadePart { enabled = true, startDelay = 0.25f, duration = 0.25f, from = 1f, to = 0f };
        view = UiKitPresets.View(world.Element("Panel", Vector2.Zero, new Vector2(400, 400)),
            new UIAnimationData("show", show), new UIAnimationData("hide", hide));
        view.ShowBehavior.onCallback_Start.AddListener(() => events.Add($"show-start@{frame}"));
        view.ShowBehavior.onCallback_Completed.AddListener(() => events.Add($"show-done@{frame}"));
        view.HideBehavior.onCallback_Start.AddListener(() => events.Add($"hide-start@{frame}"));
        view.HideBehavior.onCallback_Completed.AddListener(() => events.Add($"hide-done@{frame}"));
        // Stepping the world directly leaves the counter at 0, so the first step a test takes
        // through Frames is frame 1.
        world.Step();
    }

    public void Dispose() => world.Dispose();

    void Frames(int n) { for (int i = 0; i < n; i++) { frame++; world.Step(); } }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void EventsFollowRealTimeWhateverTheTimeScale(float timeScale)
    {
        Time.TimeScale = timeScale;
        view.ShowView();
        Assert.Equal(VisibilityState.Showing, view.Visibility);
        Frames(14);
        // Frames are 1/16 s: elapsed first passes 0.25 at frame 5 and 0.6 at frame 10, reported a frame later.
        Assert.Equal(new[] { "show-start@5", "show-done@11" }, events);
        Assert.Equal(VisibilityState.Visible, view.Visibility);

        events.Clear();
        frame = 0;
        view.HideView();
        Frames(14);
        // The hide has no margin: elapsed first passes 0.5 at frame 9.
        Assert.Equal(new[] { "hide-start@5", "hide-done@10" }, events);
        Assert.Equal(VisibilityState.NotVisible, view.Visibility);
        Assert.False(view.SceneObject.ActiveSelf);
        // The time scale is shared static state, so it goes back to 1 for the tests that follow.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void AnimationPlaysFromItsFromValueAfterTheDelay()
    {
        view.ShowView();
        // The scale is zero before any frame has run: the from value is applied by the call
        // itself, so the panel does not appear at full size during the delay.
        Assert.Equal(Vector3.Zero, view.Transform.LocalScale);
        Frames(11);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    [Fact]
    public void ARepeatedShowChangesNothing()
    {
        view.ShowView();
        Frames(3);
        // This second call comes at frame 3. Had it restarted the show, the start would be logged
        // at 3 + 5 = 8 instead of 5.
        view.ShowView();
        Frames(14);
        Assert.Equal(new[] { "show-start@5", "show-done@11" }, events);
    }

    [Fact]
    public void AHideFromInsideShowCompletedRunsWhileTheViewReadsVisible()
    {
        // The listener from the constructor was added first, so show-done is logged before this
        // one asks for the hide. The hide then counts from frame 11: it starts at 11 + 5 = 16 and
        // completes at 11 + 10 = 21.
        view.ShowBehavior.onCallback_Completed.AddListener(() => view.HideView());
        view.ShowView();
        Frames(11);
        Assert.Equal(VisibilityState.Visible, view.Visibility);
        Frames(10);
        Assert.Equal(new[] { "show-start@5", "show-done@11", "hide-start@16", "hide-done@21" }, events);
        Assert.Equal(VisibilityState.NotVisible, view.Visibility);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AShowFromInsideHideCompletedLeavesTheViewHidden()
    {
        view.HideBehavior.onCallback_Completed.AddListener(() => view.ShowView());
        view.HideView();
        // Thirty frames would be enough for the hide (10) and a full show after it (11), so a show
        // that did begin would appear in the log.
        Frames(30);
        Assert.Equal(new[] { "hide-start@5", "hide-done@10" }, events);
        Assert.Equal(VisibilityState.NotVisible, view.Visibility);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADeactivationFromOutsideMidShowLetsTheNextHideComplete()
    {
        view.ShowView();
        Frames(3);
        // Frame 3 is still inside the start delay. Switching the object off directly makes the
        // view read NotVisible at once, and the next hide must still switch the object back on and
        // run its full length.
        view.SceneObject.SetActive(false);
        Assert.Equal(VisibilityState.NotVisible, view.Visibility);
        events.Clear();
        frame = 0;
        view.HideView();
        Assert.True(view.SceneObject.ActiveSelf);
        Frames(12);
        Assert.Equal(new[] { "hide-start@5", "hide-done@10" }, events);
    }

    [Fact]
    public void AHideOfAHiddenViewPlaysAgain()
    {
        view.HideView();
        Frames(12);
        events.Clear();
        frame = 0;
        view.HideView();
        Assert.True(view.SceneObject.ActiveSelf);
        Frames(12);
        Assert.Equal(new[] { "hide-start@5", "hide-done@10" }, events);
    }

    [Fact]
    public void WithoutAnEnabledPresetOrUseFlagAViewOnlySwitchesItsObject()
    {
        // The show preset has no enabled part and the hide preset is null, so there is nothing to
        // play: hiding switches the object off within the call, and the completed event does not
        // fire on showing.
        var plain = UiKitPresets.View(world.Element("Plain", Vector2.Zero, new Vector2(10, 10)),
            new UIAnimationData("empty", new UIAnimation(UIAnimationType.Show)), null);
        int fired = 0;
        plain.ShowBehavior.onCallback_Completed.AddListener(() => fired++);
        plain.HideView();
        Assert.False(plain.SceneObject.ActiveSelf);
        plain.ShowView();
        Frames(20);
        Assert.True(plain.SceneObject.ActiveSelf);
        Assert.Equal(0, fired);
        Assert.Equal(VisibilityState.Visible, plain.Visibility);
    }
}
