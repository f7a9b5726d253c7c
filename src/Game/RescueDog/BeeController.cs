using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Pelmo;

/// <summary>
/// A bee: pushed by a force toward a dog picked at random, stung into a pause and a harder charge by any
/// contact with a line, a bee or a dog (which it stings), killed by lava or water. Lifecycle: Awake finds
/// its body and waits; Start picks the dog and sets the buzz volume by the sound switch; each fixed step
/// pushes; contacts change its state. Forces in mass × world units / s², times in seconds.
/// </summary>
public sealed class BeeController : Behaviour, ICollisionHandler
{
    public enum STATE { WAIT = 0, MOVE = 1, ATTACK = 2 }

    const float MoveForce = 5f, AttackForce = 10f;

    public Rigidbody2D mRigidbody;
    public Transform target;
    public SceneObject deathVfx;
    public STATE currentState;
    /// <summary>Seconds without force after a contact before the bee charges.</summary>
    public float charingTime = 1f;
    public float timer;
    public AudioSource beeSound;

    protected override void Awake()
    {
        mRigidbody = GetComponent<Rigidbody2D>();
        currentState = STATE.WAIT;
    }

    protected override void Start()
    {
        var dogs = GameController.instance.Live()?.currentLevel.Live()?.dogList;
        if (dogs is { Count: > 0 }) target = dogs[Rand.Range(0, dogs.Count)];
        timer = 0;
        if (beeSound) beeSound.Volume = (AudioManager.instance.Live()?.soundState ?? 0) != 0 ? 1f : 0f;
    }

    protected override void FixedUpdate()
    {
        if (!target || !mRigidbody) return;
        switch (currentState)
        {
            case STATE.MOVE:
                mRigidbody.AddForce(Aim() * MoveForce);
                break;
            case STATE.ATTACK:
                timer += TimeState.FixedDeltaTime;
                if (timer >= charingTime) mRigidbody.AddForce(Aim() * AttackForce);
                break;
        }
    }

    /// <summary>Unit direction to the dog, or to a point one unit right of it, above it, or both (a quarter each).</summary>
    Vector2 Aim()
    {
        int a = Rand.Range(-1, 1), b = Rand.Range(-1, 1);
        var to = target.Position - (Transform.Position + new Vector3(a, b, 0));
        var d = new Vector2(to.X, to.Y);
        float length = new Vector3(to.X, to.Y, to.Z).Length();
        return length <= 0.00001f ? Vector2.Zero : d / length;
    }

    public void StartToAttack()
    {
        currentState = STATE.ATTACK;
        timer = 0;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.OtherObject;
        if (other is null) return;
        if (other.CompareTag("Line")) StartToAttack();
        if (other.CompareTag("Bee")) StartToAttack();
        if (other.CompareTag("Dog"))
        {
            StartToAttack();
            other.GetComponent<DogController>().Live()?.Hurt();
        }
        if (other.CompareTag("Lava") || other.CompareTag("Water"))
        {
            if (deathVfx) SceneObject.Instantiate(deathVfx, Transform.Position, 0f);
            SceneObject.Destroy(SceneObject);
        }
    }
}
