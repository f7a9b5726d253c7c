using Engine.Core;
using Engine.Physics;

namespace Frundle;

/// <summary>
/// One numbered ball. A first contact with an equal ball starts a merge: both balls stop being ready,
/// the resolver is told the value and the merge point, and both balls are removed
/// <see cref="ballDestroyTime"/> seconds (scaled) later. Also keeps the age and the danger flags the dead-zone check reads.
/// Lifecycle: Start finds the resolver and disarms the danger check; Update ages the ball (up to a little over 10 s);
/// contacts arrive after each fixed step.
/// </summary>
public sealed class Ball : Behaviour, ICollisionHandler
{
    /// <summary>The ball's value as text, "2" to "512"; the object's tag holds the same text.</summary>
    public string thisBallNo = "2";
    public SceneObject plusManager;
    /// <summary>The partner recorded at this ball's merge.</summary>
    public SceneObject collisionObject;
    /// <summary>Seconds of game time from a merge to the removal of both balls.</summary>
    public float ballDestroyTime = 0.1f;
    /// <summary>Age in seconds of game time; stops growing once past 10.</summary>
    public float lifeTime;
    public bool isCheckDanger;
    public bool isInDeadZone;
    public bool isInDanger;
    public bool isReadyMerge = true;

    /// <summary>Objects on this layer (the side walls) do not arm the danger check.</summary>
    public const int NoDangerLayer = 4;

    protected override void Start()
    {
        isCheckDanger = false;
        plusManager = SceneObject.Find("PlusManager");
    }

    protected override void Update()
    {
        if (lifeTime < 10) lifeTime += Time.DeltaTime;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isReadyMerge) return;
        var other = collision.OtherObject;
        if (other.Layer != NoDangerLayer && !isCheckDanger) isCheckDanger = true;
        var resolver = PlusManager.instance;
        if (resolver != null && thisBallNo == resolver.maxBall) return;
        if (other.Tag != thisBallNo) return;
        // Only balls carry value tags; a tagged object without one, or a scene without the resolver, cannot merge.
        var otherBall = other.GetComponent<Ball>();
        var manager = plusManager.Live()?.GetComponent<PlusManager>();
        if (otherBall == null || manager == null) return;
        otherBall.isReadyMerge = false;
        isReadyMerge = false;
        manager.plusTransform = Transform;
        manager.BallBool(thisBallNo);
        collisionObject = other;
        Invoke(nameof(DestroyBall), ballDestroyTime);
    }

    /// <summary>Removes the partner, then this ball; runs only as the delayed call set at the merge.</summary>
    public void DestroyBall()
    {
        if (collisionObject != null) Destroy(collisionObject);
        Destroy(SceneObject);
    }
}
