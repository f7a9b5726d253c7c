/*
 * Measures frames of a level that setup has played through simulated pointer input. Setup picks
 * the level, stores it in the preferences, opens the scene, then presses, drags along the level's
 * stored solution and releases. Both the 360 settling frames and each measured frame refill the
 * timer first, so the clock cannot run out.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Pelmo;
using Scenes;

namespace Benchmarks;

/// <summary>
/// One steady play frame of a rescue level: the shipped level with the most bees, its winning line drawn,
/// every bee out and pushing at the line, the clock held so the level never ends. Goal: 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class RescueLevelFrameBenchmark
{
    HeadlessHost host;
    UIManager ui;

    static int MostBees()
    {
        int best = 1, most = -1;
        for (int n = 1; n <= RescueLevels.Count; n++)
        {
            int bees = RescueLevels.Load(n)?.hives.Sum(h => h.bees) ?? 0;
            // The strict comparison keeps the lowest level number on a tie, and a level that does
            // not load counts as 0 bees.
            if (bees > most) { most = bees; best = n; }
        }
        return best;
    }

    Vector2 Window(Vector2 world)
    {
        var s = Camera.Main.WorldToScreen(new Vector3(world, 0));
        // Flips the vertical axis: with a screen height of 960, a screen Y of 200 becomes 760.
        return new Vector2(s.X, host.Runtime.Platform.ScreenHeight - s.Y);
    }

    [GlobalSetup]
    public void Setup()
    {
        host = AppOnHeadless.AtHub();
        int level = MostBees();
        // Stored counting from zero, so level 7 is saved as 6, and set before the scene opens.
        host.Runtime.Prefs.SetInt(RescuePrefs.CURRENT_LEVEL, level - 1);
        AppOnHeadless.Open(host, SceneNames.RescueLevel);
        var stroke = RescueLevels.Load(level).solution;
        host.MovePointer(Window(new Vector2(stroke[0], stroke[1])));
        host.Step();
        host.SetPointerHeld(true);
        host.Step();
        // The stroke is a flat list of x, y pairs. The first pair was the press, so this starts at
        // 2, one frame per point.
        for (int i = 2; i + 1 < stroke.Length; i += 2)
        {
            host.MovePointer(Window(new Vector2(stroke[i], stroke[i + 1])));
            host.Step();
        }
        host.Step(12);
        host.SetPointerHeld(false);
        host.Step();
        ui = SceneObject.FindObjectOfType<UIManager>();
        AppOnHeadless.Run(host, 360, HoldClock);
        if (GameController.instance.currentState != GameController.STATE.PLAYING)
            throw new InvalidOperationException($"level {level} is {GameController.instance.currentState}, not in play");
    }

    void HoldClock() => ui.timer = ui.timerMax;

    [Benchmark]
    public void OneFrameInPlay()
    {
        HoldClock();
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// rescue level state after the run: {GameController.instance?.currentState}, bees: {SceneObject.FindObjectsOfType<BeeController>().Count()}");
        host.Dispose();
    }
}
