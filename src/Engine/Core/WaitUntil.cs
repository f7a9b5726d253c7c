namespace Engine.Core;

/// <summary>Resume in the first frame (from the next one on) in which the condition holds.</summary>
public sealed class WaitUntil
{
    public Func<bool> Condition { get; }
    public WaitUntil(Func<bool> condition) { Condition = condition; }
}
