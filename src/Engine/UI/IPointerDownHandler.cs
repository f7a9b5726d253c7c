namespace Engine.UI;

/// <summary>Receives the press of the pointer on its object (the topmost UI element, or the nearest world collider).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
