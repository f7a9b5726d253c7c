namespace Engine.Core;

/// <summary>Work that finishes later (a download, a scene load); a routine may wait on it by yielding it.</summary>
public interface IPendingOperation
{
    /// <summary>True once the work has finished, successfully or not. Polled on the main loop.</summary>
    bool IsDone { get; }
}
