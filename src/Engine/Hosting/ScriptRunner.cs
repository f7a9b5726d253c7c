using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Logging;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Runs an automation script against a host, one command a line: <c>wait SECONDS</c>, <c>frames N</c>,
/// <c>tap NAME</c>, <c>tap-at X Y</c>, <c>drag X1 Y1 X2 Y2 SECONDS</c>, <c>wheel X Y NOTCHES</c> (negative
/// notches scroll down), <c>key NAME</c>, <c>live SECONDS</c> (real-time frames on the
/// real mouse and keyboard), <c>shot FILE</c>, <c>resize WIDTH HEIGHT</c> (window pixels),
/// <c>expect-scene NAME</c>, <c>quit</c>; blank lines and lines starting with # are skipped.
/// Held strokes: <c>press X Y</c>, <c>move X Y SECONDS</c>, <c>release</c>; <c>wait-real SECONDS</c> waits on
/// the wall clock. What the player got: <c>expect-pref KEY VALUE</c>, <c>expect-log TEXT</c>,
/// <c>expect-visible NAME</c>, <c>expect-text NAME TEXT</c> (see <see cref="ScriptExpectations"/>).
/// Coordinates are reference-canvas pixels from the top-left of the 1080 × 1920 design area.
/// A failed line is recorded and the script goes on; the run succeeds when no line failed.
/// </summary>
public sealed class ScriptRunner
{
    readonly IHostDriver host;
    readonly CaptureLogSink earlierLines;
    readonly List<string> failures = new();

    /// <param name="earlierLines">The log as captured since the app started, for <c>expect-log</c>; null
    /// collects it from the start of the script.</param>
    public ScriptRunner(IHostDriver host, CaptureLogSink earlierLines = null)
    {
        this.host = host;
        this.earlierLines = earlierLines;
    }

    public IReadOnlyList<string> Failures => failures;

    public bool Run(IEnumerable<string> lines)
    {
        using var expectations = new ScriptExpectations(host.Runtime, earlierLines);
        expectations.Start();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string error;
            try { error = Execute(line, expectations, out bool quit); if (quit) break; }
            catch (Exception e) { error = e.Message; }
            if (error is not null) failures.Add($"line {number}: {line}: {error}");
        }
        host.Quit();
        return failures.Count == 0;
    }

    string Execute(string line, ScriptExpectations expect, out bool quit)
    {
        quit = false;
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var args = parts.Skip(1).ToArray();
        var rest = line[parts[0].Length..].Trim();
        switch (parts[0])
        {
            // held strokes, real time and what the player got
            case "press": Press(Window(Float(args, 0), Float(args, 1))); return null;
            case "move": Move(Window(Float(args, 0), Float(args, 1)), Float(args, 2)); return null;
            case "release": Release(); return null;
            case "wait-real": WaitReal(Float(args, 0)); return null;
            case "live":
            {
                float seconds = Float(args, 0);
                Log.Info($"Script: live input for {seconds.ToString(CultureInfo.InvariantCulture)} s");
                host.RunLive(seconds);
                return null;
            }
            case "expect-pref": return expect.Pref(rest);
            case "expect-log": return expect.LogLine(ScriptArgs.Unquote(rest));
            case "expect-visible": return expect.Visible(ScriptArgs.Unquote(rest));
            case "expect-text": return expect.Text(rest);

            case "wait": Wait(Float(args, 0)); return null;
            case "frames": for (int i = 0, n = (int)Float(args, 0); i < n; i++) host.RunFrame(host.FrameSeconds); return null;
            case "tap":
            {
                var name = ScriptArgs.Unquote(string.Join(' ', args));
                var obj = ScreenPoints.FindTappable(name);
                var at = ScreenPoints.Of(host.Runtime, obj);
                if (at is null) return $"no active object or button named '{name}'";
                Tap(at.Value);
                return null;
            }
            case "tap-at": Tap(Window(Float(args, 0), Float(args, 1))); return null;
            case "drag": Drag(Window(Float(args, 0), Float(args, 1)), Window(Float(args, 2), Float(args, 3)), Float(args, 4)); return null;
            case "wheel": host.Wheel(Window(Float(args, 0), Float(args, 1)), Float(args, 2)); return null;
            case "key":
            {
                if (!Enum.TryParse<Key>(args.FirstOrDefault(), true, out var key)) return $"unknown key '{args.FirstOrDefault()}'";
                host.SetKey(key, true); host.RunFrame(host.FrameSeconds);
                host.SetKey(key, false); host.RunFrame(host.FrameSeconds);
                return null;
            }
            case "shot":
                if (args.Length == 0) return "shot needs a file name";
                host.RunFrame(host.FrameSeconds);
                return host.Screenshot(string.Join(' ', args)) ? null : "screenshot failed";
            case "expect-scene":
            {
                var want = string.Join(' ', args);
                var actual = host.Runtime.Scenes.ActiveScene.Name;
                return actual == want ? null : $"active scene is '{actual}'";
            }
            case "resize": return Resize(args);
            case "quit": quit = true; return null;
            default: return "unknown command";
        }
    }

    string Resize(string[] args)
    {
        float w = Float(args, 0), h = Float(args, 1);
        if (w < 1 || h < 1 || w != MathF.Floor(w) || h != MathF.Floor(h)) return "resize needs a whole width and height in pixels";
        // The same limits as the opening size: a huge window ends the app on a display error or eats gigabytes.
        if (w > WindowLimits.MaxSide || h > WindowLimits.MaxSide || !WindowLimits.Allows((int)w, (int)h)) return $"resize needs {WindowLimits.Described}";
        host.Resize((int)w, (int)h);
        host.RunFrame(host.FrameSeconds);
        return null;
    }

    static float Float(string[] args, int i)
    {
        if (i >= args.Length || !float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"argument {i + 1} is missing or not a number");
        return v;
    }

    Vector2 Window(float x, float y) =>
        ScreenPoints.FromCanvas(host.Runtime, new Vector2(x - CanvasScaler.ReferenceWidth / 2, CanvasScaler.ReferenceHeight / 2 - y));

    void Wait(float seconds)
    {
        for (float t = 0; t + 1e-4f < seconds; t += host.FrameSeconds) host.RunFrame(host.FrameSeconds);
    }

    void Tap(Vector2 at)
    {
        host.MovePointer(at);
        host.RunFrame(host.FrameSeconds);
        host.SetPointerHeld(true);
        host.RunFrame(host.FrameSeconds);
        host.SetPointerHeld(false);
        host.RunFrame(host.FrameSeconds);
    }

    void Drag(Vector2 from, Vector2 to, float seconds)
    {
        Press(from);
        int steps = Move(to, seconds);
        Release();
        Log.Info($"drag done over {steps} frames");
    }

    /// <summary>Moves the pointer to a window point, then holds it down there.</summary>
    void Press(Vector2 at)
    {
        host.MovePointer(at);
        host.RunFrame(host.FrameSeconds);
        host.SetPointerHeld(true);
        host.RunFrame(host.FrameSeconds);
    }

    /// <summary>Glides the pointer in a straight line to a window point, one step a frame; returns the frames.</summary>
    int Move(Vector2 to, float seconds)
    {
        var from = host.Runtime.Input.RawPointer;
        int steps = Math.Max(1, (int)MathF.Ceiling(seconds / host.FrameSeconds));
        for (int i = 1; i <= steps; i++)
        {
            host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            host.RunFrame(host.FrameSeconds);
        }
        return steps;
    }

    void Release()
    {
        host.SetPointerHeld(false);
        host.RunFrame(host.FrameSeconds);
    }

    /// <summary>
    /// Runs frames of the usual length until the wall clock has moved on by the seconds, pacing them so
    /// game time never runs ahead of it (threads such as downloads keep real time).
    /// </summary>
    void WaitReal(float seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double played = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            double ahead = played - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(Math.Min(ahead, seconds - clock.Elapsed.TotalSeconds + 1e-3)));
            if (clock.Elapsed.TotalSeconds >= seconds) break;
            host.RunFrame(host.FrameSeconds);
            played += host.FrameSeconds;
        }
    }
}
