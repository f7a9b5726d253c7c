/*
 * Runs forty fixed steps and compares a transcript of the callbacks with a stored text. The
 * recorders share one list, cleared before each step, so the order of its entries is the order of
 * the calls across objects. Neighbouring steps with the same events are folded into one line, and
 * silent steps leave a gap in the numbering. Positions, sizes, gravity and step length all decide
 * at which step an event falls, so changing any of them can change the expected text.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Tests.Physics;

/// <summary>
/// Pins the order in which contacts and trigger overlaps are told across a small scene: two balls
/// landing on a floor and on each other, one passing a trigger band, a child collider telling its
/// body's object too, two handlers on one object, and a ball destroyed while it touches.
/// </summary>
public class CallbackOrderTests
{
    /// <summary>
    /// Writes one entry per call as "kind me&gt;other", such as "enter A'&gt;Floor". The other name
    /// is that of the collider's own object, so a touch by the child collider reads BFoot and not
    /// B.
    /// </summary>
    sealed class Recorder : Behaviour, ICollisionHandler, ITriggerHandler
    {
        /// <summary>
        /// Has no default, so it must be set before the first step tells anything; Listen does so
        /// right after adding the component.
        /// </summary>
        public List<string> Into;
        /// <summary>
        /// Tells two recorders on one object apart: the second one on A signs as A'.
        /// </summary>
        public string Suffix = "";
        string Me => SceneObject.Name + Suffix;
        void Add(string kind, string other) => Into.Add($"{kind} {Me}>{other}");
        public void OnCollisionEnter2D(Collision2D c) => Add("enter", c.Other.SceneObject.Name);
        public void OnCollisionStay2D(Collision2D c) => Add("stay", c.Other.SceneObject.Name);
        public void OnCollisionExit2D(Collision2D c) => Add("exit", c.Other.SceneObject.Name);
        public void OnTriggerEnter2D(Collider2D other) => Add("t-enter", other.SceneObject.Name);
        public void OnTriggerStay2D(Collider2D other) => Add("t-stay", other.SceneObject.Name);
        public void OnTriggerExit2D(Collider2D other) => Add("t-exit", other.SceneObject.Name);
    }

    [Fact]
    public void ContactsAndTriggersAreToldInTheSameOrderAtEveryStep()
    {
        using var s = new PhysicsScene();
        var log = new List<string>();
        Recorder Listen(SceneObject o, string suffix = "") { var r = o.AddComponent<Recorder>(); r.Into = log; r.Suffix = suffix; return r; }

        var floor = PhysicsScene.Floor(0);
        Listen(floor);
        var a = PhysicsScene.Ball("A", new Vector2(0, 0.8f));
        // The two recorders on A are told in the order they were added, so in the transcript each
        // A entry comes directly before its A' twin.
        Listen(a.SceneObject);
        Listen(a.SceneObject, "'");
        var b = PhysicsScene.Ball("B", new Vector2(0.6f, 2.2f));
        Listen(b.SceneObject);
        // The foot has a collider but no body of its own, so it moves with B. Its contact with A
        // at step 29 is told to BFoot and then to B, while its overlap with the band at step 13 is
        // told to BFoot alone.
        var foot = SceneObject.Create("BFoot", b.Transform);
        // The foot reaches 0.45 + 0.1 = 0.55 below B's centre and the ball only 0.5, so the foot
        // enters the band at step 13 and the ball at step 14.
        foot.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        foot.AddComponent<CircleCollider2D>().Radius = 0.1f;
        Listen(foot);
        var band = new SceneObject("Band");
        // The band spans y from 1.1 to 1.3 and x from -0.4 to 1.6. A's top starts at 1.3, so it
        // overlaps from step 1 and has fallen clear at step 10.
        band.Transform.LocalPosition = new Vector3(0.6f, 1.2f, 0);
        var box = band.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 0.2f);
        box.IsTrigger = true;
        Listen(band);

        // One line per run of steps that told the same things: "first-last: events".
        var steps = new List<(int first, int last, string events)>();
        for (int step = 1; step <= 40; step++)
        {
            // Destroyed just before the step, while it touches the floor, B and the foot. The
            // exits of step 30 go to those partners only; A's own recorders are told nothing.
            if (step == 30) SceneObject.Destroy(a.SceneObject);
            log.Clear();
            s.Steps(1);
            var events = string.Join(", ", log);
            // A run grows only if it ended at the step before and told the same text. Without the
            // first check, equal events on both sides of a silent stretch, such as steps 11 and
            // 12, would be joined.
            if (steps.Count > 0 && steps[^1].last == step - 1 && steps[^1].events == events) steps[^1] = (steps[^1].first, step, events);
            else if (log.Count > 0) steps.Add((step, step, events));
        }
        var told = string.Join("\n", steps.Select(r => $"{r.first}-{r.last}: {r.events}"));
        Assert.Equal(Expected, told);
    }

    /// <summary>Recorded from the engine as it stood; a change here changes what games are told.</summary>
    const string Expected =
        "1-1: t-enter A>Band, t-enter A'>Band, t-enter Band>A\n" +
        "2-9: t-stay A>Band, t-stay A'>Band, t-stay Band>A\n" +
        "10-10: t-exit A>Band, t-exit A'>Band, t-exit Band>A\n" +
        "13-13: enter Floor>A, enter A>Floor, enter A'>Floor, t-enter BFoot>Band, t-enter Band>BFoot\n" +
        "14-14: stay Floor>A, stay A>Floor, stay A'>Floor, t-enter B>Band, t-enter Band>B, t-stay BFoot>Band, t-stay Band>BFoot\n" +
        "15-19: stay Floor>A, stay A>Floor, stay A'>Floor, t-stay B>Band, t-stay Band>B, t-stay BFoot>Band, t-stay Band>BFoot\n" +
        "20-20: stay Floor>A, stay A>Floor, stay A'>Floor, t-exit BFoot>Band, t-exit Band>BFoot, t-stay B>Band, t-stay Band>B\n" +
        "21-21: stay Floor>A, stay A>Floor, stay A'>Floor, t-stay B>Band, t-stay Band>B\n" +
        "22-22: enter A>B, enter A'>B, enter B>A, stay Floor>A, stay A>Floor, stay A'>Floor, t-stay B>Band, t-stay Band>B\n" +
        "23-28: stay A>B, stay A'>B, stay B>A, stay Floor>A, stay A>Floor, stay A'>Floor, t-stay B>Band, t-stay Band>B\n" +
        "29-29: enter A>BFoot, enter A'>BFoot, enter BFoot>A, enter B>A, stay A>B, stay A'>B, stay B>A, stay Floor>A, stay A>Floor, stay A'>Floor, t-stay B>Band, t-stay Band>B\n" +
        "30-30: exit BFoot>A, exit B>A, exit B>A, exit Floor>A, t-stay B>Band, t-stay Band>B\n" +
        "31-36: t-stay B>Band, t-stay Band>B\n" +
        "37-37: t-exit B>Band, t-exit Band>B\n" +
        "39-39: enter Floor>B, enter B>Floor\n" +
        "40-40: stay Floor>B, stay B>Floor";
}
