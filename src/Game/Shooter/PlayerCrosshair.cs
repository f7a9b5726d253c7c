using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics3D;

namespace Brivo;

/// <summary>
/// The crosshair: it roams by itself from point to point (mostly onto live enemies) and a tap anywhere
/// shoots straight ahead (+z) from where it is. Hits score, add time and raise the streak; a shot at the
/// background costs a second, breaks the streak and flashes the screen red.
/// Lifecycle: Awake takes its start place and finds the controller; Update acts only while play runs.
/// </summary>
public sealed class PlayerCrosshair : Behaviour
{
    /// <summary>Roam speed factor; drops to 0.5 during the 0.25 s after a shot.</summary>
    public static float crosshairMoveSpeed = 2.5f;
    /// <summary>Set at the start of each roam to hits / 25 + 1.</summary>
    public static float crosshairSpeedModifier = 1f;
    /// <summary>World units at which a roam target counts as reached.</summary>
    public static float targetReachThreshold = 0.1f;
    /// <summary>Seconds added to the clock per hit.</summary>
    public static float additionalTime = 1.4f;

    public float crosshairSpeed = 2f;
    public SceneObject redFader, splashEffect, dustEffect, resultPanel;
    public bool isMoving;
    public bool canShoot = true;
    public SceneObject gc;
    public Vector3 targetPoint;
    public Vector3 previousPosition;
    public Ray ray;
    public RaycastHit3D hitInfo;
    public AudioClip shootSfx, hitSfx;
    // Filled afresh for each roam target, so a roam allocates no list.
    List<SceneObject> liveEnemies;

    protected override void Awake()
    {
        isMoving = false;
        canShoot = true;
        targetPoint = Vector3.Zero;
        previousPosition = Transform.Position;
        crosshairSpeedModifier = 1f;
        // A lock cut short by a reload never ran its end, and the speed is shared: start every game at full speed.
        crosshairMoveSpeed = 2.5f;
        gc = SceneObject.FindWithTag("GameController");
    }

    protected override void Update()
    {
        if (!GameController.isGameStarted || GameController.isGameFinished) return;
        // A roam under way makes a new one end at once, so none is started for nothing.
        if (!isMoving) StartRoutine(moveCrosshair());
        if (Pointer.Pressed && canShoot) Shoot();
    }

    /// <summary>The next roam target: a random spot 35 % of the time, else a live enemy (the origin when none).</summary>
    public Vector3 getNewTarget()
    {
        float rx = Rand.Range(-3.5f, 3.5f);
        float ry = Rand.Range(-2f, 6f);
        var enemies = liveEnemies ??= new();
        SceneObject.FindObjectsWithTag("Enemy", enemies);
        var enemyPosition = enemies.Count == 0 ? Vector3.Zero : enemies[Rand.Range(0, enemies.Count)].Transform.Position;
        float v = Rand.Value;
        return v > 0.65f ? new Vector3(rx, ry, 0) : enemyPosition;
    }

    /// <summary>One roam to a new target, eased linearly in the z = 0 plane; ends at once while another is under way.</summary>
    public IEnumerator moveCrosshair()
    {
        if (isMoving) yield break;
        isMoving = true;
        targetPoint = getNewTarget();
        float distance = Vector3.Distance(previousPosition, targetPoint);
        crosshairSpeedModifier = GameController.correctHits / 25f + 1f;
        if (distance <= 1e-6f)
        {
            // Nothing to travel: a zero distance would make the step infinite (NaN at a time scale of 0).
            Transform.Position = new Vector3(targetPoint.X, targetPoint.Y, 0);
            Arrive();
            yield break;
        }
        float k = 1f / distance, t = 0;
        while (true)
        {
            t += crosshairSpeedModifier * crosshairSpeed * k * Time.DeltaTime * crosshairMoveSpeed;
            var p = Vector3.Lerp(previousPosition, targetPoint, Mathf.Clamp01(t));
            Transform.Position = new Vector3(p.X, p.Y, 0);
            if (Vector3.Distance(Transform.Position, targetPoint) <= targetReachThreshold)
            {
                yield return WaitForEndOfFrame.Instance;
                Arrive();
                yield break;
            }
            yield return null;
            if (t >= 1f) { Arrive(); yield break; }
        }
    }

    void Arrive()
    {
        isMoving = false;
        previousPosition = targetPoint;
    }

    /// <summary>Ends the lock of a shot: full roam speed and shooting allowed again after 0.25 s.</summary>
    public IEnumerator reactiveShoot()
    {
        yield return new WaitForSeconds(0.25f);
        crosshairMoveSpeed = 2.5f;
        canShoot = true;
    }

    void Shoot()
    {
        canShoot = false;
        crosshairMoveSpeed = 0.5f;
        Sfx.PlayOnce(this, shootSfx);
        StartRoutine(reactiveShoot());

        var position = Transform.Position;
        ray = new Ray(position, Vector3.UnitZ);
        if (!Raycast3D.Cast(ray, out hitInfo)) return;
        var hit = hitInfo.SceneObject;
        if (hit.CompareTag("Enemy")) OnEnemyHit(hit, position);
        else if (hit.CompareTag("Background")) OnBackgroundHit(hit, position);
    }

    void OnEnemyHit(SceneObject target, Vector3 position)
    {
        Sfx.PlayOnce(this, hitSfx);
        Log.Info("We hit " + target.Name + ". Hit Position: " + position);
        var splash = Effect(splashEffect, position - new Vector3(0, 0, 0.1f), "Splash");
        splash?.Transform.SetParent(target.Transform, true);

        GameController.correctHits += 1;
        GameController.availableGameTime += additionalTime;
        gc.Live()?.GetComponent<GameController>()?.updateScore();
        GameController.streak += 1;

        foreach (var old in SceneObject.FindObjectsWithTag("ShootResult")) SceneObject.Destroy(old);
        if (resultPanel == null) return;
        var e = target.Transform.Position;
        var at = e.X > 0 ? new Vector3(e.X - 1.5f, e.Y, e.Z - 0.25f) : new Vector3(e.X + 1.5f, e.Y, e.Z - 0.25f);
        var popup = SceneObject.Instantiate(resultPanel, at, 0f);
        popup.Name = "ResultPanel";
        var result = popup.GetComponent<ShootResultController>();
        if (result is not null)
        {
            result.uiScore = GameController.streak * GameController.enemyHitPrize;
            result.uiTime = additionalTime;
            result.uiStreak = GameController.streak;
        }
        popup.SetActive(true);
    }

    void OnBackgroundHit(SceneObject target, Vector3 position)
    {
        Log.Info("We hit " + target.Name + ". Hit Position: " + position);
        Effect(dustEffect, position - new Vector3(0, 0, 0.1f), "Dust");
        if (redFader != null)
        {
            var flash = SceneObject.Instantiate(redFader, new Vector3(0, 0, 2), 0f);
            flash.Name = "RedFader";
            flash.SetActive(true);
        }
        GameController.streak = 0;
        GameController.availableGameTime -= 1f;
    }

    // An effect copy turned to face the camera (180° about y), as the scene's effects are authored.
    static SceneObject Effect(SceneObject template, Vector3 at, string name)
    {
        if (template == null) return null;
        var copy = SceneObject.Instantiate(template, at, 0f);
        copy.Name = name;
        copy.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Puts the clip on this object's audio source and plays it unless the source is already playing.</summary>
    public void playSfx(AudioClip _clip) => Sfx.PlayUnlessBusy(this, _clip);
}
