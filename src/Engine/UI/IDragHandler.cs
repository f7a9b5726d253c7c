namespace Engine.UI;

/// <summary>Receives the each frame of a drag in which the pointer moved.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }
