using Engine.Core;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>
/// Tells the canvas which side to follow: the height on screens wider than 9:16, the width otherwise
/// (exactly 9:16 follows the width), so the whole design area always stays in view. Hooks: Awake
/// (finds the scaler on the same object), Start (chooses), LateUpdate (chooses again after the window
/// changed shape).
/// </summary>
public sealed class NimCanvasScaler : Behaviour
{
    public CanvasScaler canvasScaler;

    (int, int) fittedSize;

    protected override void Awake() => canvasScaler = GetComponent<CanvasScaler>();

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        if (ScreenShape.Size != fittedSize) Apply();
    }

    /// <summary>Sets the scaler's width-or-height match for the current screen.</summary>
    public void Apply()
    {
        fittedSize = ScreenShape.Size;
        if (canvasScaler is null) return;
        canvasScaler.Fit = false;
        canvasScaler.MatchWidthOrHeight = MatchFor(ScreenShape.Aspect);
    }

    /// <summary>1 (follow the height) for screens wider than 9:16, else 0 (follow the width).</summary>
    public static float MatchFor(float aspect) => aspect > ScreenShape.DesignAspect ? 1f : 0f;
}
