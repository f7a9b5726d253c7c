namespace Engine.UI;

/// <summary>Receives the pointer moving onto the object.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
