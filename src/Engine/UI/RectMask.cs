namespace Engine.UI;

/// <summary>Clips its children to its rectangle (scroll views); the pointer is caught only inside it.</summary>
public sealed class RectMask : Core.Behaviour { }
