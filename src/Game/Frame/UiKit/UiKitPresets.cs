using System.Numerics;
using Engine.Tweening;

namespace Frame.UiKit;

/// <summary>
/// Ready-made animation presets in the house motion language (OutBack pop-ins, OutQuad slides), for
/// screens built in code. Each call makes a new preset; times are seconds, offsets reference pixels.
/// </summary>
public static class UiKitPresets
{
    /// <summary>Show: grows from nothing with an overshoot while fading in.</summary>
    public static UIAnimationData PopIn(float seconds = 0.35f, float delay = 0f)
    {
        var a = new UIAnimation(UIAnimationType.Show);
        a.scale = new UIMotionPart { enabled = true, startDelay = delay, duration = seconds, from = Vector3.Zero, to = Vector3.One, ease = Ease.OutBack };
        a.fade = new UIFadePart { enabled = true, startDelay = delay, duration = seconds * 0.6f, from = 0f, to = 1f, ease = Ease.OutQuad };
        return new UIAnimationData("PopIn", a);
    }

    /// <summary>Hide: shrinks away while fading out.</summary>
    public static UIAnimationData PopOut(float seconds = 0.25f, float delay = 0f)
    {
        var a = new UIAnimation(UIAnimationType.Hide);
        a.scale = new UIMotionPart { enabled = true, startDelay = delay, duration = seconds, from = Vector3.One, to = Vector3.Zero, ease = Ease.InBack };
        a.fade = new UIFadePart { enabled = true, startDelay = delay, duration = seconds, from = 1f, to = 0f, ease = Ease.InQuad };
        return new UIAnimationData("PopOut", a);
    }

    /// <summary>Show: slides in from <paramref name="offset"/> (reference pixels from its place).</summary>
    public static UIAnimationData SlideIn(Vector2 offset, float seconds = 0.35f, float delay = 0f)
    {
        var a = new UIAnimation(UIAnimationType.Show);
        a.move = new UIMotionPart { enabled = true, startDelay = delay, duration = seconds, from = new Vector3(offset, 0), to = Vector3.Zero, ease = Ease.OutQuad };
        return new UIAnimationData("SlideIn", a);
    }

    /// <summary>Hide: slides out to <paramref name="offset"/> (reference pixels from its place).</summary>
    public static UIAnimationData SlideOut(Vector2 offset, float seconds = 0.3f, float delay = 0f)
    {
        var a = new UIAnimation(UIAnimationType.Hide);
        a.move = new UIMotionPart { enabled = true, startDelay = delay, duration = seconds, from = Vector3.Zero, to = new Vector3(offset, 0), ease = Ease.InQuad };
        return new UIAnimationData("SlideOut", a);
    }

    /// <summary>Click: a short scale punch that settles back on the button's size.</summary>
    public static UIAnimationData ClickPunch(float seconds = 0.25f, float amount = 0.12f)
    {
        var a = new UIAnimation(UIAnimationType.Punch);
        a.scale = new UIMotionPart { enabled = true, duration = seconds, to = new Vector3(amount, amount, 0), vibrato = 10, elasticity = 1, ease = Ease.Linear };
        return new UIAnimationData("ClickPunch", a);
    }

    /// <summary>
    /// Makes an engine button an animated one: clicks handled, a <see cref="ClickPunch"/> (or the given
    /// preset), blocking every other animated button for the click. Bind the action to
    /// <see cref="NimUIButton.OnPointerClickCallBack_Completed"/>.
    /// </summary>
    public static NimUIButton Animate(Engine.UI.Button button, UIAnimationData clickPreset = null)
    {
        var nim = button.SceneObject.GetComponent<NimUIButton>() ?? button.SceneObject.AddComponent<NimUIButton>();
        nim.UseOnPointerClick = true;
        nim.OnPointerClick_NimUIButtonBehavior = new NimUIButtonBehavior(ButtonAnimationType.Punch, clickPreset ?? ClickPunch());
        return nim;
    }

    /// <summary>Makes an object an animated view with the given show and hide presets (either may be null).</summary>
    public static NimUIView View(Engine.Core.SceneObject obj, UIAnimationData show, UIAnimationData hide)
    {
        var view = obj.GetComponent<NimUIView>() ?? obj.AddComponent<NimUIView>();
        view.UseShowBehavior = show is not null;
        view.ShowBehavior = new NimUIViewBehavior(show);
        view.UseHideBehavior = hide is not null;
        view.HideBehavior = new NimUIViewBehavior(hide);
        // Set-up may already have run (an object made outside a scene build): take the copies now.
        if (view.UseShowBehavior) view.ShowBehavior.Init();
        if (view.UseHideBehavior) view.HideBehavior.Init();
        return view;
    }
}
