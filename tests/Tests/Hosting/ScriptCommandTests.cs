/*
 * Checks the script commands for stored values, log lines, texts, visibility, held strokes and
 * real waiting. The constructor sets up a headless host with a canvas and a camera, and Panel and
 * LabelledButton add the UI a test needs. Run executes script lines and gives back the reason of
 * each failure, so an empty list means that every line passed. Most checks therefore compare these
 * reasons with the expected wording, and the pointer and clock tests also read what the host
 * itself recorded.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Imaging;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Tests.Support;

namespace Tests.Hosting;

/// <summary>The script commands that hold strokes, wait on the clock and state what the player got, run headless.</summary>
public class ScriptCommandTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas;

    public ScriptCommandTests()
    {
        // A half-height of 9.6 units in the 540 × 960 window gives a half-width of 5.4, which the
        // world-space tests below rely on.
        canvas = UiStage.CanvasAndCamera(9.6f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Runs the lines; returns what each failure found, after checking that it names its line.</summary>
    List<string> Run(params string[] lines)
    {
        var runner = new ScriptRunner(host);
        // The runner's result must agree with its list of failures: true exactly when the list is
        // empty.
        Assert.Equal(runner.Run(lines), runner.Failures.Count == 0);
        var found = new List<string>();
        foreach (var f in runner.Failures)
        {
            var m = System.Text.RegularExpressions.Regex.Match(f, @"^line (\d+): ");
            Assert.True(m.Success, $"a failure that names no line: {f}");
            var prefix = $"{m.Value}{lines[int.Parse(m.Groups[1].Value) - 1]}: ";
            Assert.StartsWith(prefix, f);
            found.Add(f[prefix.Length..]);
        }
        return found;
    }

    /// <summary>
    /// Panels are 300 × 120 design pixels and are placed from the centre of their parent. One added
    /// later under the same parent is drawn over the earlier ones.
    /// </summary>
    SceneObject Panel(string name, Vector2 at, Transform parent = null)
    {
        var o = SceneObject.CreateUI(name, parent ?? canvas.Transform);
        o.RectTransform.SizeDelta = new Vector2(300, 120);
        o.RectTransform.AnchoredPosition = at;
        o.AddComponent<Image>();
        return o;
    }

    SceneObject LabelledButton(string name, string label, Vector2 at)
    {
        var o = Panel(name, at);
        o.AddComponent<Button>();
        var text = SceneObject.CreateUI("Label", o.Transform);
        text.RectTransform.Stretch();
        text.AddComponent<Text>().Value = label;
        return o;
    }

    /// <summary>
    /// The stored kind decides the comparison. An int refuses 20.0, a float takes 0.50 for 0.5, and
    /// a string must match exactly, so "020" is not 20. Quotes around a string are optional, but an
    /// empty one can only be written with them.
    /// </summary>
    [Theory]
    [InlineData("expect-pref coin 20", null)]
    [InlineData("expect-pref coin 21", "'coin' is the int 20")]
    [InlineData("expect-pref coin 20.0", "'coin' is the int 20")]
    [InlineData("expect-pref volume 0.5", null)]
    [InlineData("expect-pref volume 0.50", null)]
    [InlineData("expect-pref volume 1", "'volume' is the float 0.5")]
    [InlineData("expect-pref name Ann Lee", null)]
    [InlineData("expect-pref name \"Ann Lee\"", null)]
    [InlineData("expect-pref name Ann", "'name' is the string \"Ann Lee\"")]
    [InlineData("expect-pref empty \"\"", null)]
    [InlineData("expect-pref number 20", "'number' is the string \"020\"")]
    [InlineData("expect-pref missing 0", "'missing' is not stored")]
    public void ExpectPrefComparesAsTheKindTheValueIsStoredAs(string line, string found)
    {
        var prefs = host.Runtime.Prefs;
        prefs.SetInt("coin", 20);
        prefs.SetFloat("volume", 0.5f);
        prefs.SetString("name", "Ann Lee");
        prefs.SetString("empty", "");
        prefs.SetString("number", "020");
        // A null expectation means that the line must pass.
        Assert.Equal(found is null ? Array.Empty<string>() : new[] { found }, Run(line));
    }

    [Fact]
    public void ExpectLogFindsLinesLoggedSinceTheScriptStartedOnly()
    {
        using var log = new LogCapture();
        // The capture is already running here, so this line is in the log; the command must still
        // leave it out, because it was written before the script began.
        Log.Info("said before the script");
        var found = Run("drag 100 100 500 100 0.1", "expect-log drag done over", "expect-log said before the script");
        Assert.Single(found);
        Assert.StartsWith("no log line of ", found[0]);
        Assert.Contains("the last was \"drag done over", found[0]);
    }

    [Fact]
    public void ExpectTextReadsTheTextOnTheObjectOrUnderIt()
    {
        var score = SceneObject.CreateUI("TxtScore", canvas.Transform);
        score.AddComponent<Text>().Value = "120";
        LabelledButton("BtnAgain", "Play again", new Vector2(0, -300));
        // The whole text must match, so 12 does not pass for 120. An object can be named by itself
        // or by its button's label.
        var found = Run(
            "expect-text TxtScore 120", "expect-text TxtScore 12",
            "expect-text BtnAgain Play again", "expect-text \"Play again\" \"Play again\"",
            "expect-text BtnAgain Play", "expect-text TxtGone 1");
        Assert.Equal(new[]
        {
            "'TxtScore' shows \"120\"",
            "'BtnAgain' shows \"Play again\"",
            "no active object or button named 'TxtGone'",
        }, found);
    }

    [Fact]
    public void TapAndExpectVisibleTakeALabelWithSpacesQuotedOrNot()
    {
        int clicks = 0;
        LabelledButton("BtnAgain", "Play again", Vector2.Zero).GetComponent<Button>().OnClick.AddListener(() => clicks++);
        host.Step();
        // The two taps, unquoted and quoted, must each reach the button, which gives the two
        // clicks counted below.
        Assert.Empty(Run("tap Play again", "tap \"Play again\"", "expect-visible \"Play again\"", "expect-visible Play again"));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ExpectTextFailsOnAnObjectWithoutText()
    {
        Panel("Plain", Vector2.Zero);
        Assert.Equal(new[] { "'Plain' has no text element" }, Run("expect-text Plain x"));
    }

    [Theory]
    [InlineData("shown", null)]
    [InlineData("label", null)]
    [InlineData("covered", "is covered at its centre (270, 480) by 'Canvas/Cover'")]
    [InlineData("covered by a clear blocker", "is covered at its centre (270, 480) by 'Canvas/Cover'")]
    [InlineData("under a faded panel", null)]
    [InlineData("outside", "outside the 540 × 960 window")]
    [InlineData("faded", "is faded out (alpha 0)")]
    [InlineData("squashed", "has no size on the window")]
    [InlineData("inactive", "no active object or button named 'BtnPlay'")]
    public void ExpectVisibleWantsTheObjectDrawnInsideTheWindowAndOnTop(string how, string found)
    {
        var button = LabelledButton("BtnPlay", "Play", Vector2.Zero);
        var name = how == "label" ? "Play" : "BtnPlay";
        switch (how)
        {
            // Moved by 50, the cover still spans -100 to 200 around the middle, so it lies over
            // the button's centre, the point that is tested.
            case "covered": Panel("Cover", new Vector2(50, 0)); break;
            // A clear image draws nothing but still takes the pointer, so it counts as a cover.
            // The faded panel in the next case does not, because its group lets the pointer
            // through.
            case "covered by a clear blocker": Panel("Cover", Vector2.Zero).GetComponent<Image>().Color = Color.Clear; break;
            case "under a faded panel":
                var faded = Panel("Cover", Vector2.Zero).AddComponent<CanvasGroup>();
                faded.Alpha = 0;
                faded.BlocksRaycasts = false;
                break;
            // The window is 1080 design pixels wide. The button's centre moves to 540 + 500 =
            // 1040, still inside, but its right edge reaches 1190, so reaching past the edge is
            // enough to fail.
            case "outside": button.RectTransform.AnchoredPosition = new Vector2(500, 0); break;
            case "faded": button.AddComponent<CanvasGroup>().Alpha = 0; break;
            case "squashed": button.Transform.LocalScale = new Vector3(0, 1, 1); break;
            case "inactive": button.SetActive(false); break;
        }
        host.Step();
        var failures = Run("expect-visible " + name);
        if (found is null) Assert.Empty(failures);
        else Assert.Contains(found, Assert.Single(failures));
    }

    [Fact]
    public void ExpectVisibleSeesATextThatCatchesNoPointer()
    {
        // The text sits on a board whose image lies at the same point, so its own parent must not
        // be reported as covering it.
        var score = SceneObject.CreateUI("TxtScore", Panel("Board", Vector2.Zero).Transform);
        score.RectTransform.SizeDelta = new Vector2(200, 60);
        score.AddComponent<Text>().Value = "120";
        host.Step();
        Assert.Empty(Run("expect-visible TxtScore"));
        // No step follows, so the command must look at the current value and not at what the last
        // frame drew.
        score.GetComponent<Text>().Value = "";
        Assert.Equal(new[] { "'TxtScore' draws no graphic" }, Run("expect-visible TxtScore"));
    }

    [Fact]
    public void ExpectVisibleFindsAWorldSpriteUnlessAPanelLiesOverIt()
    {
        var ball = new SceneObject("Ball");
        var img = new ImageData(100, 100);
        ball.AddComponent<SpriteRenderer>().Sprite = new Sprite("ball", new Texture("ball", img), new RectF(0, 0, 100, 100), new Vector2(0.5f, 0.5f));
        host.Step();
        Assert.Empty(Run("expect-visible Ball"));
        Panel("Shade", Vector2.Zero);
        host.Step();
        Assert.Contains("by the UI element 'Canvas/Shade'", Assert.Single(Run("expect-visible Ball")));
        // At 30 units the ball is far beyond the 5.4-unit edge. The shade is still up, but the
        // reason given is now the window.
        ball.Transform.LocalPosition = new Vector3(30, 0, 0);
        Assert.Contains("outside the 540 × 960 window", Assert.Single(Run("expect-visible Ball")));
    }

    [Fact]
    public void ExpectVisibleMeasuresAWorldLabelByItsText()
    {
        var label = new SceneObject("Score").AddComponent<TextLabel>();
        label.Size = 1;
        label.Value = "Score: 0";
        host.Step();
        Assert.Empty(Run("expect-visible Score"));
        label.Transform.LocalPosition = new Vector3(4, 0, 0); // its 4.6-unit width reaches past the edge, 5.4 units out
        Assert.Contains("outside the 540 × 960 window", Assert.Single(Run("expect-visible Score")));
        // The label is still past the edge, yet the reason is the missing text: having nothing to
        // draw is reported before the position is.
        label.Value = "";
        Assert.Equal(new[] { "'Score' draws no visible sprite or text" }, Run("expect-visible Score"));
    }

    /// <summary>Records the pointer each frame, in window pixels from the top-left.</summary>
    sealed class PointerLog : Behaviour
    {
        public readonly List<(bool held, Vector2 at)> Frames = new();
        protected override void Update()
        {
            var input = Runtime.Current.Input;
            // Input positions count up from the bottom of the window, so Y is flipped to give the
            // top-left pixels the checks use.
            Frames.Add((input.Held, new Vector2(input.Position.X, Runtime.Current.Platform.ScreenHeight - input.Position.Y)));
        }
    }

    [Fact]
    public void PressMoveAndReleaseHoldOneStrokeAcrossCommands()
    {
        var log = new SceneObject("log").AddComponent<PointerLog>();
        host.Step();
        // Drops the frame just run, so the log begins with the script's own frames.
        log.Frames.Clear();
        // design pixels (the window is half of them): a corner, a wait while held, then the release
        Assert.Empty(Run("press 100 100", "move 500 100 0.1", "move 500 900 0.1", "frames 3", "release", "frames 1"));
        var flags = string.Concat(log.Frames.Select(f => f.held ? 'H' : '.'));
        // The two moves of 0.1 s take about 6 frames each at 60 a second, and with the 3 waiting
        // frames that makes the 15 held ones. A gap in the hold would break the match.
        Assert.Matches(@"^\.H{15,}\.+$", flags); // one stroke: up at the start, held through the wait, up at the end
        var held = log.Frames.Where(f => f.held).Select(f => f.at).ToList();
        Assert.Equal(new Vector2(50, 50), held[0]);
        // The corner must be recorded exactly. If the second move began before the first had
        // arrived, the stroke would cut it.
        Assert.Contains(new Vector2(250, 50), held);
        Assert.Equal(new Vector2(250, 450), held[^1]);
        Assert.False(host.Runtime.Input.RawPointerHeld);
    }

    [Fact]
    public void WaitRealWaitsOnTheWallClockWithoutRunningGameTimeAhead()
    {
        float before = host.Runtime.TimeState.UnscaledTime;
        var clock = Stopwatch.StartNew();
        Assert.Empty(Run("wait-real 0.25"));
        double took = clock.Elapsed.TotalSeconds;
        float played = host.Runtime.TimeState.UnscaledTime - before;
        Assert.InRange(took, 0.25, 2);
        // At least one frame must have run, and game time may lead the measured real time by at
        // most one frame. The upper limit of 2 s above leaves room for a slow machine.
        Assert.InRange(played, 1f / 60f, (float)took + 1f / 60f);
    }
}
