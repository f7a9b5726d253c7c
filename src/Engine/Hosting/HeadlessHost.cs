using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs the frame loop with no window: the caller steps the clock and plays the pointer. For tests and
/// automation. Pointer points are window pixels from the top-left, or reference-canvas points where named so.
/// </summary>
public sealed class HeadlessHost : IHostDriver, IDisposable
{
    public Runtime Runtime { get; }
    public HeadlessGraphics Graphics { get; } = new();
    /// <summary>Real seconds one <see cref="Step"/> frame lasts.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;
    /// <summary>Whether frames are drawn into <see cref="Graphics"/> (counting calls) between update and end of frame.</summary>
    public bool Draw { get; set; } = true;
    public bool QuitRequested { get; private set; }

    public HeadlessHost(RuntimeOptions options = null, int width = 540, int height = 960)
    {
        options ??= new RuntimeOptions { Seed = 1 };
        options.Platform ??= new Platform();
        options.Platform.ScreenWidth = width;
        options.Platform.ScreenHeight = height;
        Graphics.Width = width;
        Graphics.Height = height;
        Runtime = new Runtime(options);
    }

    public void RunFrame(float seconds)
    {
        Runtime.BeginFrame(seconds);
        if (Draw) Runtime.Rendering.Render(Graphics);
        Runtime.EndFrame();
    }

    /// <summary>Runs frames of <see cref="FrameSeconds"/>.</summary>
    public void Step(int frames = 1) { for (int i = 0; i < frames; i++) RunFrame(FrameSeconds); }

    /// <summary>Runs frames until at least this many real seconds have passed.</summary>
    public void Advance(float seconds) { for (float t = 0; t + 1e-5f < seconds; t += FrameSeconds) RunFrame(FrameSeconds); }

    /// <summary>Steps until the condition holds; false if it did not within the frame budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++) { if (condition()) return true; Step(); }
        return condition();
    }

    public void Resize(int width, int height)
    {
        Runtime.Platform.ScreenWidth = Graphics.Width = width;
        Runtime.Platform.ScreenHeight = Graphics.Height = height;
    }

    public void MovePointer(Vector2 window) => Runtime.Input.RawPointer = window;
    public void SetPointerHeld(bool held) => Runtime.Input.RawPointerHeld = held;
    public void SetKey(Key key, bool held) => Runtime.Input.SetKey(key, held);
    public bool Screenshot(string path) => false;
    public void Quit() => QuitRequested = true;

    /// <summary>Press in one frame, release in the next, at a window point.</summary>
    public void Tap(Vector2 window)
    {
        MovePointer(window);
        SetPointerHeld(true);
        Step();
        SetPointerHeld(false);
        Step();
    }

    /// <summary>Taps a reference-canvas point ((0, 0) at the centre, y up).</summary>
    public void TapCanvas(Vector2 canvasPoint) => Tap(ScreenPoints.FromCanvas(Runtime, canvasPoint));

    /// <summary>Taps the centre of the first active object (or button label) with this name; false if none.</summary>
    public bool TapObject(string name)
    {
        var at = ScreenPoints.Of(Runtime, ScreenPoints.FindTappable(name));
        if (at is null) return false;
        Tap(at.Value);
        return true;
    }

    public void PressKey(Key key)
    {
        SetKey(key, true); Step();
        SetKey(key, false); Step();
    }

    public void Dispose() => Runtime.Dispose();
}
