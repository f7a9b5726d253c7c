using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One button (the pointer's, or a key) as a frame sees it, from what the host read since the last
/// frame: the presses and releases it was told of, in order (<see cref="Report"/>), and the state it
/// reads at the frame's start (<see cref="BeginFrame"/>). A frame shows at most one change, so a press
/// released before the next frame still shows as a press in one frame and a release in the next;
/// changes that came faster than frames wait their turn. A state read that differs from the last
/// known one counts as a change there, so a host that only reads states is served too.
/// Positions are carried as given, in whatever units the host uses.
/// </summary>
public sealed class ButtonTracker
{
    /// <summary>Changes kept waiting at most; a burst longer than this loses its oldest press and release.</summary>
    public const int MaxWaiting = 16;

    readonly Queue<(bool Down, Vector2 At)> waiting = new();
    // The button as the host last knew it, after every reported change.
    bool rawDown;

    /// <summary>Whether the button is down this frame.</summary>
    public bool Held { get; private set; }
    /// <summary>Whether it went down this frame.</summary>
    public bool Pressed { get; private set; }
    /// <summary>Whether it went up this frame.</summary>
    public bool Released { get; private set; }
    /// <summary>Where this frame's change happened, or where the pointer is when nothing changed.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>
    /// A press (<paramref name="down"/> true) or release the host saw, at <paramref name="at"/>. A report
    /// of the state the button is already in means the opposite change went unreported in between
    /// (a key queue lists presses only), so that one is counted first.
    /// </summary>
    public void Report(bool down, Vector2 at)
    {
        if (down == rawDown) Add(!down, at);
        Add(down, at);
    }

    /// <summary>Starts a frame with the button's state as read now and the pointer's position.</summary>
    public void BeginFrame(bool downNow, Vector2 pointer)
    {
        if (downNow != rawDown) Add(downNow, pointer);
        bool wasHeld = Held;
        if (waiting.Count > 0)
        {
            var (down, at) = waiting.Dequeue();
            Held = down;
            Position = at;
        }
        else Position = pointer;
        Pressed = Held && !wasHeld;
        Released = !Held && wasHeld;
    }

    void Add(bool down, Vector2 at)
    {
        rawDown = down;
        waiting.Enqueue((down, at));
        // Dropping a pair keeps the queue alternating with the state shown.
        if (waiting.Count > MaxWaiting) { waiting.Dequeue(); waiting.Dequeue(); }
    }
}
