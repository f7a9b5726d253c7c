/*
 * Turns presses and drags into a number within a range and shows it by moving anchors. Pointer
 * handlers go through SetFromPointer to NormalizedValue and then Value, which code can also assign
 * directly. Both routes, like SetValueWithoutNotify, end in Set, which limits the number,
 * refreshes the visuals and then notifies listeners.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by stretching <see cref="FillRect"/>
/// from the left (and placing <see cref="HandleRect"/>); dragging along it sets the value when interactable.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    public float MinValue = 0, MaxValue = 1;
    public bool WholeNumbers;
    [CloneField] float value;
    public RectTransform FillRect;
    public RectTransform HandleRect;
    public SceneEvent<float> OnValueChanged = new();

    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>Value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);
        // Here value is the incoming fraction, not the field: with a range of 10 to 20, 0.25 gives
        // 12.5, which WholeNumbers rounds to the even 12.
        set => Value = MinValue + Mathf.Clamp01(value) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        // Ordering the bounds keeps Math.Clamp from throwing when MinValue exceeds MaxValue.
        v = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        // Comes last so that listeners find the new value and anchors in place.
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected override void Start() { base.Start(); UpdateVisuals(); }

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is not null) { FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y); FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y); }
        if (HandleRect is not null) { HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y); HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y); }
    }

    public override void OnPointerDown(PointerEventData e) { base.OnPointerDown(e); SetFromPointer(e); }
    public void OnBeginDrag(PointerEventData e) => SetFromPointer(e);
    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    void SetFromPointer(PointerEventData e)
    {
        if (!IsInteractable() || RectTransform is null) return;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return;
        var local = RectTransform.InverseTransformPoint(new Vector3(canvas.FromScreen(e.Position), 0));
        var r = RectTransform.Rect;
        // With r.X at -100 and a width of 200, local.X of 50 gives 0.75; the setter clamps drags
        // past either edge.
        NormalizedValue = r.Width <= 0 ? 0 : (local.X - r.X) / r.Width;
    }
}
