namespace Frame.Look;

/// <summary>The colour role of a pill button.</summary>
public enum ButtonStyle { Primary, Secondary, Danger, Locked }
