using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Base of pressable controls: tracks press and hover, and refuses input while not interactable (its
/// own flag, or a canvas group above it that is not). Its state shows on its target graphic as a tint
/// multiplied into the graphic's colour at drawing time: <see cref="PressedTint"/> while pressed,
/// <see cref="DisabledTint"/> while its own flag is off (a blocker or canvas group above it changes
/// nothing), none otherwise; the graphic's own <see cref="Graphic.Color"/> is never written. Hooks:
/// Awake (finds the target graphic), Start and OnEnable (show the current state), OnDisable (drops the
/// press).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [CloneField] bool interactable = true;
    /// <summary>The graphic that shows the state; the object's own graphic when null.</summary>
    public Graphic TargetGraphic;
    public Color PressedTint = new(0.85f, 0.85f, 0.85f, 1f);
    /// <summary>The look of every control that cannot be used now: greyed and half see-through.</summary>
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.55f);
    /// <summary>The graphic the state was last shown on (so a replaced target graphic gets its own look back).</summary>
    Graphic tinted;

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Whether the control takes input; off, it shows <see cref="DisabledTint"/>.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) IsPressed = false;
            ApplyTint();
        }
    }

    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is not null && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }

    protected override void Awake() { TargetGraphic ??= GetComponent<Graphic>(); ApplyTint(); }

    protected override void Start() => ApplyTint();

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable() { IsPressed = false; IsHovered = false; ApplyTint(); }

    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) { IsPressed = true; ApplyTint(); } }
    public virtual void OnPointerUp(PointerEventData e) { IsPressed = false; ApplyTint(); }
    public void OnPointerEnter(PointerEventData e) => IsHovered = true;
    public void OnPointerExit(PointerEventData e) => IsHovered = false;

    /// <summary>The tint the current state puts on the target graphic.</summary>
    public Color StateTint => !interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    void ApplyTint()
    {
        if (!ReferenceEquals(tinted, TargetGraphic) && tinted is not null) tinted.StateTint = Color.White;
        tinted = TargetGraphic;
        if (TargetGraphic is not null) TargetGraphic.StateTint = StateTint;
    }
}
