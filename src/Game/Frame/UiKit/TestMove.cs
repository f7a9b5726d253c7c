using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Frame.UiKit;

/// <summary>A tween check: after 1 s its object slides to its parent's origin in 0.5 s (OutQuad). Hooks: Start.</summary>
public sealed class TestMove : Behaviour
{
    protected override void Start() =>
        Transform.TweenMoveLocal(Vector3.Zero, 0.5f).SetEase(Ease.OutQuad).SetDelay(1f);
}
