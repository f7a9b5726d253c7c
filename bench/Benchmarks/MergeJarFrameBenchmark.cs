using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Frundle;
using Scenes;

namespace Benchmarks;

/// <summary>
/// One steady play frame of the merge game's "Game" scene with 80 balls resting in the jar (held from
/// merging, so the jar stays full, and armed for the dead-zone check): update, fixed step, contacts told to
/// every ball, drawing into the counting backend. Goal: 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class MergeJarFrameBenchmark
{
    public const int Balls = 80;
    HeadlessHost host;

    [GlobalSetup]
    public void Setup()
    {
        host = AppOnHeadless.AtHub();
        AppOnHeadless.Open(host, SceneNames.MergePlay);
        var template = SceneObject.FindObjectOfType<BallSpawner>().Ball[0];
        const int perRow = 10;
        for (int i = 0; i < Balls; i++)
        {
            float x = -2.7f + i % perRow * 0.6f + (i / perRow % 2) * 0.1f;
            float y = FrundleGameScene.FloorTop + 0.4f + i / perRow * 0.6f;
            var ball = SceneObject.Instantiate(template, new Vector3(x, y, 0), 0);
            ball.SetActive(true);
            ball.GetComponent<Rigidbody2D>().Simulated = true;
            ball.GetComponent<Ball>().isReadyMerge = false;
        }
        host.Step(300);
        // Armed as a first contact arms it, so the dead-zone check walks every ball each frame.
        foreach (var ball in SceneObject.FindObjectsOfType<Ball>()) ball.isCheckDanger = true;
        int inPlay = SceneObject.FindObjectsOfType<Ball>().Count(b => b.GetComponent<Rigidbody2D>().Simulated);
        if (inPlay != Balls) throw new InvalidOperationException($"{inPlay} balls in play, not {Balls}");
    }

    [Benchmark]
    public void OneFrameInPlay() => host.Step();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
