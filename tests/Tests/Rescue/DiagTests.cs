/*
 * Prints a trace of a level instead of asserting: it draws the stored solution or taps the sky,
 * then logs state, bees, dog and line once a second for twelve seconds. A case fails just when
 * something throws.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Pelmo;
using Xunit.Abstractions;

namespace Tests.Rescue;

public class DiagTests
{
    readonly ITestOutputHelper o;
    public DiagTests(ITestOutputHelper o) => this.o = o;

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(20, true)]
    public void Diag(int number, bool dome)
    {
        // The stored level counts from 0 while level files count from 1.
        using var w = new RescueLevelWorld(currentLevel: number - 1);
        var file = RescueLevels.Load(number);
        if (dome) w.Stroke(RescueLevelWorld.Points(file.solution)); else w.Tap(new Vector2(0, 6));
        var line = w.Line0;
        o.WriteLine($"line {(line ? "yes" : "no")} verts {w.Drawing?.newVerticies.Count} state {w.State}");
        // Skipped for a tap, which leaves no line to read; the later null checks on the line exist
        // for the same case.
        if (line) { var rb = line.GetComponent<Rigidbody2D>(); o.WriteLine($"mass {rb.Mass} type {rb.BodyType} pos {line.Transform.Position} pts {line.GetComponent<PolygonCollider2D>().Points.Count}"); }
        for (int s = 0; s < 12; s++)
        {
            w.Host.Advance(1f);
            var bees = SceneObject.FindObjectsOfType<BeeController>();
            var dog = SceneObject.Find("Dog0");
            o.WriteLine($"t{s + 1} state {w.State} bees {bees.Length} {string.Join(" ", bees.Select(b => b.Transform.Position.ToString("F1", null) + b.currentState))} dog {dog?.Transform.Position} line {line?.Transform.Position} rot {line?.Transform.Rotation}");
        }
    }
}
