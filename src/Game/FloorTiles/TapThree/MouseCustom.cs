using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Mosaro;

/// <summary>
/// Draws its sprite beside the pointer in place of the system pointer: Start hides the system pointer,
/// each Update places the object 0.4 world units right of and below the pointer (z = 0). The system
/// pointer comes back when the object is disabled or destroyed, so other screens keep a pointer.
/// </summary>
public sealed class MouseCustom : Behaviour
{
    /// <summary>Offset in world units from the pointer to the sprite's centre.</summary>
    public static readonly Vector2 Offset = new(0.4f, -0.4f);

    bool started;

    protected override void Start()
    {
        started = true;
        Runtime.Current.Platform.SetCursorVisible(false);
    }

    protected override void OnEnable()
    {
        if (started) Runtime.Current.Platform.SetCursorVisible(false);
    }

    protected override void OnDisable() => Runtime.Current.Platform.SetCursorVisible(true);

    protected override void OnDestroy() => Runtime.Current.Platform.SetCursorVisible(true);

    protected override void Update()
    {
        var p = Pointer.WorldPosition + Offset;
        Transform.Position = new Vector3(p.X, p.Y, 0);
    }
}
