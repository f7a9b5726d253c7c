using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>Stepping and pointer play for any host, in frames of the host's <see cref="IHostDriver.FrameSeconds"/>.</summary>
public static class HostDriverExtensions
{
    public static void Step(this IHostDriver host, int frames = 1)
    {
        for (int i = 0; i < frames; i++) host.RunFrame(host.FrameSeconds);
    }

    /// <summary>Runs frames until at least this many real seconds have passed.</summary>
    public static void Advance(this IHostDriver host, float seconds)
    {
        for (float t = 0; t + 1e-5f < seconds; t += host.FrameSeconds) host.RunFrame(host.FrameSeconds);
    }

    /// <summary>Steps until the condition holds; false if it did not within the frame budget.</summary>
    public static bool StepUntil(this IHostDriver host, Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.Step();
        }
        return condition();
    }

    /// <summary>Press in one frame, release in the next, at a window point (pixels from the top-left).</summary>
    public static void Tap(this IHostDriver host, Vector2 window)
    {
        host.MovePointer(window);
        host.SetPointerHeld(true);
        host.Step();
        host.SetPointerHeld(false);
        host.Step();
    }

    /// <summary>Taps a reference-canvas point ((0, 0) at the centre, y up).</summary>
    public static void TapCanvas(this IHostDriver host, Vector2 canvasPoint) => host.Tap(ScreenPoints.FromCanvas(host.Runtime, canvasPoint));

    /// <summary>Taps the centre of the first active object (or button label) with this name; false if none.</summary>
    public static bool TapObject(this IHostDriver host, string name)
    {
        var at = ScreenPoints.Of(host.Runtime, ScreenPoints.FindTappable(name));
        if (at is null) return false;
        host.Tap(at.Value);
        return true;
    }

    /// <summary>
    /// Turns the mouse wheel over a window point (pixels from the top-left) for one frame; positive notches
    /// scroll up, as a real wheel turned away from the user does.
    /// </summary>
    public static void Wheel(this IHostDriver host, Vector2 window, float notches)
    {
        host.MovePointer(window);
        host.Runtime.Input.RawScroll += notches;
        host.Step();
    }

    public static void PressKey(this IHostDriver host, Key key)
    {
        host.SetKey(key, true);
        host.Step();
        host.SetKey(key, false);
        host.Step();
    }
}
