using BenchmarkDotNet.Attributes;
using Brivo;
using Engine.Core;
using Engine.Hosting;
using Scenes;

namespace Benchmarks;

/// <summary>
/// One steady play frame of the shooter with every spawn point's enemy up: the game started from its
/// start button, enemies kept standing and the clock held, so nothing ends. Goal: 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class ShooterFrameBenchmark
{
    HeadlessHost host;
    float hideDelay;

    [GlobalSetup]
    public void Setup()
    {
        hideDelay = EnemyController.hideDelay;
        EnemyController.hideDelay = 1e6f;
        host = AppOnHeadless.AtHub();
        AppOnHeadless.Open(host, SceneNames.Shooter);
        if (!host.TapObject("BtnStart")) throw new InvalidOperationException("no start button");
        var controller = SceneObject.FindWithTag("GameController").GetComponent<GameController>();
        AppOnHeadless.Run(host, 60 * (2 + controller.spawnPoints.Length), HoldClock);
        int up = SceneObject.FindObjectsWithTag("Enemy").Count();
        if (!GameController.isGameStarted || up != controller.spawnPoints.Length)
            throw new InvalidOperationException($"{up} of {controller.spawnPoints.Length} enemies up");
    }

    static void HoldClock() => GameController.availableGameTime = GameController.totalGameTime;

    [Benchmark]
    public void OneFrameInPlay()
    {
        HoldClock();
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        EnemyController.hideDelay = hideDelay;
    }
}
