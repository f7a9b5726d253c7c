using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>
/// The animated button, beside the engine button on the same element. An accepted click sounds,
/// fires <see cref="OnPointerClickCallBack_Start"/> at once, plays the click animation and fires
/// <see cref="OnPointerClickCallBack_Completed"/> once the animation's total duration has passed;
/// for that same time it can lock itself and every other animated button. Hooks: Awake (base records
/// start values), Start (adds the click sound to the start event), OnDisable (stops the click
/// animation, puts the button back to its start values and lifts its locks; a pending completion is
/// dropped with the button's routines). Waits follow <see cref="UIKitSettings.IgnoreTimeScale"/>.
/// </summary>
public class NimUIButton : UIComponentBase, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>When clear, each click makes this button non-interactable for the click duration.</summary>
    public bool AllowMultipleClicks;
    /// <summary>When set, each click makes every animated button ignore clicks for the click duration.</summary>
    public bool BlockAllButtonClicks = true;
    public bool UseOnPointerClick;
    public NimUIButtonBehavior OnPointerClick_NimUIButtonBehavior = new();
    public SceneEvent OnPointerClickCallBack_Start = new();
    public SceneEvent OnPointerClickCallBack_Completed = new();
    /// <summary>
    /// Fired by a click on the button while it is shown not interactable (greyed), not merely locked for
    /// its own click animation, so its screen can say why it does not act.
    /// </summary>
    public SceneEvent OnPointerClickCallBack_Refused = new();
    public bool UseOnPointerDown;
    public SceneEvent OnPointerDownCallBack = new();
    public bool UseOnPointerUp;
    public SceneEvent OnPointerUpCallBack = new();

    Routine ownLockWait;
    Routine globalBlockWait;
    Button m_button;

    /// <summary>The engine button on the same element, looked up on first use.</summary>
    public Button Button => m_button ??= GetComponent<Button>();

    /// <summary>
    /// The engine button's interactable flag; an element without one counts as interactable. While the
    /// click's own lock holds the button, a value set from outside (a screen greying its buttons as a level
    /// ends) is kept and applied when the lock ends, so the lock never undoes it.
    /// </summary>
    public bool Interactable
    {
        get => Button?.Interactable ?? true;
        set
        {
            if (ownLockWait is not null) { afterOwnLock = value; return; }
            SetButtonInteractable(value);
        }
    }

    // What was asked of Interactable while the own lock held the button; none: the lock ends on interactable.
    bool? afterOwnLock;

    void SetButtonInteractable(bool value)
    {
        if (Button is { } b) b.Interactable = value;
    }

    void EndOwnLock()
    {
        ownLockWait = null;
        SetButtonInteractable(afterOwnLock ?? true);
        afterOwnLock = null;
    }

    protected override void Start()
    {
        OnPointerClickCallBack_Start.AddListener(PlayClickSound);
    }

    protected override void OnDisable()
    {
        UIAnimator.StopAnimations(this, UIAnimationType.Punch);
        UIAnimator.StopAnimations(this, UIAnimationType.State);
        ResetToStartValues();
        // The engine has already ended the waits with the deactivation; undo what they would have undone.
        if (ownLockWait is not null) EndOwnLock();
        if (globalBlockWait is not null)
        {
            globalBlockWait = null;
            SettingNimUIButton.isClickAvaiable = true;
        }
    }

    // The tile game's sound manager may not be in this scene (or may be gone): then the click is silent.
    static void PlayClickSound() => Mosaro.SoundManager.instance.Live()?.PlaySound_Click();

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => OnPointerClick();
    void IPointerDownHandler.OnPointerDown(PointerEventData e) { if (UseOnPointerDown) OnPointerDownCallBack.Invoke(); }
    void IPointerUpHandler.OnPointerUp(PointerEventData e) { if (UseOnPointerUp) OnPointerUpCallBack.Invoke(); }

    /// <summary>
    /// A click: refused silently unless clicks are used and allowed app-wide; on a button that is not
    /// interactable it only fires <see cref="OnPointerClickCallBack_Refused"/>.
    /// </summary>
    public void OnPointerClick()
    {
        if (!UseOnPointerClick) return;
        if (!SettingNimUIButton.isClickAvaiable) return;
        if (!Interactable)
        {
            if (ownLockWait is null) OnPointerClickCallBack_Refused.Invoke();
            return;
        }
        var behaviour = OnPointerClick_NimUIButtonBehavior ??= new NimUIButtonBehavior();
        float duration = behaviour.GetTotalDuration();
        if (!AllowMultipleClicks) DisableButton(duration);
        if (BlockAllButtonClicks) DisableAllNimUIButton(duration);
        OnPointerClickCallBack_Start.Invoke();
        behaviour.PlayAnimation(this);
        if (OnPointerClickCallBack_Completed is not null) CallBack_OnPointerClick_Completed(duration);
    }

    public void DisableButton() => Interactable = false;
    public void EnableButton() => Interactable = true;

    /// <summary>Makes an interactable button non-interactable for <paramref name="duration"/> seconds; one already locked is left alone.</summary>
    public void DisableButton(float duration)
    {
        if (!Interactable) return;
        Interactable = false;
        ownLockWait = StartRoutine(OwnLock(duration));
        // Refused (the button is off or gone): nothing would ever lift the lock, so do not keep it.
        if (ownLockWait.IsDone) EndOwnLock();
    }

    /// <summary>Makes every animated button ignore clicks for <paramref name="duration"/> seconds.</summary>
    public void DisableAllNimUIButton(float duration)
    {
        SettingNimUIButton.isClickAvaiable = false;
        globalBlockWait = StartRoutine(GlobalBlock(duration));
        // Refused (the button is off or gone): a block nothing lifts would leave every button dead for the run.
        if (globalBlockWait.IsDone) { globalBlockWait = null; SettingNimUIButton.isClickAvaiable = true; }
    }

    /// <summary>Fires <see cref="OnPointerClickCallBack_Completed"/> after <paramref name="duration"/> seconds, unless the button goes off first.</summary>
    public void CallBack_OnPointerClick_Completed(float duration) => StartRoutine(CompletedAfter(duration));

    /// <summary>A target that scenes may bind; does nothing.</summary>
    public void TouchClick() { }

    IEnumerator OwnLock(float duration)
    {
        SetButtonInteractable(false);
        yield return Wait(duration);
        EndOwnLock();
    }

    IEnumerator GlobalBlock(float duration)
    {
        yield return Wait(duration);
        SettingNimUIButton.isClickAvaiable = true;
        globalBlockWait = null;
    }

    IEnumerator CompletedAfter(float duration)
    {
        yield return Wait(duration);
        OnPointerClickCallBack_Completed.Invoke();
    }

    /// <summary>A wait on real or game seconds, as the kit's time-scale setting says.</summary>
    internal static object Wait(float seconds) =>
        UIKitSettings.IgnoreTimeScale ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
}
