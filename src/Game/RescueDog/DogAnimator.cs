using Engine.Core;
using Engine.Rendering;

namespace Pelmo;

/// <summary>
/// The dog's picture states, driven by boolean parameters: "Hurt" true shows the hurt picture (or, without
/// one, a reddened dog) and a short shake. No lifecycle hooks beyond what the parameters start.
/// </summary>
public sealed class DogAnimator : Behaviour
{
    public SpriteRenderer body;
    public Sprite idleSprite, hurtSprite;
    static readonly Engine.Mathematics.Color HurtTint = Engine.Mathematics.Color.Hex("#FF8A80");
    readonly Dictionary<string, bool> flags = new();

    public bool GetBool(string name) => flags.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        bool was = GetBool(name);
        flags[name] = value;
        if (name != "Hurt" || was == value || !body) return;
        body.Sprite = value && hurtSprite is not null ? hurtSprite : idleSprite ?? body.Sprite;
        body.Color = value && hurtSprite is null ? HurtTint : Engine.Mathematics.Color.White;
        if (value) Engine.Tweening.TransformTweenExtensions.TweenPunchScale(body.Transform, new System.Numerics.Vector3(0.2f, 0.2f, 0), 0.4f);
    }
}
