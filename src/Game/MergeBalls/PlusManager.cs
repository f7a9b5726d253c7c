using Engine.Core;
using Engine.Physics;
using Frame.Sound;

namespace Frundle;

/// <summary>
/// The scene's merge resolver, on the object named "PlusManager". Balls record pending merges by value;
/// once per frame each pending value (ascending) becomes one ball of the next value at the latest merge
/// point, with the merge sound and log2(value) points for the game manager.
/// Lifecycle: Awake makes this the <see cref="instance"/>; Update resolves.
/// </summary>
public sealed class PlusManager : Behaviour
{
    public static PlusManager instance;

    /// <summary>The transform of the ball that reported the latest merge.</summary>
    public Transform plusTransform;
    public SceneObject plusBall4, plusBall8, plusBall16, plusBall32, plusBall64, plusBall128, plusBall256, plusBall512;
    public bool plusBallSpawn2, plusBallSpawn4, plusBallSpawn8, plusBallSpawn16, plusBallSpawn32, plusBallSpawn64, plusBallSpawn128, plusBallSpawn256;
    public GameManager gameManagerS;
    /// <summary>The value that never merges.</summary>
    public string maxBall = "512";

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update() => Plus();

    /// <summary>Marks a merge of the value written as <paramref name="ballId"/> as pending; unknown values are ignored.</summary>
    public void BallBool(string ballId)
    {
        switch (ballId)
        {
            case "2": plusBallSpawn2 = true; break;
            case "4": plusBallSpawn4 = true; break;
            case "8": plusBallSpawn8 = true; break;
            case "16": plusBallSpawn16 = true; break;
            case "32": plusBallSpawn32 = true; break;
            case "64": plusBallSpawn64 = true; break;
            case "128": plusBallSpawn128 = true; break;
            case "256": plusBallSpawn256 = true; break;
        }
    }

    /// <summary>Resolves every pending merge, in ascending value order.</summary>
    public void Plus()
    {
        if (plusBallSpawn2) { plusBallSpawn2 = false; Resolve(1, plusBall4); }
        if (plusBallSpawn4) { plusBallSpawn4 = false; Resolve(2, plusBall8); }
        if (plusBallSpawn8) { plusBallSpawn8 = false; Resolve(3, plusBall16); }
        if (plusBallSpawn16) { plusBallSpawn16 = false; Resolve(4, plusBall32); }
        if (plusBallSpawn32) { plusBallSpawn32 = false; Resolve(5, plusBall64); }
        if (plusBallSpawn64) { plusBallSpawn64 = false; Resolve(6, plusBall128); }
        if (plusBallSpawn128) { plusBallSpawn128 = false; Resolve(7, plusBall256); }
        if (plusBallSpawn256) { plusBallSpawn256 = false; Resolve(8, plusBall512); }
    }

    void Resolve(int points, SceneObject template)
    {
        if (Qen_SoundManager.instance != null) Qen_SoundManager.instance.soundMerge();
        // −1 marks a reached target; adding to it would turn the marker into a meaningless small score on the label.
        if (gameManagerS != null && gameManagerS.score != -1) gameManagerS.score += points;
        if (template == null || plusTransform is null) return;
        var ball = SceneObject.Instantiate(template, plusTransform.Position, plusTransform.Rotation);
        ball.SetActive(true);
        var body = ball.GetComponent<Rigidbody2D>();
        if (body != null) body.Simulated = true;
        ball.Transform.Find("Smoke")?.SceneObject.SetActive(true);
    }
}
