using Engine.Core;
using Engine.Logging;
using Engine.Physics;

namespace Frundle;

/// <summary>
/// The dead-zone trigger near the top of the field. Marks balls inside it, and each frame until the
/// level is finished walks the scene's balls (newest first): the first settled ball (it has touched something and is
/// older than 1 s) in the dead zone loses the level, else the first settled one in the danger area shows
/// the warning line; with neither the line is hidden.
/// Lifecycle: Awake makes this the <see cref="instance"/>; trigger hooks after each fixed step; Update checks.
/// </summary>
public sealed class DeadZoneManger : Behaviour, ITriggerHandler
{
    public static DeadZoneManger instance;

    /// <summary>The warning line.</summary>
    public SceneObject starLine;
    public bool isDeadline_enable;

    /// <summary>A ball counts for the loss or the warning only once older than this, in seconds.</summary>
    public const float SettleSeconds = 1.0f;

    /// <summary>Reused by every pass, so the check allocates nothing.</summary>
    readonly List<Ball> balls = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var ball = other.GetComponent<Ball>();
        if (ball != null) ball.isInDeadZone = true;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var ball = other.GetComponent<Ball>();
        if (ball != null) ball.isInDeadZone = false;
    }

    protected override void Update()
    {
        if (!GameManager.isFinish) CheckShowDeadline();
    }

    /// <summary>
    /// One pass of the dead-zone check, newest ball first. The engine lists objects oldest first, and in a
    /// filling jar the older balls lie lower, inside the danger area: walked in that order, a ball resting in
    /// the danger area would end every pass before the walk reached the newer ball that overflows into the
    /// dead zone, and the level could never be lost.
    /// </summary>
    public void CheckShowDeadline()
    {
        SceneObject.FindObjectsOfType(balls);
        for (int i = balls.Count - 1; i >= 0; i--)
        {
            var ball = balls[i];
            if (!ball.isCheckDanger || ball.lifeTime <= SettleSeconds) continue;
            if (ball.isInDeadZone)
            {
                if (GameManager.instance != null) GameManager.instance.Lose();
                return;
            }
            if (ball.isInDanger)
            {
                ShowDeadLine(true);
                if (Log.Writes(LogLevel.Info)) Log.Info("Deadzone distance = " + (ball.Transform.Position.Y - Transform.Position.Y));
                return;
            }
        }
        if (isDeadline_enable) ShowDeadLine(false);
    }

    public void ShowDeadLine(bool _isShow)
    {
        isDeadline_enable = _isShow;
        if (starLine != null) starLine.SetActive(_isShow);
    }
}
