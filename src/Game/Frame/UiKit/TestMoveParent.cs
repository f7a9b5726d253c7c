using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Frame.UiKit;

/// <summary>A tween check: after 1 s its object moves 2 units right in 0.2 s (OutQuad). Hooks: Start.</summary>
public sealed class TestMoveParent : Behaviour
{
    protected override void Start() =>
        Transform.TweenMoveLocal(new Vector3(2, 0, 0), 0.2f).SetRelative().SetEase(Ease.OutQuad).SetDelay(1f);
}
