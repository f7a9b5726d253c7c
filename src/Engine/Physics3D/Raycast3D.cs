using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Physics3D;

/// <summary>Ray casts against the current runtime's 3D shapes.</summary>
public static class Raycast3D
{
    /// <summary>The nearest shape along the ray (see <see cref="ColliderWorld3D.Raycast"/>).</summary>
    public static bool Cast(Ray ray, out RaycastHit3D hit, float maxDistance = float.PositiveInfinity) =>
        Runtime.Current.Colliders3D.Raycast(ray, out hit, maxDistance);

    /// <summary>The nearest shape under a screen point (pixels, y up) seen from the main camera; false without a camera.</summary>
    public static bool FromScreen(System.Numerics.Vector2 screen, out RaycastHit3D hit)
    {
        hit = default;
        var cam = Camera.Main;
        return cam is not null && Cast(cam.ScreenPointToRay(screen), out hit);
    }
}
