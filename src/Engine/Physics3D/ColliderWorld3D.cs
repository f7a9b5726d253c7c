using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics3D;

/// <summary>The runtime's enabled 3D shapes, in the order they were enabled; answers ray casts.</summary>
public sealed class ColliderWorld3D
{
    readonly List<Collider3D> colliders = new();

    internal ColliderWorld3D() { }

    internal void Add(Collider3D c) { if (!colliders.Contains(c)) colliders.Add(c); }
    internal void Remove(Collider3D c) => colliders.Remove(c);

    public int Count => colliders.Count;

    /// <summary>
    /// The nearest shape the ray enters within <paramref name="maxDistance"/> world units; on equal distances
    /// the one enabled first. Shapes of destroyed or inactive objects are skipped.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit3D hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        Collider3D best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            if (c.destroyed || !c.IsActiveAndEnabled || !c.SceneObject.ActiveInHierarchy) continue;
            if (!c.Intersect(ray, out var d) || d > maxDistance || d >= bestDistance) continue;
            best = c;
            bestDistance = d;
        }
        if (best is null) return false;
        hit = new RaycastHit3D(best, ray.GetPoint(bestDistance), bestDistance);
        return true;
    }
}
