using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>One pointer event: where (screen pixels from the bottom-left, world units) and what was pressed.</summary>
public sealed class PointerEventData
{
    public Vector2 Position;
    public Vector2 PressPosition;
    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta;
    public Vector2 WorldPosition;
    /// <summary>The object the press went to, if any.</summary>
    public SceneObject PressTarget;
    public bool Dragging;
    /// <summary>Cleared once a drag starts: a release after a drag is not a click.</summary>
    public bool EligibleForClick;
}
