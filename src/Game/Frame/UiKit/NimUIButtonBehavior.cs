using System.Collections;
using Engine.Core;
using Engine.Logging;

namespace Frame.UiKit;

/// <summary>
/// A button's click animation: which kind, the preset, and the working copies it plays. Owned by its
/// button; the optional routine of the callback form runs on the button and dies with it.
/// </summary>
[Serializable]
public sealed class NimUIButtonBehavior
{
    public ButtonAnimationType ButtonAnimationType = ButtonAnimationType.Punch;
    /// <summary>After a state animation played with callbacks, put the button back to its start values.</summary>
    public bool isType_State_Reset;
    public UIAnimationData uiAnimationData;
    public UIAnimation PunchAnimation;
    public UIAnimation StateAnimation;
    /// <summary>The button the last <see cref="PlayAnimation(NimUIButton)"/> animated.</summary>
    [NonSerialized] public NimUIButton animatedButton;

    public NimUIButtonBehavior() { }
    public NimUIButtonBehavior(ButtonAnimationType type, UIAnimationData preset) { ButtonAnimationType = type; uiAnimationData = preset; }

    /// <summary>Seconds the click lasts: the fresh working copy's total duration; 0 for an animator or without a preset.</summary>
    public float GetTotalDuration()
    {
        switch (ButtonAnimationType)
        {
            case ButtonAnimationType.Punch:
                PunchAnimation = uiAnimationData?.CopyAnimation();
                return PunchAnimation?.TotalDuration ?? 0f;
            case ButtonAnimationType.State:
                StateAnimation = uiAnimationData?.CopyAnimation();
                return StateAnimation?.TotalDuration ?? 0f;
            default:
                return 0f;
        }
    }

    /// <summary>Plays the click animation on <paramref name="button"/>, relative to its start values.</summary>
    public void PlayAnimation(NimUIButton button)
    {
        animatedButton = button;
        if (button == null) return;
        switch (ButtonAnimationType)
        {
            case ButtonAnimationType.Punch:
                PunchAnimation = uiAnimationData?.CopyAnimation();
                if (PunchAnimation is null) return;
                UIAnimator.StopAnimations(button, UIAnimationType.Punch);
                if (PunchAnimation.move is { enabled: true }) button.ResetPosition();
                if (PunchAnimation.rotate is { enabled: true }) button.ResetRotation();
                if (PunchAnimation.scale is { enabled: true }) button.ResetScale();
                UIAnimator.PunchMove(button, PunchAnimation.move);
                UIAnimator.PunchRotate(button, PunchAnimation.rotate);
                UIAnimator.PunchScale(button, PunchAnimation.scale);
                break;
            case ButtonAnimationType.State:
                StateAnimation = uiAnimationData?.CopyAnimation();
                if (StateAnimation is null) return;
                UIAnimator.StopAnimations(button, UIAnimationType.State);
                StateAnimation.animationType = UIAnimationType.State;
                UIAnimator.PlayParts(button, StateAnimation);
                break;
        }
    }

    /// <summary>
    /// Plays the click animation and then reports it: <paramref name="onStartCallback"/> after the start
    /// delay, <paramref name="onCompleteCallback"/> 0.1 s after the total duration (a state animation
    /// reset first when <see cref="isType_State_Reset"/> is set). Nothing is reported for an animation
    /// with no enabled part. Waits follow <see cref="UIKitSettings.IgnoreTimeScale"/>.
    /// </summary>
    public void PlayAnimation(NimUIButton button, Action onStartCallback, Action onCompleteCallback)
    {
        PlayAnimation(button);
        if (button == null) return;
        var animation = ButtonAnimationType switch
        {
            ButtonAnimationType.Punch => PunchAnimation,
            ButtonAnimationType.State => StateAnimation,
            _ => null,
        };
        if (animation is not { Enabled: true }) return;
        button.StartRoutine(InvokeCallbacks(button, animation, onStartCallback, onCompleteCallback));
    }

    IEnumerator InvokeCallbacks(NimUIButton button, UIAnimation animation, Action onStart, Action onComplete)
    {
        float delay = animation.StartDelay;
        yield return NimUIButton.Wait(delay);
        onStart?.Invoke();
        float rest = animation.TotalDuration - delay + 0.1f;
        yield return NimUIButton.Wait(rest);
        Log.Info("InvokeCallbacks:" + rest.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (ButtonAnimationType == ButtonAnimationType.State && isType_State_Reset) button.ResetToStartValues();
        onComplete?.Invoke();
    }
}
