namespace Engine.UI;

/// <summary>
/// How a canvas maps the 1080 × 1920 reference onto the screen. With <see cref="MatchWidthOrHeight"/> = 0 the
/// reference width fills the screen width, with 1 the reference height fills the screen height, and in
/// between the scale is blended logarithmically. <see cref="Fit"/> (the default) picks whichever keeps the
/// whole reference area visible, i.e. letterboxing: extra screen on one axis shows more of the stretched parts.
/// </summary>
public sealed class CanvasScaler : Core.Behaviour
{
    public const float ReferenceWidth = 1080, ReferenceHeight = 1920;

    public bool Fit = true;
    /// <summary>0 follows the width, 1 the height (used when <see cref="Fit"/> is off).</summary>
    public float MatchWidthOrHeight;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        float w = screenWidth / ReferenceWidth, h = screenHeight / ReferenceHeight;
        if (Fit) return MathF.Min(w, h);
        float m = Math.Clamp(MatchWidthOrHeight, 0, 1);
        return MathF.Pow(2, (1 - m) * MathF.Log2(w) + m * MathF.Log2(h));
    }
}
