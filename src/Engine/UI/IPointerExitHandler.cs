namespace Engine.UI;

/// <summary>Receives the pointer leaving the object.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
