using System.Collections.Concurrent;
using System.Globalization;
using Engine.Hosting;
using Tests.Frame.Startup;

namespace Tests.Window;

/// <summary>
/// Real input through the X server, sent as a touchpad's tap-to-click or a remote desktop sends it: the
/// press and the release back to back, well inside one frame.
/// </summary>
public class ShortPressWindowTests
{
    const string GameButton = "Game Rescue the Dog";

    [SkippableFact]
    public void ABackToBackClickOnTheHubOpensTheGameAndABackToBackEscComesBack()
    {
        Xdotool.Require();
        var (x, y) = HubPointInWindow(GameButton);
        using var run = new ScriptedRun("shortpress");
        int livePhase = 0;
        var problems = new ConcurrentQueue<string>();
        run.Run(new[]
        {
            "wait 1.5", "expect-scene Qen_Choose",
            "live 2", "wait 0.5", "expect-scene Home",
            "live 2", "wait 0.5", "expect-scene Qen_Choose", "quit",
        }, onOutputLine: (pid, line) =>
        {
            if (!line.Contains("Script: live input")) return;
            try
            {
                var window = Xdotool.WindowOf(pid);
                // The move, press and release leave in one request stream, so they arrive together.
                if (++livePhase == 1) Xdotool.Run("mousemove", "--window", window, x, y, "mousedown", "1", "mouseup", "1");
                else Xdotool.Run("mousemove", "--window", window, x, y, "keydown", "--delay", "0", "Escape", "keyup", "--delay", "0", "Escape");
            }
            catch (Exception e) { problems.Enqueue(e.Message); }
        });

        Assert.Empty(problems);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}\n{run.Tail}");
        Assert.Equal(2, livePhase);
    }

    /// <summary>Where a hub button sits in the 540 × 960 window the app opens, found on the hub headless.</summary>
    static (string X, string Y) HubPointInWindow(string name)
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Step();
        var at = ScreenPoints.Of(app.Runtime, ScreenPoints.FindTappable(name));
        Assert.NotNull(at);
        return (((int)at.Value.X).ToString(CultureInfo.InvariantCulture), ((int)at.Value.Y).ToString(CultureInfo.InvariantCulture));
    }
}
