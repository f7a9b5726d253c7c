namespace Engine.UI;

/// <summary>Receives the release over the same object that took the press, with no drag between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
