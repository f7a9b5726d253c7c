using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>The current runtime's pointer (the mouse as the single touch).</summary>
public static class Pointer
{
    static InputState S => Runtime.Current.Input;

    /// <summary>Screen pixels, y up from the bottom-left.</summary>
    public static Vector2 Position => S.Position;
    public static bool Held => S.Held;
    public static bool Pressed => S.Pressed;
    public static bool Released => S.Released;
    public static float Scroll => S.Scroll;

    /// <summary>The pointer in world units, through the main camera.</summary>
    public static Vector2 WorldPosition
    {
        get
        {
            var cam = Rendering.Camera.Main;
            if (cam is null) return Vector2.Zero;
            var w = cam.ScreenToWorld(S.Position);
            return new Vector2(w.X, w.Y);
        }
    }

    /// <summary>Whether the pointer is over a UI element that catches the pointer.</summary>
    public static bool IsOverUI => Runtime.Current.Events.IsPointerOverUI();
}
