using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The wheel button: a countdown to the next free spin while it waits, an endless attention animation on
/// the icon once it is due. Lifecycle: Awake takes the button on the same object; Start wires the
/// countdown's end and the spin-time event, then decides; LateUpdate hides the countdown's text while the
/// wheel screen is shown; OnDestroy unsubscribes. The animation belongs
/// to the button and dies with it.
/// </summary>
public sealed class SpinButtonManager : Behaviour
{
    public NimUIButton buttonSpin;
    public Image icon;
    public CountDownTimeGroup countDownTimeGroup;
    /// <summary>The wheel screen this button opens, if any: while it is shown the countdown is not drawn, as its digits would show beside the panel.</summary>
    public TileScreen wheelScreen;
    /// <summary>The running attention animation, or null.</summary>
    public Sequence sequence_SpinButton;

    protected override void Awake() => buttonSpin = GetComponent<NimUIButton>();

    protected override void Start()
    {
        countDownTimeGroup.Live()?.InitCallBack(CountDownTimeGroup_CallBack);
        Config.OnChangeSpin_LastTime += OnChangeSpin_LastTime;
        ShowSpinButton();
    }

    protected override void OnDestroy() => Config.OnChangeSpin_LastTime -= OnChangeSpin_LastTime;

    protected override void LateUpdate()
    {
        if (countDownTimeGroup && countDownTimeGroup.timeTxt) countDownTimeGroup.timeTxt.Enabled = !TileScreen.IsShown(wheelScreen);
    }

    /// <summary>Whether the due state shows now (the spin is due at exactly 86400 s).</summary>
    public bool IsAvailableState => sequence_SpinButton is { IsActive: true };

    public void ShowSpinButton()
    {
        if (icon) icon.Color = new Color(1, 1, 1, 1);
        if (countDownTimeGroup) countDownTimeGroup.SceneObject.SetActive(false);
        if (buttonSpin) buttonSpin.Interactable = true;
        long due = Config.GetSpinLastTime() + Config.TIME_SPIN;
        if (due <= Config.GetTimeStamp()) { ShowSpinButtonAvaiable(); return; }
        sequence_SpinButton?.Kill();
        sequence_SpinButton = null;
        if (!countDownTimeGroup) return;
        countDownTimeGroup.SceneObject.SetActive(true);
        countDownTimeGroup.InitCountDownTimeGroup(due - Config.GetTimeStamp());
        countDownTimeGroup.StartCountDownTime();
    }

    public void ShowSpinButtonAvaiable()
    {
        sequence_SpinButton?.Kill();
        sequence_SpinButton = null;
        if (!icon) return;
        var t = icon.Transform;
        var seq = Tweens.Sequence(this);
        seq.Insert(0f, t.TweenPunchPosition(new Vector3(5, 5, 0.1f), Rand.Range(1f, 2f), 5, 1).SetEase(Ease.InBounce));
        seq.Insert(0f, t.TweenPunchRotation(new Vector3(0, 0, 10), Rand.Range(1f, 2f), 5, 1).SetEase(Ease.InOutBack));
        seq.Insert(0f, t.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), Rand.Range(1f, 2f), 5, 1).SetEase(Ease.InBounce));
        seq.Insert(2.0f, t.TweenScale(1.1f, Rand.Range(0.5f, 1f)).SetLoops(Rand.Range(2, 4), LoopType.Yoyo).SetEase(Ease.Linear));
        seq.SetLoops(-1, LoopType.Yoyo);
        sequence_SpinButton = seq;
    }

    public void OnChangeSpin_LastTime() => ShowSpinButton();

    public void CountDownTimeGroup_CallBack(Config.COUNTDOWN_TIME_TYPE type) => ShowSpinButton();
}
