using System.Numerics;
using Engine.Core;

namespace Frame.UiKit;

/// <summary>
/// Makes a button breathe and bob on sine waves of game time (so it stands still at a time scale of
/// 0). Hooks: Start (records the local scale and world position), Update (applies both waves).
/// </summary>
public sealed class Qen_ButtonAnimation : Behaviour
{
    /// <summary>Radians per second of the scale wave.</summary>
    public float scaleSpeed = 1.5f;
    /// <summary>Radians per second of the height wave.</summary>
    public float moveSpeed = 1.5f;
    /// <summary>Share of the recorded scale the wave adds and takes away.</summary>
    public float scaleAmount = 0.2f;
    /// <summary>Height of the bob, in world units (reference pixels on UI objects).</summary>
    public float moveAmount = 10f;
    public Vector3 originalScale;
    public Vector3 originalPosition;

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        originalPosition = Transform.Position;
    }

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        Transform.LocalScale = originalScale * (1f + scaleAmount * MathF.Sin(t * scaleSpeed));
        Transform.Position = new Vector3(originalPosition.X, originalPosition.Y + moveAmount * MathF.Sin(t * moveSpeed), originalPosition.Z);
    }
}
