using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// The checks a script states about what the player got: stored preferences, log lines, what is drawn
/// and what a text shows. Each returns null when it holds, otherwise what was found instead. Log lines
/// are those of a capture the caller started earlier (at the app's start), or else those collected
/// from <see cref="Start"/> until <see cref="Dispose"/>.
/// </summary>
internal sealed class ScriptExpectations : IDisposable
{
    readonly Runtime runtime;
    readonly CaptureLogSink log;
    readonly bool ownLog;

    /// <param name="earlierLines">A capture already receiving the log, or null to collect from <see cref="Start"/>.</param>
    public ScriptExpectations(Runtime runtime, CaptureLogSink earlierLines = null)
    {
        this.runtime = runtime;
        ownLog = earlierLines is null;
        log = earlierLines ?? new CaptureLogSink();
    }

    public void Start() { if (ownLog) Log.AddSink(log); }
    public void Dispose() { if (ownLog) Log.RemoveSink(log); }

    /// <summary>The preference under the key equals the value read as the kind it is stored as.</summary>
    public string Pref(string args)
    {
        var (key, want) = ScriptArgs.First(args);
        if (key.Length == 0) return "expect-pref needs a key and a value";
        var stored = runtime.Prefs.GetStored(key);
        bool same = stored switch
        {
            int i => int.TryParse(want, NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) && w == i,
            float f => float.TryParse(want, NumberStyles.Float, CultureInfo.InvariantCulture, out var w) && w == f,
            string s => s == want,
            _ => false,
        };
        if (same) return null;
        return stored switch
        {
            null => $"'{key}' is not stored",
            string s => $"'{key}' is the string \"{s}\"",
            float f => $"'{key}' is the float {f.ToString(CultureInfo.InvariantCulture)}",
            _ => $"'{key}' is the int {stored}",
        };
    }

    /// <summary>Some line logged since the capture began contains the text.</summary>
    public string LogLine(string text)
    {
        if (text.Length == 0) return "expect-log needs a text";
        if (log.Contains(text)) return null;
        var lines = log.Lines;
        string last = lines.Count == 0 ? "none" : $"the last was \"{lines[^1].Message}\"";
        return $"no log line of {lines.Count} contains it ({last}{(Log.Enabled ? "" : "; logging is off")})";
    }

    /// <summary>A text element on the named object (or under it) shows the text; \n in the text stands for a line break.</summary>
    public string Text(string args)
    {
        var (name, want) = ScriptArgs.First(args);
        var obj = ScreenPoints.FindTappable(name);
        if (obj is null) return $"no active object or button named '{name}'";
        want = want.Replace("\\n", "\n");
        string shown = null;
        var ui = obj.GetComponentInChildren<Text>();
        if (ui is not null) shown = ui.Value;
        else if (obj.GetComponentInChildren<TextLabel>() is { } label) shown = label.Value;
        if (shown is null) return $"'{name}' has no text element";
        return shown == want ? null : $"'{name}' shows \"{shown.Replace("\n", "\\n")}\"";
    }

    /// <summary>
    /// The named object (or button label) draws something, its drawn rectangle lies inside the window,
    /// and the topmost UI element at its centre is the object or one of its children.
    /// </summary>
    public string Visible(string name)
    {
        var obj = ScreenPoints.FindTappable(name);
        if (obj is null) return $"no active object or button named '{name}'";
        var rect = ScreenCover.DrawnRect(runtime, obj, out var reason);
        if (rect is not { } r) return $"'{name}' {reason}";
        var p = runtime.Platform;
        const float slack = 1f;
        if (r.Width <= 0 || r.Height <= 0) return $"'{name}' has no size on the window ({Describe(r)})";
        if (r.XMin < -slack || r.YMin < -slack || r.XMax > p.ScreenWidth + slack || r.YMax > p.ScreenHeight + slack)
            return $"'{name}' lies at {Describe(r)}, outside the {p.ScreenWidth} × {p.ScreenHeight} window";
        var top = ScreenCover.TopmostUiAt(runtime, r.Center);
        if (obj.RectTransform is not null)
        {
            if (top is null) return $"'{name}' is not drawn at its centre {Describe(r.Center)}";
            if (!top.Transform.IsChildOf(obj.Transform)) return $"'{name}' is covered at its centre {Describe(r.Center)} by '{Path(top)}'";
        }
        else if (top is not null) return $"'{name}' is covered at its centre {Describe(r.Center)} by the UI element '{Path(top)}'";
        return null;
    }

    static string Describe(Mathematics.RectF r) =>
        string.Create(CultureInfo.InvariantCulture, $"({r.X:0}, {r.Y:0}) {r.Width:0} × {r.Height:0} px");

    static string Describe(System.Numerics.Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0}, {v.Y:0})");

    static string Path(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        return parent is null ? obj.Name : parent.SceneObject.Name + "/" + obj.Name;
    }
}
