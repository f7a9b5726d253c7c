using Engine.Core;

namespace Engine.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>; <see cref="Checkmark"/> shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [CloneField] bool isOn = true;
    public Graphic Checkmark;
    public SceneEvent<bool> OnValueChanged = new();

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>Sets the state without raising the event.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (isOn == value) { Refresh(); return; }
        isOn = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(value);
    }

    void Refresh() { if (Checkmark is not null) Checkmark.Enabled = isOn; }

    protected override void Start() { base.Start(); Refresh(); }

    public void OnPointerClick(PointerEventData e) { if (IsInteractable()) IsOn = !isOn; }
}
