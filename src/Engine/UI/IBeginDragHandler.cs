namespace Engine.UI;

/// <summary>Receives the start of a drag (the pointer moved past the drag threshold while held).</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
