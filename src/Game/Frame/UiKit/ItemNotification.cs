using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>
/// One toast: its background and text. <see cref="ShowNotification"/> fills the text and starts its
/// life: fully visible for 0.1 s (or the hold asked for), then over 0.5 s the background rises 300 reference pixels (OutQuad)
/// while background and text fade out (InExpo); the toast is destroyed when that ends, 0.6 s in.
/// Hooks: none of its own; its one sequence belongs to it and dies with it.
/// </summary>
public sealed class ItemNotification : Behaviour
{
    /// <summary>Seconds the toast stays fully visible before it starts to rise and fade.</summary>
    public const float HoldSeconds = 0.1f;
    /// <summary>Seconds of the rise and fade.</summary>
    public const float FadeSeconds = 0.5f;
    /// <summary>Reference pixels the background rises.</summary>
    public const float RiseDistance = 300f;

    public Image bg;
    public Text txtContent;

    /// <summary>
    /// Shows <paramref name="content"/> (nothing becomes the empty text) and starts the toast's animation,
    /// fully visible for <paramref name="holdSeconds"/> before it rises and fades.
    /// </summary>
    public void ShowNotification(string content, float holdSeconds = HoldSeconds)
    {
        if (txtContent != null) txtContent.Value = content ?? "";
        AutoHideView(holdSeconds);
    }

    /// <summary>Holds for <paramref name="holdSeconds"/>, then rises, fades and removes the toast.</summary>
    public void AutoHideView(float holdSeconds = HoldSeconds)
    {
        var sequence = Tweens.Sequence(this);
        if (bg != null)
        {
            sequence.Insert(holdSeconds, bg.TweenFade(0f, FadeSeconds).SetEase(Ease.InExpo));
            sequence.Insert(holdSeconds, bg.RectTransform.TweenAnchorPosY(RiseDistance, FadeSeconds).SetRelative().SetEase(Ease.OutQuad));
        }
        if (txtContent != null) sequence.Insert(holdSeconds, txtContent.TweenFade(0f, FadeSeconds).SetEase(Ease.InExpo));
        // Keeps the full length even when a part is missing, so the toast still goes at the end of its fade.
        sequence.InsertCallback(holdSeconds + FadeSeconds, () => { });
        sequence.OnComplete(() => SceneObject.Destroy(SceneObject));
    }
}
