using System.Collections;
using Engine.Core;

namespace Frame.UiKit;

/// <summary>
/// An animated panel: <see cref="ShowView"/> plays its show preset, <see cref="HideView"/> its hide
/// preset (then switches its object off), and each behaviour reports when its animation begins and
/// completes, timed on real seconds so both run while the game is paused at a time scale of 0.
/// Hooks: Awake (base records start values, then each used behaviour takes its working copy),
/// OnDisable (a routine cut off by the object being switched off from outside leaves the view
/// not visible, so the next request plays in full).
/// </summary>
public class NimUIView : UIComponentBase
{
    /// <summary>Extra real seconds a show waits after its total duration before reporting completion.</summary>
    public const float ShowCompletionMargin = 0.1f;

    public bool UseShowBehavior;
    public NimUIViewBehavior ShowBehavior = new();
    public bool UseHideBehavior;
    public NimUIViewBehavior HideBehavior = new();
    public VisibilityState m_visibility = VisibilityState.Visible;

    Routine showRoutine;
    Routine hideRoutine;

    /// <summary>The view state; the setter writes it unchecked.</summary>
    public VisibilityState Visibility { get => m_visibility; set => m_visibility = value; }
    public bool IsVisible => m_visibility == VisibilityState.Visible;
    public bool IsHidden => m_visibility == VisibilityState.NotVisible;
    public bool IsShowing => m_visibility == VisibilityState.Showing;
    public bool IsHiding => m_visibility == VisibilityState.Hiding;

    /// <summary>
    /// Whether the show animation still moves some part of the view (its start delay included). Once it
    /// does not, the view is drawn at its full size and colour, a little before <see cref="IsShowing"/>
    /// ends with the completion report.
    /// </summary>
    public bool IsShowMoving => Engine.Tweening.Tweens.IsTweening(AnimationKey(UIAnimationType.Show));

    protected override void Awake()
    {
        base.Awake();
        if (UseShowBehavior) ShowBehavior?.Init();
        if (UseHideBehavior) HideBehavior?.Init();
    }

    protected override void OnDisable()
    {
        // The engine has already ended this view's routines. A hide that completed cleared its own
        // handle first; anything still held was cut off, so record the view as what it now is: off.
        if (showRoutine is null && hideRoutine is null) return;
        showRoutine = null;
        hideRoutine = null;
        m_visibility = VisibilityState.NotVisible;
    }

    /// <summary>Switches the object on and, with an enabled show preset and no show already running, plays it.</summary>
    public void ShowView()
    {
        if (!UseShowBehavior) { SceneObject.SetActive(true); return; }
        SceneObject.SetActive(true);
        if (ShowBehavior is not { IsEnabled: true } || m_visibility == VisibilityState.Showing) return;
        showRoutine = StartRoutine(ShowEnumerator());
        if (showRoutine.IsDone) showRoutine = null; // refused: the object sits under an inactive parent
    }

    /// <summary>Switches the object on and, with an enabled hide preset and no hide already running, plays it; the object goes off at its end.</summary>
    public void HideView()
    {
        if (!UseHideBehavior) { SceneObject.SetActive(false); return; }
        SceneObject.SetActive(true);
        if (HideBehavior is not { IsEnabled: true } || m_visibility == VisibilityState.Hiding) return;
        hideRoutine = StartRoutine(HideEnumerator());
        if (hideRoutine.IsDone) hideRoutine = null;
    }

    IEnumerator ShowEnumerator()
    {
        var animation = ShowBehavior.Animation;
        StartParts(animation);
        m_visibility = VisibilityState.Showing;
        float t0 = Time.UnscaledTime, total = animation.TotalDuration, delay = animation.StartDelay;
        float elapsed = 0f;
        bool startFired = false;
        while (true)
        {
            // Tested against the previous frame's elapsed time, so completion lands one frame after the threshold.
            if (elapsed > total + ShowCompletionMargin)
            {
                ShowBehavior.onCallback_Completed.Invoke();
                showRoutine = null;
                m_visibility = VisibilityState.Visible;
                yield break;
            }
            elapsed = Time.UnscaledTime - t0;
            if (!startFired && elapsed > delay)
            {
                startFired = true;
                ShowBehavior.onCallback_Start.Invoke();
            }
            yield return null;
        }
    }

    IEnumerator HideEnumerator()
    {
        var animation = HideBehavior.Animation;
        StartParts(animation);
        m_visibility = VisibilityState.Hiding;
        float t0 = Time.UnscaledTime, total = animation.TotalDuration, delay = animation.StartDelay;
        float elapsed = 0f;
        bool startFired = false;
        while (true)
        {
            if (elapsed > total)
            {
                HideBehavior.onCallback_Completed.Invoke();
                m_visibility = VisibilityState.NotVisible;
                hideRoutine = null;
                SceneObject.SetActive(false);
                yield break;
            }
            elapsed = Time.UnscaledTime - t0;
            if (!startFired && elapsed > delay)
            {
                startFired = true;
                HideBehavior.onCallback_Start.Invoke();
            }
            yield return null;
        }
    }

    /// <summary>Stops the kind's running animations (completing them), puts disabled parts back to their start and plays the rest.</summary>
    void StartParts(UIAnimation animation)
    {
        var kind = animation.animationType;
        UIAnimator.StopAnimations(this, kind);
        if (animation.move is not { enabled: true }) ResetPosition();
        UIAnimator.Move(this, animation.move, kind);
        if (animation.rotate is not { enabled: true }) ResetRotation();
        UIAnimator.Rotate(this, animation.rotate, kind);
        if (animation.scale is not { enabled: true }) ResetScale();
        UIAnimator.Scale(this, animation.scale, kind);
        if (animation.fade is not { enabled: true }) ResetAlpha();
        UIAnimator.Fade(this, animation.fade, kind);
    }
}
