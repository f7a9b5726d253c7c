using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Mosaro;

namespace Benchmarks;

/// <summary>
/// The largest shipped tile level: building and dealing it (the board's set-up frame: cells, deal, one
/// tile per cell, fly-ins started), and one frame's update of it in play with every tile on its floor.
/// Goals: build under 5 ms, frame under 0.5 ms.
/// </summary>
[MemoryDiagnoser]
public class TileLevelBenchmark
{
    HeadlessHost host;
    LevelFile largest;
    GameLevelManager built;

    static LevelFile Largest(out int level)
    {
        var files = new AssetFiles(AssetFiles.DefaultRoot);
        level = 1;
        LevelFile best = null;
        for (int n = 1; n <= Config.MAX_LEVEL; n++)
        {
            var f = files.LoadJson<LevelFile>(LevelLibrary.PathOf(n));
            if (f is not null && (best is null || f.CellCount() > best.CellCount())) { best = f; level = n; }
        }
        return best;
    }

    static HeadlessHost NewHost()
    {
        var host = new HeadlessHost { Draw = false };
        Frame.ArtLibrary.Register(host.Runtime.Assets);
        TileGame.ResetStatics();
        TileLayers.Register();
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Engine.Rendering.Camera>().OrthographicSize = 11.04f;
        new SceneObject("GamePlayManager").AddComponent<GamePlayManager>().level = 500;
        return host;
    }

    [GlobalSetup(Target = nameof(BuildAndDealLargestLevel))]
    public void SetupBuild()
    {
        largest = Largest(out _);
        host = NewHost();
        // Build once unmeasured so the templates exist and every measured build is a steady-state one.
        built = LevelObjectFactory.Create(largest, "Warm");
        host.Step();
    }

    [IterationCleanup(Target = nameof(BuildAndDealLargestLevel))]
    public void DropBuilt()
    {
        if (built) SceneObject.Destroy(built.SceneObject);
        host.Step();
    }

    [Benchmark]
    public void BuildAndDealLargestLevel()
    {
        built = LevelObjectFactory.Create(largest, "Level");
        host.RunFrame(1f / 60f);
    }

    [GlobalSetup(Target = nameof(UpdateOneFrameInPlay))]
    public void SetupPlay()
    {
        largest = Largest(out _);
        host = NewHost();
        LevelObjectFactory.Create(largest, "Level");
        host.Advance(3f);
    }

    [Benchmark]
    public void UpdateOneFrameInPlay() => host.RunFrame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
