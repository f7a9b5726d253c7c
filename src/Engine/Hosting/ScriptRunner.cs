using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Logging;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Runs an automation script against a host, one command a line: <c>wait SECONDS</c>, <c>frames N</c>,
/// <c>tap NAME</c>, <c>tap-at X Y</c>, <c>drag X1 Y1 X2 Y2 SECONDS</c>, <c>wheel X Y NOTCHES</c> (negative
/// notches scroll down), <c>key NAME</c>, <c>live SECONDS</c> (real-time frames on the real mouse and
/// keyboard), <c>shot FILE</c>,
/// <c>expect-scene NAME</c>, <c>quit</c>; blank lines and lines starting with # are skipped.
/// Coordinates are reference-canvas pixels from the top-left of the 1080 × 1920 design area.
/// A failed line is recorded and the script goes on; the run succeeds when no line failed.
/// </summary>
public sealed class ScriptRunner
{
    readonly IHostDriver host;
    readonly List<string> failures = new();

    public ScriptRunner(IHostDriver host) { this.host = host; }

    public IReadOnlyList<string> Failures => failures;

    public bool Run(IEnumerable<string> lines)
    {
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string error;
            try { error = Execute(line, out bool quit); if (quit) break; }
            catch (Exception e) { error = e.Message; }
            if (error is not null) failures.Add($"line {number}: {line}: {error}");
        }
        host.Quit();
        return failures.Count == 0;
    }

    string Execute(string line, out bool quit)
    {
        quit = false;
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var args = parts.Skip(1).ToArray();
        switch (parts[0])
        {
            case "wait": Wait(Float(args, 0)); return null;
            case "live":
            {
                float seconds = Float(args, 0);
                Log.Info($"Script: live input for {seconds.ToString(CultureInfo.InvariantCulture)} s");
                host.RunLive(seconds);
                return null;
            }
            case "frames": for (int i = 0, n = (int)Float(args, 0); i < n; i++) host.RunFrame(host.FrameSeconds); return null;
            case "tap":
            {
                var name = string.Join(' ', args);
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
            case "quit": quit = true; return null;
            default: return "unknown command";
        }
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
        host.MovePointer(from);
        host.RunFrame(host.FrameSeconds);
        host.SetPointerHeld(true);
        host.RunFrame(host.FrameSeconds);
        int steps = Math.Max(1, (int)MathF.Ceiling(seconds / host.FrameSeconds));
        for (int i = 1; i <= steps; i++)
        {
            host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            host.RunFrame(host.FrameSeconds);
        }
        host.SetPointerHeld(false);
        host.RunFrame(host.FrameSeconds);
        Log.Info($"drag done over {steps} frames");
    }
}
