namespace Engine.Rendering;

/// <summary>
/// The named sorting layers in draw order (first drawn first). Unknown names sort with "Default".
/// The list belongs to the runtime's render system, so each runtime may register its own order.
/// World drawables on <see cref="AboveUI"/> are drawn after every UI canvas instead.
/// </summary>
public sealed class SortingLayers
{
    /// <summary>The layer drawn over the UI as well as the world (a sprite standing in for the pointer).</summary>
    public const string AboveUI = "AboveUI";

    readonly List<string> order = new() { "Default" };
    readonly Dictionary<string, int> index = new() { ["Default"] = 0 };

    public IReadOnlyList<string> Names => order;

    /// <summary>Replaces the order; "Default" is kept (added first if missing).</summary>
    public void Set(params string[] names)
    {
        order.Clear(); index.Clear();
        if (Array.IndexOf(names, "Default") < 0) order.Add("Default");
        foreach (var n in names) if (!order.Contains(n)) order.Add(n);
        for (int i = 0; i < order.Count; i++) index[order[i]] = i;
    }

    /// <summary>Draw rank of a layer name.</summary>
    public int Rank(string name) => name is not null && index.TryGetValue(name, out var i) ? i : index["Default"];
}
