using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Pelmo;

/// <summary>A death effect: the picture swells and fades, then the object removes itself. Lifecycle: Start runs it (0.45 s).</summary>
public sealed class Puff : Behaviour
{
    public float seconds = 0.45f;

    protected override void Start()
    {
        Transform.TweenScale(Transform.LocalScale * 1.8f, seconds).SetEase(Ease.OutQuad);
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite) Tweens.To(this, () => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), 0f, seconds);
        SceneObject.Destroy(SceneObject, seconds);
    }
}
