/*
 * Checks how ButtonTracker turns reported presses and releases into frames. Changes are handed in
 * through Report, then BeginFrame takes the state read at that moment and settles Pressed, Held,
 * Released and Position for the frame. At most one change shows in a frame and the rest wait their
 * turn, so a quick click is not lost. The tests replay written sequences, check the position each
 * change carries and overfill the queue.
 */
using System.Numerics;
using Engine.Input;

namespace Tests.Input;

public class ButtonTrackerTests
{
    /// <summary>
    /// Each frame is "events/state": the presses (P) and releases (R) the host reported since the last
    /// frame, in order, then the state it reads at the frame's start (d down, u up). Each expected frame
    /// is P pressed, H held, R released or - up.
    /// </summary>
    [Theory]
    [InlineData("press and release in one frame", "PR/u /u /u", "P R -")]
    [InlineData("press, hold, release", "P/d /d /d R/u /u", "P H H R -")]
    [InlineData("release and a new press in one frame", "P/d /d RP/d /d /d R/u /u", "P H R P H R -")]
    [InlineData("two quick clicks in consecutive frames", "PR/u PR/u /u /u /u", "P R P R -")]
    [InlineData("a double click inside one frame", "PRPR/u /u /u /u /u", "P R P R -")]
    [InlineData("a short click and then a held one", "PR/u P/d /d /d R/u /u", "P R P H R -")]
    [InlineData("a host that reads states only", "/d /d /u /u /d /u", "P H R - P R")]
    [InlineData("a key queue that lists presses only: a tap", "P/u /u", "P R")]
    [InlineData("a key queue: released and pressed again while held", "P/d /d P/d /d /u", "P H R P R")]
    public void EachChangeShowsInAFrameOfItsOwnInOrder(string what, string frames, string expected)
    {
        var tracker = new ButtonTracker();
        var seen = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            var (events, state) = (frame.Split('/')[0], frame.Split('/')[1]);
            // Changes are reported before BeginFrame, so the first of them can show in the same
            // frame.
            foreach (var e in events) tracker.Report(e == 'P', Vector2.Zero);
            tracker.BeginFrame(state == "d", Vector2.Zero);
            // Pressed is tested before Held, since Held is also true in the frame of a press.
            seen.Add(tracker.Pressed ? "P" : tracker.Released ? "R" : tracker.Held ? "H" : "-");
            Assert.False(tracker.Pressed && tracker.Released, what);
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void AChangeCarriesWhereItHappenedAndThePointerRulesOtherwise()
    {
        var tracker = new ButtonTracker();
        Vector2 pressAt = new(10, 20), releaseAt = new(30, 40), now = new(50, 60);
        tracker.Report(true, pressAt);
        tracker.Report(false, releaseAt);
        tracker.BeginFrame(false, now);
        Assert.Equal((true, pressAt), (tracker.Pressed, tracker.Position));
        // Nothing new was reported; the release still waiting from the same moment shows now, with
        // the place where it happened and not where the pointer is.
        tracker.BeginFrame(false, now);
        Assert.Equal((true, releaseAt), (tracker.Released, tracker.Position));
        tracker.BeginFrame(false, now);
        Assert.Equal(now, tracker.Position);
    }

    [Fact]
    public void ABurstLongerThanTheQueueKeepsAlternatingAndEndsInTheLastState()
    {
        var tracker = new ButtonTracker();
        // The loop runs an odd number of times, 2 × MaxWaiting + 1, so the burst begins and ends
        // with a press and the button is left down.
        for (int i = 0; i <= ButtonTracker.MaxWaiting * 2; i++) tracker.Report(i % 2 == 0, Vector2.Zero);
        var edges = new List<bool>();
        // With one change shown a frame, three times the queue's length is more than enough to
        // empty it.
        for (int f = 0; f < ButtonTracker.MaxWaiting * 3; f++)
        {
            tracker.BeginFrame(true, Vector2.Zero);
            if (tracker.Pressed || tracker.Released) edges.Add(tracker.Held);
        }
        Assert.InRange(edges.Count, 1, ButtonTracker.MaxWaiting);
        // Held is true at a press and false at a release, so even positions must be true: dropping
        // changes may shorten the sequence but not put two presses in a row.
        Assert.Equal(edges.Select((_, i) => i % 2 == 0), edges);
        Assert.True(tracker.Held);
    }
}
