using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Frame.UiKit;

/// <summary>
/// Makes an icon grow and wobble in an endless loop once its view has been shown: five 0.4 s swells to
/// 1.1 times, then at 2 s a rotation punch of 20° and a scale punch of 0.1, the whole played forth and
/// back forever. Hooks: Start (listens to the view's show-completed event), OnDestroy (removes the
/// listeners of that event). A repeated show replaces the loop, starting again from the icon's
/// resting pose, rather than layering a second one over it.
/// </summary>
public sealed class IconButtonEffect : Behaviour
{
    public NimUIView view;
    public SceneObject iconEffect;

    Sequence loop;
    Vector3 restScale, restAngles;

    protected override void Start() => view.Live()?.ShowBehavior.onCallback_Completed.AddListener(ShowView_Finished);

    protected override void OnDestroy() => view.Live()?.ShowBehavior.onCallback_Completed.RemoveAllListeners();

    /// <summary>Starts (or restarts) the icon's loop.</summary>
    public void ShowView_Finished()
    {
        var icon = iconEffect.Live();
        if (icon is null) return;
        var t = icon.Transform;
        if (loop is { IsActive: true })
        {
            loop.Kill();
            t.LocalScale = restScale;
            t.LocalEulerAngles = restAngles;
        }
        restScale = t.LocalScale;
        restAngles = t.LocalEulerAngles;
        loop = Tweens.Sequence(icon);
        loop.Insert(0f, t.TweenScale(new Vector3(1.1f), 0.4f).SetEase(Ease.Linear).SetLoops(5, LoopType.Yoyo));
        loop.Insert(2f, t.TweenPunchRotation(new Vector3(0, 0, 20), 1f, 6, 2).SetEase(Ease.OutQuart));
        loop.Insert(2f, t.TweenPunchScale(new Vector3(0.1f), 1f, 2, 1).SetEase(Ease.OutQuart));
        loop.SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }
}
