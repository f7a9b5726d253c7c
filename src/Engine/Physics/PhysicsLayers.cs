namespace Engine.Physics;

/// <summary>
/// Names of the object layers (<see cref="Core.SceneObject.Layer"/>, 0 to 30) and which pairs of layers
/// collide. The first layers are fixed ("Default" 0, "TransparentFX" 1, "Ignore Raycast" 2, "Water" 4,
/// "UI" 5); any other name gets the next free index from 8 up the first time it is asked for. A change
/// to the collision matrix is picked up by the simulation at the next fixed step.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0, IgnoreRaycast = 2;
    /// <summary>Highest layer index the simulation can filter on.</summary>
    public const int Max = 30;

    static readonly object gate = new();
    static readonly Dictionary<string, int> byName = new()
    {
        ["Default"] = 0, ["TransparentFX"] = 1, ["Ignore Raycast"] = 2, ["Water"] = 4, ["UI"] = 5,
    };
    static readonly int[] ignored = new int[Max + 1];

    /// <summary>Grows at every change of the collision matrix, so bodies rebuilt under an old one are rebuilt again.</summary>
    public static int Version { get; private set; }

    /// <summary>The index of a named layer, assigning one to a new name; -1 for a null or empty name or when all are used.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (gate)
        {
            if (byName.TryGetValue(name, out int layer)) return layer;
            for (int i = 8; i <= Max; i++)
                if (!byName.ContainsValue(i)) { byName[name] = i; return i; }
            return -1;
        }
    }

    /// <summary>A mask with one bit per named layer (unknown names are given an index).</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names) { int l = NameToLayer(n); if (l >= 0) mask |= 1 << l; }
        return mask;
    }

    /// <summary>Makes solid shapes on the two layers pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a < 0 || a > Max || b < 0 || b > Max) return;
        lock (gate)
        {
            if (ignore) { ignored[a] |= 1 << b; ignored[b] |= 1 << a; }
            else { ignored[a] &= ~(1 << b); ignored[b] &= ~(1 << a); }
            Version++;
        }
    }

    public static bool GetIgnoreLayerCollision(int a, int b) =>
        a >= 0 && a <= Max && b >= 0 && b <= Max && (ignored[a] & (1 << b)) != 0;

    /// <summary>The layers a shape on <paramref name="layer"/> collides with, as a bit mask.</summary>
    public static int CollidesWith(int layer) => layer < 0 || layer > Max ? ~0 : ~ignored[layer];

    internal static int Clamp(int layer) => Math.Clamp(layer, 0, Max);
}
