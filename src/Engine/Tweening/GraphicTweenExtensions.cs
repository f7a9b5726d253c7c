using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Tween shortcuts for colours, fades, fills and slider values. Each tween's target is the component
/// (so Tweens.Kill(component) stops it) and its link is the component's object. Colour channels and
/// alpha are 0–1, durations in seconds. The UI shortcuts on <see cref="Graphic"/> serve Image and Text.
/// </summary>
public static class GraphicTweenExtensions
{
    /// <summary>Tints the sprite to <paramref name="end"/>, alpha included.</summary>
    public static Tweener<Color> TweenColor(this SpriteRenderer r, Color end, float duration) =>
        Make(r, () => r.Color, v => r.Color = v, end, duration);

    /// <summary>Changes only the sprite's alpha (0 transparent, 1 opaque).</summary>
    public static Tweener<float> TweenFade(this SpriteRenderer r, float alpha, float duration) =>
        Make(r, () => r.Color.A, v => r.Color.A = v, alpha, duration);

    /// <summary>Tints an image or text to <paramref name="end"/>, alpha included.</summary>
    public static Tweener<Color> TweenColor(this Graphic g, Color end, float duration) =>
        Make(g, () => g.Color, v => g.Color = v, end, duration);

    /// <summary>Changes only the alpha of an image or text (0 transparent, 1 opaque).</summary>
    public static Tweener<float> TweenFade(this Graphic g, float alpha, float duration) =>
        Make(g, () => g.Color.A, v => g.Color.A = v, alpha, duration);

    /// <summary>Changes the alpha that the group multiplies into everything under it.</summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Make(group, () => group.Alpha, v => group.Alpha = v, alpha, duration);

    /// <summary>Changes how much of the image is drawn (0 none, 1 all).</summary>
    public static Tweener<float> TweenFill(this Image image, float amount, float duration) =>
        Make(image, () => image.FillAmount, v => image.FillAmount = v, amount, duration);

    /// <summary>Moves the slider's value (in its own range) to <paramref name="end"/>; listeners hear every change.</summary>
    public static Tweener<float> TweenValue(this Slider slider, float end, float duration) =>
        Make(slider, () => slider.Value, v => slider.Value = v, end, duration);

    static Tweener<T> Make<T>(Component c, Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        if (c is null || !c.IsAlive)
        {
            Log.Error("a colour or value tween was asked of a missing or destroyed component; nothing will be tweened");
            return Tweens.Inactive(end);
        }
        return Tweens.Create(c, c.SceneObject, getter, setter, end, duration);
    }
}
