using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Mosaro;
using Scenes;

namespace Benchmarks;

/// <summary>
/// One steady play frame of the floor-tile game on the level a new player meets, floors slid in and
/// every tile waiting for a tap. Goal: 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FloorTilesFrameBenchmark
{
    HeadlessHost host;

    [GlobalSetup]
    public void Setup()
    {
        host = AppOnHeadless.AtHub();
        AppOnHeadless.Open(host, SceneNames.FloorTiles);
        host.Advance(2f);
        if (GameManager.instance?.level is null) throw new InvalidOperationException("no floor-tile level in play");
    }

    [Benchmark]
    public void OneFrameInPlay() => host.Step();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
