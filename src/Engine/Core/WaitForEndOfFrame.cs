namespace Engine.Core;

/// <summary>Resume at the end of this frame, after drawing and before destroyed objects are torn down.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
