using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// The mouse as the single touch, and the keyboard. The host writes the raw state (pointer position in
/// window pixels from the top-left, button held, keys held) and, when it sees them, the presses and
/// releases in between; each frame's edges are derived from them at the frame's start, one change a
/// button a frame (see <see cref="ButtonTracker"/>), so a press shorter than a frame is never lost.
/// <see cref="Position"/> is in screen pixels from the bottom-left.
/// </summary>
public sealed class InputState
{
    readonly Runtime runtime;
    readonly HashSet<Key> rawKeys = new();
    readonly Dictionary<Key, ButtonTracker> keys = new();
    readonly ButtonTracker button = new();

    internal InputState(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Raw pointer position in window pixels, y down from the top-left (host-written).</summary>
    public Vector2 RawPointer { get; set; }
    /// <summary>Whether the button is down as read now (host-written).</summary>
    public bool RawPointerHeld { get; set; }
    /// <summary>Wheel movement since the last frame, in notches (host-written, cleared each frame).</summary>
    public float RawScroll { get; set; }

    public void SetKey(Key key, bool held) { if (held) rawKeys.Add(key); else rawKeys.Remove(key); }

    /// <summary>A press (<paramref name="down"/> true) or release of the button the host saw since the last
    /// frame, in order, at <paramref name="window"/> (window pixels from the top-left).</summary>
    public void ReportPointerButton(bool down, Vector2 window) => button.Report(down, window);

    /// <summary>A press of <paramref name="key"/> the host saw since the last frame, even one already released.</summary>
    public void ReportKeyPressed(Key key) => KeyTracker(key).Report(true, Vector2.Zero);

    /// <summary>Pointer in screen pixels, y up from the bottom-left.</summary>
    public Vector2 Position { get; private set; }
    public bool Held => button.Held;
    public bool Pressed => button.Pressed;
    public bool Released => button.Released;
    public float Scroll { get; private set; }
    /// <summary>Pointer movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsKeyDown(Key k) => keys.TryGetValue(k, out var t) && t.Held;
    public bool WasKeyPressed(Key k) => keys.TryGetValue(k, out var t) && t.Pressed;
    public bool WasKeyReleased(Key k) => keys.TryGetValue(k, out var t) && t.Released;

    internal void BeginFrame()
    {
        button.BeginFrame(RawPointerHeld, RawPointer);
        var p = new Vector2(button.Position.X, runtime.Platform.ScreenHeight - button.Position.Y);
        Delta = runtime.TimeState.FrameCount <= 1 ? Vector2.Zero : p - Position;
        Position = p;
        Scroll = RawScroll;
        RawScroll = 0;
        foreach (var k in rawKeys) KeyTracker(k);
        foreach (var (k, tracker) in keys) tracker.BeginFrame(rawKeys.Contains(k), Vector2.Zero);
    }

    ButtonTracker KeyTracker(Key key)
    {
        if (!keys.TryGetValue(key, out var tracker)) keys[key] = tracker = new ButtonTracker();
        return tracker;
    }
}
