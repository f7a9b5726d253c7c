/*
 * Looks up the current runtime on every call and asks its input state, keeping no key state here.
 */
using Engine.Core;

namespace Engine.Input;

/// <summary>The current runtime's keyboard.</summary>
public static class Keyboard
{
    public static bool IsDown(Key k) => Runtime.Current.Input.IsKeyDown(k);
    public static bool WasPressed(Key k) => Runtime.Current.Input.WasKeyPressed(k);
    public static bool WasReleased(Key k) => Runtime.Current.Input.WasKeyReleased(k);
}
