using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>
/// A notification badge that punches at random moments: after a random 0.2–2 s a scale punch lasting
/// a random 1–1.5 s, then 3 to 5 quick 0.2 s swells, looping forever. Hooks: Awake (finds the image on
/// its object), Start (<see cref="ShowAnimation"/>).
/// </summary>
public sealed class IconNotification : Behaviour
{
    public Image iconNotify;
    public Sequence _sequence;

    protected override void Awake() => iconNotify = GetComponent<Image>();

    protected override void Start() => ShowAnimation();

    /// <summary>Replaces the running loop (if any) with a new one with fresh random timings.</summary>
    public void ShowAnimation()
    {
        _sequence?.Kill();
        if (iconNotify == null) return;
        var t = iconNotify.Transform;
        _sequence = Tweens.Sequence(this);
        float at = Rand.Range(0.2f, 2f);
        float punchSeconds = Rand.Range(1f, 1.5f);
        _sequence.Insert(at, t.TweenPunchScale(new Vector3(0.2f), punchSeconds, 10, 2).SetRelative());
        int swells = Rand.Range(3, 6);
        _sequence.Insert(at + punchSeconds, t.TweenScale(new Vector3(0.2f), 0.2f).SetRelative().SetEase(Ease.Linear).SetLoops(swells, LoopType.Yoyo));
        _sequence.SetLoops(-1, LoopType.Restart);
    }
}
