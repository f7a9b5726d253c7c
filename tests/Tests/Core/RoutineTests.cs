/*
 * Checks how routines start, wait, nest, stop and restart, and how delayed calls are timed. A
 * Probe object owns most of the routines, and a headless host advances them in frames of 0.1
 * seconds. Steps writes "first" before its wait and "second" after it, so the log shows how far a
 * routine has come. Tests that reuse the log clear it between their phases.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;

namespace Tests.Core;

public class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.1f };
    readonly List<string> log = new();
    readonly Probe owner;

    public RoutineTests()
    {
        owner = new SceneObject("owner").AddComponent<Probe>();
        // One frame passes first, so the owner is already set up and started when a test begins.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The argument is whatever the routine should wait on, and null waits for the next frame.
    /// </summary>
    IEnumerator Steps(object wait)
    {
        log.Add("first");
        yield return wait;
        log.Add("second");
    }

    [Fact]
    public void FirstStepRunsSynchronously()
    {
        owner.StartRoutine(Steps(null));
        // No frame has run yet, so "first" was written inside StartRoutine itself.
        Assert.Equal(new[] { "first" }, log);
        host.Step();
        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Theory]
    [InlineData(false, 0f, false)] // scaled wait at time scale 0: frozen
    [InlineData(true, 0f, true)]   // real-time wait ignores the scale
    [InlineData(false, 1f, true)]
    public void WaitsFollowTheirClock(bool realTime, float timeScale, bool resumed)
    {
        Time.TimeScale = timeScale;
        owner.StartRoutine(Steps(realTime ? new WaitForSecondsRealtime(0.25f) : new WaitForSeconds(0.25f)));
        // Five frames add up to 0.5 seconds, well past the 0.25-second wait if its clock is
        // running.
        host.Step(5);
        Assert.Equal(resumed, log.Contains("second"));
    }

    [Fact]
    public void WaitForSecondsResumesInTheFrameTheTimeIsReached()
    {
        owner.StartRoutine(Steps(new WaitForSeconds(0.3f)));
        // Two frames reach only 0.2 seconds. The third reaches 0.3, and the routine must resume in
        // that same frame, not the one after.
        host.Step(2);
        Assert.DoesNotContain("second", log);
        host.Step();
        Assert.Contains("second", log);
    }

    [Fact]
    public void NestedRoutineRunsAtOnceAndTheParentWaitsForIt()
    {
        IEnumerator Outer()
        {
            log.Add("outer");
            // Yielding another enumerator starts it at once, so "first" is logged before
            // StartRoutine returns. When it ends, the outer routine continues in the same frame.
            yield return Steps(null);
            log.Add("outer done");
        }
        owner.StartRoutine(Outer());
        Assert.Equal(new[] { "outer", "first" }, log);
        host.Step();
        Assert.Equal(new[] { "outer", "first", "second", "outer done" }, log);
    }

    [Fact]
    public void RoutinesDieWithDeactivationAndDestruction()
    {
        owner.StartRoutine(Steps(null));
        owner.SceneObject.SetActive(false);
        // Activating the owner again does not bring back the routine that deactivation ended, so
        // "second" never appears.
        owner.SceneObject.SetActive(true);
        host.Step(2);
        Assert.Equal(new[] { "first" }, log);
        owner.StartRoutine(Steps(null));
        SceneObject.Destroy(owner.SceneObject);
        host.Step(2);
        // The second "first" comes from the new routine, which destroying the owner ends before it
        // can resume.
        Assert.Equal(new[] { "first", "first" }, log);
    }

    [Fact]
    public void ConditionsPendingOperationsAndEndOfFrame()
    {
        bool flag = false;
        owner.StartRoutine(Steps(new WaitUntil(() => flag)));
        host.Step(2);
        Assert.Single(log);
        // The condition is checked again as frames pass, so changing the flag takes effect in the
        // next step.
        flag = true;
        host.Step();
        Assert.Equal(2, log.Count);

        log.Clear();
        var pending = new Pending();
        owner.StartRoutine(Steps(pending));
        host.Step(2);
        Assert.Single(log);
        pending.IsDone = true;
        host.Step();
        Assert.Equal(2, log.Count);

        log.Clear();
        // The frame is opened and closed by hand because Step would run it whole. That leaves a
        // point in between where the routine must still be waiting.
        host.Runtime.BeginFrame(0.1f);
        owner.StartRoutine(Steps(WaitForEndOfFrame.Instance));
        Assert.Single(log);
        host.Runtime.EndFrame();
        Assert.Equal(2, log.Count);
    }

    sealed class Pending : IPendingOperation { public bool IsDone { get; set; } }

    [Fact]
    public void StopEndsOneRoutine()
    {
        var r = owner.StartRoutine(Steps(null));
        owner.StopRoutine(r);
        host.Step();
        // A stopped routine counts as done even though it never reached its second step.
        Assert.True(r.IsDone);
        Assert.Single(log);
    }

    [Fact]
    public void RestartReusesOnlyAFinishedRoutineAndKeepsTheStartTiming()
    {
        var first = owner.StartRoutine(Steps(null));
        var busy = owner.RestartRoutine(first, Steps(null));
        // The first routine is still waiting, so a new one is created and the two run side by
        // side.
        Assert.NotSame(first, busy);
        Assert.Equal(new[] { "first", "first" }, log);
        host.Step();
        Assert.True(first.IsDone);
        Assert.True(busy.IsDone);

        log.Clear();
        var again = owner.RestartRoutine(first, Steps(new WaitForSeconds(0.3f)));
        // Now the first routine has finished, so the same object is used again with the new steps.
        // Code still holding that reference sees IsDone turn false again.
        Assert.Same(first, again);
        Assert.False(again.IsDone);
        Assert.Equal(new[] { "first" }, log);
        host.Step(2);
        Assert.Single(log);
        host.Step();
        Assert.Equal(new[] { "first", "second" }, log);
        Assert.True(again.IsDone);

        // Another owner's routine, and one stopped but still held by the scheduler, are not reused.
        var other = new SceneObject("other").AddComponent<Probe>();
        Assert.NotSame(first, other.RestartRoutine(first, Steps(null)));
        // The inner call reuses the finished routine, and it is stopped with no frame in between.
        // It reads as done, yet the next call must still return a different object.
        owner.StopRoutine(owner.RestartRoutine(first, Steps(null)));
        Assert.NotSame(first, owner.RestartRoutine(first, Steps(null)));
    }

    [Fact]
    public void DelayedCallsFireOnScaledTimeAndDropOnDestroy()
    {
        var target = new SceneObject("t").AddComponent<Caller>();
        // The method is looked up by name. At 0.1 seconds per frame the 0.25-second delay has not
        // passed after two frames and has after the third.
        target.Invoke(nameof(Caller.Ping), 0.25f);
        host.Step(2);
        Assert.Equal(0, target.pings);
        host.Step();
        Assert.Equal(1, target.pings);
        target.Invoke(nameof(Caller.Ping), 0.1f);
        // The object is destroyed before the new delay has run out, so the pending call is dropped
        // and the count stays at 1.
        SceneObject.Destroy(target.SceneObject);
        host.Step(3);
        Assert.Equal(1, target.pings);
    }

    public class Caller : Behaviour
    {
        public int pings;
        public void Ping() => pings++;
    }
}
