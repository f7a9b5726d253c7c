namespace Engine.Tweening;

/// <summary>How a rotation tween turns Euler angles (degrees) towards its end.</summary>
public enum RotateMode
{
    /// <summary>Each axis takes the shorter way round, never more than 180 degrees.</summary>
    Fast,
    /// <summary>Each axis turns by the full difference, so 0 to 720 spins twice.</summary>
    Beyond360,
}
