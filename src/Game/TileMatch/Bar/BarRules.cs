namespace Mosaro;

/// <summary>The bar's placement and triple rules on a list of kinds, left to right. Static, no lifecycle hooks.</summary>
public static class BarRules
{
    public const int SlotCount = 7;

    /// <summary>Where a tile of this kind joins: right after the rightmost tile of its kind, else at the right end.</summary>
    public static int InsertIndex<T>(IReadOnlyList<T> bar, T kind)
    {
        var eq = EqualityComparer<T>.Default;
        for (int i = bar.Count - 1; i >= 0; i--) if (eq.Equals(bar[i], kind)) return i + 1;
        return bar.Count;
    }

    /// <summary>Local x of slot <paramref name="index"/> (0 to 6), world units.</summary>
    public static float SlotX(int index) => ItemTile.TILE_SIZE * (index - 3);
}
