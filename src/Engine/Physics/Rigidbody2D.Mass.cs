using System.Numerics;

namespace Engine.Physics;

// Automatic mass from the shapes' areas and a chosen centre of mass.
public sealed partial class Rigidbody2D
{
    bool useAutoMass;
    Vector2? centerOfMass;

    /// <summary>
    /// True: <see cref="Mass"/> is the area (square world units, density 1) of the body's solid shapes on
    /// its own object, read fresh each time; false again keeps the last value set.
    /// </summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set { if (useAutoMass == value) return; useAutoMass = value; link?.Rebuild(); }
    }

    /// <summary>The centre of mass in the object's local units; null puts it at the shapes' own centre.</summary>
    public Vector2? CenterOfMass
    {
        get => centerOfMass;
        set { centerOfMass = value; link?.Rebuild(); }
    }

    float AutoMass()
    {
        float area = 0;
        var points = new List<Vector2>();
        foreach (var c in SceneObject.GetComponents<Collider2D>())
        {
            if (c.IsTrigger || c.IsOpenChain) continue;
            if (c.IsCircle) { var (_, r) = c.WorldCircle; area += MathF.PI * r * r; continue; }
            points.Clear();
            c.WorldPolygon(points);
            float twice = 0;
            for (int i = 0; i < points.Count; i++)
            {
                var a = points[i]; var b = points[(i + 1) % points.Count];
                twice += a.X * b.Y - b.X * a.Y;
            }
            area += MathF.Abs(twice) / 2;
        }
        return area > 1e-6f ? area : 1e-3f;
    }
}
