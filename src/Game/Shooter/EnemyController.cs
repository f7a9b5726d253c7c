using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;

namespace Brivo;

/// <summary>
/// A target that pops up at its spawn point, stands for <see cref="hideDelay"/> seconds and sinks away,
/// then frees its spawn point and removes itself. Hits do not shorten its life.
/// Lifecycle: Start finds the controller, flattens the enemy, begins the rise and picks a look; the rise
/// and the sink are routines on game time, so they go on after the game has finished.
/// </summary>
public sealed class EnemyController : Behaviour
{
    /// <summary>Seconds an enemy stands; a tenth of it is the wait before it rises.</summary>
    public static float hideDelay = 2f;

    /// <summary>Index of its spawn point, set by the spawner.</summary>
    public int locationID;
    /// <summary>The child whose renderer shows the look.</summary>
    public SceneObject myImage;
    /// <summary>The looks to choose from (tints of the enemy's sprite).</summary>
    public Color[] availableMats = { Color.White };
    public Vector3 startingScale = new(1, 0.02f, 1);
    public Vector3 targetScale = Vector3.One;
    /// <summary>Rise and sink speed: a full move takes 1 / animSpeed seconds.</summary>
    public float animSpeed = 3f;
    public SceneObject gc;

    protected override void Start()
    {
        gc = SceneObject.FindWithTag("GameController");
        startingScale = new Vector3(1, 0.02f, 1);
        targetScale = Vector3.One;
        Transform.LocalScale = startingScale;
        StartRoutine(show());
        if (availableMats is { Length: > 0 } && myImage != null && myImage.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Color = availableMats[Rand.Range(0, availableMats.Length)];
    }

    /// <summary>Waits a tenth of <see cref="hideDelay"/>, rises to full height, then starts <see cref="hide"/>.</summary>
    public IEnumerator show()
    {
        yield return new WaitForSeconds(hideDelay / 10f);
        float t = 0;
        while (true)
        {
            t += Time.DeltaTime * animSpeed;
            Transform.LocalScale = new Vector3(1, 0.02f + (1f - 0.02f) * Mathf.SmoothStep01(t), 1);
            if (t >= 1f) { StartRoutine(hide()); yield break; }
            yield return null;
        }
    }

    /// <summary>Stands for <see cref="hideDelay"/>, sinks flat, frees the spawn point and removes the enemy.</summary>
    public IEnumerator hide()
    {
        yield return new WaitForSeconds(hideDelay);
        float t = 0;
        while (true)
        {
            t += Time.DeltaTime * animSpeed;
            Transform.LocalScale = new Vector3(1, 1f + (0.02f - 1f) * Mathf.SmoothStep01(t), 1);
            if (t >= 1f) break;
            yield return null;
        }
        var controller = gc.Live()?.GetComponent<GameController>();
        if (controller is not null)
        {
            if (locationID >= 0 && locationID < controller.spawnPointsFlags.Length) controller.spawnPointsFlags[locationID] = false;
            else Log.Warning($"Enemy '{Name}' has no spawn point {locationID} to free");
        }
        SceneObject.Destroy(SceneObject);
    }
}
