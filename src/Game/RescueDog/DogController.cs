using Engine.Core;
using Engine.Physics;

namespace Pelmo;

/// <summary>
/// A dog: a sting (from a bee) or a touch of lava, water or spikes ends the level as a loss. Lifecycle:
/// contact callbacks only; the level controller makes its body dynamic when play starts.
/// </summary>
public sealed class DogController : Behaviour, ICollisionHandler
{
    public DogAnimator mAnimator;
    public SceneObject deathVfx;

    /// <summary>The sting: yelp, hurt look, game over whatever the state was.</summary>
    public void Hurt()
    {
        AudioManager.instance.Live()?.dogAudio.Live()?.Play();
        mAnimator.Live()?.SetBool("Hurt", true);
        SetGameOver();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.OtherObject;
        if (other is null || !(other.CompareTag("Lava") || other.CompareTag("Water") || other.CompareTag("Spike"))) return;
        SetGameOver();
        if (deathVfx) SceneObject.Instantiate(deathVfx, Transform.Position, 0f);
        SceneObject.Destroy(SceneObject);
    }

    static void SetGameOver()
    {
        var controller = GameController.instance;
        if (controller) controller.currentState = GameController.STATE.GAMEOVER;
    }
}
