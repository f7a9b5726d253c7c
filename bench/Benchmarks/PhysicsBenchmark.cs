using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Benchmarks;

/// <summary>
/// One fixed step of a full merge jar: 80 resting circle bodies, a floor and two walls, contacts told to
/// a handler on every ball. Goals: under 0.5 ms per step, so a 60 fps frame keeps room for its one or two
/// steps, and 0 B allocated per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmark
{
    HeadlessHost host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { Draw = false };
        Wall(new Vector2(0, -4.7f), new Vector2(7, 0.6f));
        Wall(new Vector2(-3.25f, 0), new Vector2(0.3f, 10));
        Wall(new Vector2(3.25f, 0), new Vector2(0.3f, 10));
        for (int i = 0; i < 80; i++)
        {
            var o = new SceneObject("b" + i);
            o.Transform.LocalPosition = new Vector3(-2.6f + i % 8 * 0.7f, -4 + i / 8 * 0.7f, 0);
            o.AddComponent<CircleCollider2D>().Radius = 0.32f;
            o.AddComponent<Rigidbody2D>();
            o.AddComponent<Toucher>();
        }
        for (int i = 0; i < 300; i++) host.RunFrame(TimeState.FixedDeltaTime);
    }

    static void Wall(Vector2 at, Vector2 size)
    {
        var o = new SceneObject("wall");
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
    }

    [Benchmark]
    public void OneFixedStep() => host.RunFrame(TimeState.FixedDeltaTime);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    public sealed class Toucher : Behaviour, ICollisionHandler
    {
        public int touches;
        public void OnCollisionStay2D(Collision2D collision) => touches++;
    }
}
