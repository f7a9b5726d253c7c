using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;

namespace Engine.Hosting;

/// <summary>
/// Runs the frame loop with no window: the caller steps the clock and plays the pointer. For tests and
/// automation. Stepping and tapping come from <see cref="HostDriverExtensions"/>; points are window pixels from the top-left.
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

    public void Resize(int width, int height)
    {
        Runtime.Platform.ScreenWidth = Graphics.Width = width;
        Runtime.Platform.ScreenHeight = Graphics.Height = height;
    }

    /// <summary>Plays a phone's safe area (pixels from the bottom-left); null gives the whole screen back.</summary>
    public void SetSafeArea(RectF? area) => Runtime.Platform.SimulatedSafeArea = area;

    public void MovePointer(Vector2 window) => Runtime.Input.RawPointer = window;
    public void SetPointerHeld(bool held) => Runtime.Input.RawPointerHeld = held;
    public void SetKey(Key key, bool held) => Runtime.Input.SetKey(key, held);
    /// <summary>There is no real mouse or keyboard here: only the frames run.</summary>
    public void RunLive(float seconds) => this.Advance(seconds);
    public bool Screenshot(string path) => false;
    public void Quit() => QuitRequested = true;

    public void Dispose() => Runtime.Dispose();
}
