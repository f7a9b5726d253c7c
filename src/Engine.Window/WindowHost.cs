using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Storage;
using Raylib_cs;

namespace Engine.Window;

/// <summary>
/// Runs the app in a desktop window: the interactive loop (<see cref="Run"/>) or an automation script
/// (<see cref="RunScript"/>). Points are window pixels, y down from the top-left; frame lengths are in
/// seconds. Register scenes on <see cref="Runtime"/> before running. Disposing closes the window.
/// </summary>
public sealed class WindowHost : IHostDriver, IDisposable
{
    /// <summary>Smallest window size in pixels; the layouts are not made for less.</summary>
    public const int MinWidth = Engine.Hosting.WindowLimits.MinWidth, MinHeight = Engine.Hosting.WindowLimits.MinHeight;
    /// <summary>Window size in pixels when none is asked for: the 9:16 design shape.</summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;

    readonly RaylibGraphics graphics;
    readonly FrameTarget frame = new();
    readonly RaylibAudioOutput ownAudio;
    readonly MouseButtonHook buttonHook;
    int width, height;
    int appliedFrameRate = int.MinValue;
    bool interactive, disposed;

    public Runtime Runtime { get; }
    public RaylibGraphics Graphics => graphics;
    /// <summary>Real seconds one scripted or stepped frame lasts.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;
    /// <summary>Whether frames driven from outside <see cref="Run"/> (scripts, tests) wait for the target frame
    /// rate; off, they run as fast as the machine can draw, with the same results.</summary>
    public bool ScriptRealTime { get; set; }
    public bool QuitRequested { get; private set; }
    /// <summary>Frames drawn since the window opened.</summary>
    public long FramesDrawn { get; private set; }

    /// <param name="options">Runtime settings; the platform's screen hooks and, when none is given, the
    /// audio output are filled in here.</param>
    /// <param name="width">Initial window width in pixels.</param>
    /// <param name="height">Initial window height in pixels.</param>
    /// <param name="hidden">Opens the window without showing it (automation).</param>
    /// <param name="openPreferences">Opens the player's preferences for <see cref="RuntimeOptions.Prefs"/>; run on a
    /// worker while the window opens, since both take a while. Null keeps the options' own.</param>
    public WindowHost(RuntimeOptions options, int width = DefaultWidth, int height = DefaultHeight, string title = "Pocket Arcade", bool hidden = false,
        Func<PreferencesStore> openPreferences = null)
    {
        options ??= new RuntimeOptions();
        options.Platform ??= new Platform();
        var preferences = openPreferences is null ? null : Task.Run(openPreferences);
        Task<FontAtlases> font;
        try { font = OpenWindow(Math.Max(MinWidth, width), Math.Max(MinHeight, height), title ?? "", hidden); }
        catch
        {
            preferences?.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
        if (preferences is not null) options.Prefs = preferences.GetAwaiter().GetResult();
        buttonHook = MouseButtonHook.TryInstall();
        graphics = new RaylibGraphics(font.Result);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (options.AudioOutput is null) options.AudioOutput = ownAudio = new RaylibAudioOutput();

        var platform = options.Platform;
        UpdateScreenSize(platform);
        platform.ScreenCapturer = frame.Capture;
        platform.UrlOpener = UrlLauncher.Open;
        platform.CursorSwitcher = visible => { if (visible) Raylib.ShowCursor(); else Raylib.HideCursor(); };
        Runtime = new Runtime(options);
        ApplyFrameRate();
    }

    /// <summary>Opens the window; returns the text font, rasterised on a worker meanwhile (opening the window
    /// and rasterising are the two longest steps of a start). The library shows only errors until the
    /// caller has put the font on the GPU (see <see cref="FontSet.Rasterise"/>).</summary>
    static Task<FontAtlases> OpenWindow(int width, int height, string title, bool hidden)
    {
        var problem = DisplayProbe.Problem();
        if (problem is not null)
        {
            Log.Error("Cannot open a window: " + problem);
            throw new NoDisplayException("Cannot open a window: " + problem);
        }
        Task<FontAtlases> font;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            font = Task.Run(() => FontSet.Rasterise());
            // No multisampling: frames are drawn off-screen first, and vsync is left off because some
            // virtual displays never signal it.
            var flags = ConfigFlags.ResizableWindow;
            if (hidden) flags |= ConfigFlags.HiddenWindow;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(width, height, title);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            throw new InvalidOperationException($"The window library could not be loaded: {e.Message}", e);
        }
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("Could not open a window (is a display available? under CI, run inside Xvfb)");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Esc belongs to the game (back, pause); only the window's close button ends the loop.
        Raylib.SetExitKey(KeyboardKey.Null);
        return font;
    }

    /// <summary>The interactive loop: runs until the window is closed or the app quits. Returns the exit code (0).</summary>
    public int Run()
    {
        ThrowIfDisposed();
        interactive = true;
        try
        {
            while (!QuitRequested && !Raylib.WindowShouldClose()) LiveFrame();
        }
        finally { interactive = false; }
        return 0;
    }

    /// <summary>Runs frames on the real mouse and keyboard at the target frame rate for <paramref name="seconds"/>
    /// of real time, as the interactive loop does; fails once the window has been closed.</summary>
    public void RunLive(float seconds)
    {
        ThrowIfDisposed();
        // What the pointer did during scripted frames is not the player's.
        buttonHook?.Discard();
        var clock = Stopwatch.StartNew();
        interactive = true;
        try
        {
            while (!QuitRequested && clock.Elapsed.TotalSeconds < seconds)
            {
                ThrowIfClosed();
                LiveFrame();
            }
        }
        finally { interactive = false; }
    }

    void LiveFrame()
    {
        ReadRealInput();
        Frame(Raylib.GetFrameTime());
    }

    /// <summary>
    /// Plays an automation script (see <see cref="ScriptRunner"/>) with deterministic frames of
    /// <see cref="FrameSeconds"/>; the real mouse and keyboard are ignored meanwhile. True when no line failed.
    /// </summary>
    /// <param name="earlierLines">The log captured since the app started, which <c>expect-log</c> looks through; null for the script's own.</param>
    public bool RunScript(IEnumerable<string> lines, out IReadOnlyList<string> failures, CaptureLogSink earlierLines = null)
    {
        ThrowIfDisposed();
        var runner = new ScriptRunner(this, earlierLines);
        bool ok = runner.Run(lines ?? Array.Empty<string>());
        failures = runner.Failures;
        return ok;
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> and draws it; fails once the window has been closed.</summary>
    public void RunFrame(float seconds)
    {
        ThrowIfDisposed();
        ThrowIfClosed();
        buttonHook?.Discard();
        Frame(seconds);
    }

    void Frame(float seconds)
    {
        ApplyFrameRate();
        UpdateScreenSize(Runtime.Platform);
        Runtime.BeginFrame(seconds);
        Draw();
        Runtime.EndFrame();
    }

    void Draw()
    {
        if (frame.Begin(width, height))
        {
            graphics.BeginFrame(width, height);
            try { Runtime.Rendering.Render(graphics); }
            finally { graphics.EndFrame(); frame.End(); }
        }
        // EndDrawing also shows the frame, waits for the frame rate and reads the window's events.
        Raylib.BeginDrawing();
        frame.Present();
        Raylib.EndDrawing();
        FramesDrawn++;
    }

    /// <summary>Keeps the platform's screen at the window's drawable size; a minimised window keeps the last size.</summary>
    void UpdateScreenSize(Platform p)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (w > 0 && h > 0) { width = w; height = h; }
        p.ScreenWidth = width;
        p.ScreenHeight = height;
    }

    void ApplyFrameRate()
    {
        int rate = !interactive && !ScriptRealTime ? 0 : Math.Max(0, Runtime?.TimeState.TargetFrameRate ?? 60);
        if (rate == appliedFrameRate) return;
        appliedFrameRate = rate;
        Raylib.SetTargetFPS(rate);
    }

    void ReadRealInput()
    {
        var input = Runtime.Input;
        input.RawPointer = Raylib.GetMousePosition();
        if (buttonHook is not null)
        {
            buttonHook.DeliverTo(input);
            input.RawPointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        }
        else input.RawPointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.RawScroll += Raylib.GetMouseWheelMove();
        // raylib queues every press since the last poll, also one already released again.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyMap.Of((KeyboardKey)k) is { } pressed) input.ReportKeyPressed(pressed);
        foreach (var (key, keys) in KeyMap.All) input.SetKey(key, KeyMap.Held(keys));
    }

    public void MovePointer(Vector2 window) => Runtime.Input.RawPointer = window;
    public void SetPointerHeld(bool held) => Runtime.Input.RawPointerHeld = held;
    public void SetKey(Key key, bool held) => Runtime.Input.SetKey(key, held);

    /// <summary>Writes the last drawn frame to a PNG at <paramref name="path"/>; false when nothing was drawn or writing failed.</summary>
    public bool Screenshot(string path)
    {
        try { return !disposed && frame.Capture(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot to '{path}' failed: {e.Message}");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Resizes the window's drawable area to <paramref name="width"/> × <paramref name="height"/> pixels (at least the minimum size).</summary>
    public void Resize(int width, int height)
    {
        ThrowIfDisposed();
        Raylib.SetWindowSize(Math.Max(MinWidth, width), Math.Max(MinHeight, height));
        UpdateScreenSize(Runtime.Platform);
    }

    void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    /// <summary>Frames driven from outside fail once the player has closed the window, which also ends the app.</summary>
    void ThrowIfClosed()
    {
        if (!Raylib.WindowShouldClose()) return;
        QuitRequested = true;
        throw new InvalidOperationException("the window was closed");
    }

    /// <summary>Releases GPU and sound resources and closes the window, then disposes the runtime (which saves the preferences).</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Try(graphics.Dispose, "releasing textures and fonts");
        Try(frame.Dispose, "releasing the frame buffer");
        if (buttonHook is not null) Try(buttonHook.Dispose, "unhooking the mouse buttons");
        if (ownAudio is not null) Try(ownAudio.Dispose, "closing the sound device");
        Try(Raylib.CloseWindow, "closing the window");
        Try(Runtime.Dispose, "shutting the runtime down");
    }

    static void Try(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"Failed {what}: {e.Message}"); }
    }
}
