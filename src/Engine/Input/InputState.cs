using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// The mouse as the single touch, and the keyboard. The host writes the raw state (pointer position in
/// window pixels from the top-left, button held, keys held); each frame's edges are derived from it at
/// the frame's start. <see cref="Position"/> is in screen pixels from the bottom-left.
/// </summary>
public sealed class InputState
{
    readonly Runtime runtime;
    readonly HashSet<Key> rawKeys = new(), keys = new(), previousKeys = new();
    bool rawHeld, previousHeld;

    internal InputState(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Raw pointer position in window pixels, y down from the top-left (host-written).</summary>
    public Vector2 RawPointer { get; set; }
    public bool RawPointerHeld { get => rawHeld; set => rawHeld = value; }
    /// <summary>Wheel movement since the last frame, in notches (host-written, cleared each frame).</summary>
    public float RawScroll { get; set; }

    public void SetKey(Key key, bool held) { if (held) rawKeys.Add(key); else rawKeys.Remove(key); }

    /// <summary>Pointer in screen pixels, y up from the bottom-left.</summary>
    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    public float Scroll { get; private set; }
    /// <summary>Pointer movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsKeyDown(Key k) => keys.Contains(k);
    public bool WasKeyPressed(Key k) => keys.Contains(k) && !previousKeys.Contains(k);
    public bool WasKeyReleased(Key k) => !keys.Contains(k) && previousKeys.Contains(k);

    internal void BeginFrame()
    {
        var p = new Vector2(RawPointer.X, runtime.Platform.ScreenHeight - RawPointer.Y);
        Delta = runtime.TimeState.FrameCount <= 1 ? Vector2.Zero : p - Position;
        Position = p;
        previousHeld = Held;
        Held = rawHeld;
        Pressed = Held && !previousHeld;
        Released = !Held && previousHeld;
        Scroll = RawScroll;
        RawScroll = 0;
        // Plain loops: UnionWith would box the set's enumerator every frame.
        previousKeys.Clear();
        foreach (var k in keys) previousKeys.Add(k);
        keys.Clear();
        foreach (var k in rawKeys) keys.Add(k);
    }
}
