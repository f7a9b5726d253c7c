using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Frundle;

/// <summary>The puff shown where a merged ball appears: grows and fades over <see cref="seconds"/> (game time), then hides. Lifecycle: OnEnable plays it.</summary>
public sealed class SmokePuff : Behaviour
{
    public SpriteRenderer puff;
    public float seconds = 0.45f;
    public float startScale = 0.6f, endScale = 1.6f;

    protected override void OnEnable()
    {
        if (puff == null) return;
        Transform.LocalScale = new Vector3(startScale, startScale, 1);
        var c = puff.Color;
        puff.Color = new Engine.Mathematics.Color(c.R, c.G, c.B, 0.7f);
        Transform.TweenScale(endScale, seconds).SetEase(Ease.OutQuad).SetLink(this);
        puff.TweenFade(0, seconds).SetLink(this).OnComplete(() => SceneObject.SetActive(false));
    }
}
