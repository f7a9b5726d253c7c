using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Base of pressable controls: tracks press and hover, darkens its target graphic while pressed, and
/// refuses input while not interactable (its own flag, or a canvas group above it that is not).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable = true;
    /// <summary>The graphic tinted by the press state; the object's own graphic when null.</summary>
    public Graphic TargetGraphic;
    public Color PressedTint = new(0.85f, 0.85f, 0.85f, 1f);
    Color? baseColor;

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is not null && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }

    protected override void Awake() { TargetGraphic ??= GetComponent<Graphic>(); }

    protected override void OnDisable() { IsPressed = false; IsHovered = false; ApplyTint(); }

    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) { IsPressed = true; ApplyTint(); } }
    public virtual void OnPointerUp(PointerEventData e) { IsPressed = false; ApplyTint(); }
    public void OnPointerEnter(PointerEventData e) => IsHovered = true;
    public void OnPointerExit(PointerEventData e) => IsHovered = false;

    void ApplyTint()
    {
        if (TargetGraphic is null) return;
        baseColor ??= TargetGraphic.Color;
        if (!IsPressed) { TargetGraphic.Color = baseColor.Value; baseColor = null; return; }
        TargetGraphic.Color = baseColor.Value * PressedTint;
    }
}
