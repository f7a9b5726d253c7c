namespace Engine.Core;

/// <summary>Resume in the first frame (from the next one on) in which the condition no longer holds.</summary>
public sealed class WaitWhile
{
    public Func<bool> Condition { get; }
    public WaitWhile(Func<bool> condition) { Condition = condition; }
}
