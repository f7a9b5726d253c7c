namespace Engine.Core;

/// <summary>
/// Base of scene objects and components. A destroyed instance reads as absent: it compares equal to
/// <c>null</c> and converts to <c>false</c>, from the moment <see cref="SceneObject.Destroy"/> is called.
/// This is the one liveness mechanism of the engine; single-instance statics rely on it too
/// (<c>if (instance == null)</c> is true once the instance is destroyed).
/// C#'s <c>?.</c>, <c>??</c> and <c>is null</c> bypass the overloaded operator, so for those write
/// <c>obj.Live()?.Call()</c>, which maps a destroyed instance to a real null.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    /// <summary>True until destruction is requested.</summary>
    public bool IsAlive => !destroyed;

    public static bool operator ==(EngineObject a, EngineObject b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    public static implicit operator bool(EngineObject o) => o is not null && !o.destroyed;

    public override bool Equals(object obj) => obj is EngineObject o ? this == o : obj is null && destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
