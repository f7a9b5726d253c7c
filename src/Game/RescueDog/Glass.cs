using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Pelmo;

/// <summary>
/// Breakable glass: the first touch of a dog, a bee or a line cracks it after 1 s and removes it 1 s
/// later, with the break sound each time. Lifecycle: Start finds its sprite; contacts start the routine.
/// </summary>
public sealed class Glass : Behaviour, ICollisionHandler
{
    public bool isBreaking;
    public SpriteRenderer mSprite;
    public Sprite breakingSprite;

    protected override void Start() => mSprite = GetComponent<SpriteRenderer>();

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.OtherObject;
        if (isBreaking || other is null) return;
        if (!(other.CompareTag("Dog") || other.CompareTag("Bee") || other.CompareTag("Line"))) return;
        isBreaking = true;
        StartRoutine(Breaking());
    }

    public IEnumerator Breaking()
    {
        yield return new WaitForSeconds(1f);
        AudioManager.instance.Live()?.breakAudio.Live()?.Play();
        if (mSprite) mSprite.Sprite = breakingSprite;
        yield return new WaitForSeconds(1f);
        AudioManager.instance.Live()?.breakAudio.Live()?.Play();
        SceneObject.Destroy(SceneObject);
    }
}
