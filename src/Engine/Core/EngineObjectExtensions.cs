namespace Engine.Core;

/// <summary>Null-propagation helpers over the liveness rule of <see cref="EngineObject"/>.</summary>
public static class EngineObjectExtensions
{
    /// <summary>The object itself while alive, otherwise a real null (for <c>?.</c> and <c>??</c>).</summary>
    public static T Live<T>(this T o) where T : EngineObject => o is not null && !o.destroyed ? o : null;
}
