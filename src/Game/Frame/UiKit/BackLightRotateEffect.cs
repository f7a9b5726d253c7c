using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Frame.UiKit;

/// <summary>
/// Turns a back light endlessly (90° per second about z) once its view has been shown. Hooks: Start
/// (listens to the view's show-completed event), OnDestroy (removes the listeners of that event).
/// A repeated show restarts the one turn instead of adding a second one on top.
/// </summary>
public sealed class BackLightRotateEffect : Behaviour
{
    public NimUIView view;
    public SceneObject objBackLight;

    Tween turn;

    protected override void Start() => view.Live()?.ShowBehavior.onCallback_Completed.AddListener(ShowView_Finished);

    protected override void OnDestroy() => view.Live()?.ShowBehavior.onCallback_Completed.RemoveAllListeners();

    /// <summary>Starts the endless turn of <see cref="objBackLight"/>.</summary>
    public void ShowView_Finished()
    {
        var target = objBackLight.Live();
        if (target is null) return;
        turn?.Kill();
        turn = target.Transform.TweenRotateLocal(new Vector3(0, 0, 90), 1f, RotateMode.Fast)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental)
            .SetLink(this);
    }
}
