namespace Engine.UI;

/// <summary>Receives the release, sent to what took the press.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
