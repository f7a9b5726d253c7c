using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Frame.Sound;

namespace Frundle;

/// <summary>
/// Holds one random ball, frozen, on the spawner until the pointer is lifted, then drops it and re-arms
/// <see cref="timeToSpawn"/> seconds (scaled) later; the next ball shows in the frame after re-arming.
/// Lifecycle: Update only (the re-arming is the delayed call "SpawnBall").
/// </summary>
public sealed class BallSpawner : Behaviour
{
    /// <summary>The ball templates that can be dropped, drawn uniformly.</summary>
    public SceneObject[] Ball = Array.Empty<SceneObject>();
    public SceneObject currentBall;
    public bool ballOnSpawner;
    public bool ballSpawn;
    /// <summary>Seconds of game time from a drop to re-arming.</summary>
    public float timeToSpawn = 0.5f;

    /// <summary>
    /// Largest sideways nudge of a dropped ball, world units. Balls dropped in place would otherwise stack
    /// in a perfectly balanced column that never topples; real balls never balance like that.
    /// </summary>
    public const float DropJitter = 0.02f;

    protected override void Update()
    {
        if (ballSpawn) return;
        if (!ballOnSpawner && Ball is { Length: > 0 })
        {
            var template = Ball[Rand.Range(0, Ball.Length)];
            var ball = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation);
            ball.SetActive(true);
            ball.Transform.Find("Smoke")?.SceneObject.SetActive(false);
            var body = ball.GetComponent<Rigidbody2D>();
            if (body != null) body.Simulated = false;
            ball.Transform.SetParent(Transform, worldPositionStays: true);
            currentBall = ball;
            ballOnSpawner = true;
        }
        if (Pointer.Released && !Pointer.Pressed && ballOnSpawner) Drop();
    }

    void Drop()
    {
        if (Qen_SoundManager.instance != null) Qen_SoundManager.instance.soundClick();
        ballSpawn = true;
        ballOnSpawner = false;
        if (currentBall != null)
        {
            var body = currentBall.GetComponent<Rigidbody2D>();
            if (body != null) body.Simulated = true;
            currentBall.Transform.SetParent(null, worldPositionStays: true);
            // Drawn from the app's one random source, so a seeded run drops the same way again.
            currentBall.Transform.Position += new System.Numerics.Vector3(Rand.Range(-DropJitter, DropJitter), 0, 0);
        }
        Invoke(nameof(SpawnBall), timeToSpawn);
    }

    /// <summary>Re-arms the spawner; runs only as the delayed call set at a drop.</summary>
    public void SpawnBall() => ballSpawn = false;
}
