namespace Engine.Window;

/// <summary>The window cannot open because there is no display to open it on (no X server, or none reachable).</summary>
public sealed class NoDisplayException(string message) : InvalidOperationException(message);
