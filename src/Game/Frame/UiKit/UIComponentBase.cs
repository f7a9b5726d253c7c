using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>
/// Base of animated UI kit elements: remembers where the element started (position, rotation, scale,
/// alpha) and puts each back on request. Positions are anchored positions in reference pixels on UI
/// objects (so a resized parent does not shift them) and local positions in world units otherwise;
/// rotation is local Euler degrees; alpha is that of a canvas group on the element (1 without one).
/// Hooks: Awake records the start values; subclasses call base.Awake() first.
/// </summary>
public abstract class UIComponentBase : Behaviour
{
    public Vector3 StartPosition { get; private set; }
    public Vector3 StartRotation { get; private set; }
    public Vector3 StartScale { get; private set; } = Vector3.One;
    public float StartAlpha { get; private set; } = 1f;

    readonly object[] animationKeys = { new(), new(), new(), new() };

    protected override void Awake() => RecordStartValues();

    /// <summary>Takes the element's current values as its start values.</summary>
    public void RecordStartValues()
    {
        StartPosition = Position;
        StartRotation = Transform.LocalEulerAngles;
        StartScale = Transform.LocalScale;
        StartAlpha = GetComponent<CanvasGroup>()?.Alpha ?? 1f;
    }

    /// <summary>Anchored position (with z) on UI objects, local position otherwise.</summary>
    public Vector3 Position
    {
        get
        {
            if (Transform is RectTransform rt) return new Vector3(rt.AnchoredPosition, rt.LocalPosition.Z);
            return Transform.LocalPosition;
        }
        set
        {
            if (Transform is RectTransform rt)
            {
                rt.AnchoredPosition = new Vector2(value.X, value.Y);
                var p = rt.LocalPosition;
                if (p.Z != value.Z) rt.LocalPosition = new Vector3(p.X, p.Y, value.Z);
            }
            else Transform.LocalPosition = value;
        }
    }

    /// <summary>The element's alpha; setting it adds a canvas group when there is none yet.</summary>
    public float Alpha
    {
        get => GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        set => Group.Alpha = value;
    }

    /// <summary>The canvas group that carries the element's alpha, added on first need.</summary>
    internal CanvasGroup Group => GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    public void ResetPosition() => Position = StartPosition;
    public void ResetRotation() => Transform.LocalEulerAngles = StartRotation;
    public void ResetScale() => Transform.LocalScale = StartScale;
    public void ResetAlpha() { if (GetComponent<CanvasGroup>() is { } g) g.Alpha = StartAlpha; }

    /// <summary>Puts position, rotation, scale and alpha back to their start values.</summary>
    public void ResetToStartValues()
    {
        ResetPosition();
        ResetRotation();
        ResetScale();
        ResetAlpha();
    }

    /// <summary>The id shared by this element's running animations of one kind, so they can be stopped together.</summary>
    internal object AnimationKey(UIAnimationType kind) => animationKeys[(int)kind];
}
