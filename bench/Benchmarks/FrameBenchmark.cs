using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;

namespace Benchmarks;

/// <summary>
/// One frame's update (no drawing) with 2,000 active sprites, 500 running tweens and 200 routines
/// waiting on time. Goal: under 0.5 ms and no allocation per frame in steady state.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    HeadlessHost host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { Draw = false };
        var img = new ImageData(8, 8);
        var sprite = Sprite.FromImage("bench", img);
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        for (int i = 0; i < 2000; i++)
        {
            var o = new SceneObject("s" + i);
            o.Transform.LocalPosition = new Vector3(i % 50, i / 50, 0);
            o.AddComponent<SpriteRenderer>().Sprite = sprite;
            if (i < 500) o.Transform.TweenMove(new Vector3(10, 10, 0), 5f).SetLoops(-1, LoopType.Yoyo);
        }
        host.Step();
        for (int i = 0; i < 200; i++) waiter.StartRoutine(Waiter.Wait());
        host.Step(10);
    }

    [Benchmark]
    public void UpdateOneFrame() => host.RunFrame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    public sealed class Waiter : Behaviour
    {
        static readonly WaitForSeconds Long = new(1e6f);

        public static IEnumerator Wait()
        {
            while (true) yield return Long;
        }
    }
}
