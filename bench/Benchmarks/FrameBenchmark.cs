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
/// One frame with 2,000 active sprites, 500 of them moved by running tweens, and 200 routines waiting on
/// time: the update, then every sprite sorted and drawn into the counting backend. Goal: under 0.5 ms and
/// no allocation per frame in steady state.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    const int Sprites = 2000;
    HeadlessHost host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        // The grid is 50 x 40 units; the camera takes all of it in, so every sprite is drawn every frame.
        var camera = new SceneObject("camera");
        camera.Transform.LocalPosition = new Vector3(24.5f, 19.5f, -10);
        camera.AddComponent<Camera>().OrthographicSize = 48;
        var img = new ImageData(8, 8);
        var sprite = Sprite.FromImage("bench", img);
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        for (int i = 0; i < Sprites; i++)
        {
            var o = new SceneObject("s" + i);
            o.Transform.LocalPosition = new Vector3(i % 50, i / 50, 0);
            o.AddComponent<SpriteRenderer>().Sprite = sprite;
            if (i < 500) o.Transform.TweenMove(new Vector3(10, 10, 0), 5f).SetLoops(-1, LoopType.Yoyo);
        }
        host.Step();
        for (int i = 0; i < 200; i++) waiter.StartRoutine(Waiter.Wait());
        host.Step(10);
        if (host.Graphics.DrawCalls < Sprites)
            throw new InvalidOperationException($"a frame drew {host.Graphics.DrawCalls} times, fewer than its {Sprites} sprites");
    }

    [Benchmark]
    public void UpdateAndDrawOneFrame() => host.RunFrame(1f / 60f);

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
