using System.Reflection;

namespace Engine.Core;

/// <summary>A method of a behaviour called by name after a scaled delay.</summary>
internal sealed class DelayedCall
{
    public Behaviour Owner;
    public string MethodName;
    public MethodInfo Method;
    /// <summary>Scaled time at which it fires, in seconds.</summary>
    public float FireAt;
    public bool Cancelled;
}
