namespace Engine.Core;

/// <summary>An asynchronous scene load; done once the new scene is built, on a later frame than the request.</summary>
public sealed class SceneLoadOperation : IPendingOperation
{
    internal readonly int buildIndex;
    internal readonly int requestFrame;

    internal SceneLoadOperation(int buildIndex, int requestFrame) { this.buildIndex = buildIndex; this.requestFrame = requestFrame; }

    public bool IsDone { get; internal set; }
    /// <summary>0 while waiting, 1 when done.</summary>
    public float Progress => IsDone ? 1f : 0f;
    /// <summary>Raised once when the load completes.</summary>
    public event Action<SceneLoadOperation> Completed;
    internal void Complete() { IsDone = true; Completed?.Invoke(this); }
}
