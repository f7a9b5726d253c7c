namespace Mosaro;

/// <summary>
/// The occupancy of one floor's grid of cells, with the bounds of the occupied area. Only whether a
/// cell is occupied matters to the board, and every read walks the occupied cells themselves, never
/// the area between them, so cells far apart cost no more than cells side by side. A plain class with
/// no lifecycle hooks.
/// </summary>
public sealed class TileMap
{
    readonly HashSet<(int x, int y)> occupied = new();
    int minX, minY, maxX, maxY;

    public int Count => occupied.Count;

    /// <summary>Occupancy tests and cells handed out so far: the work the map's readers did.</summary>
    public long Visits { get; private set; }

    public void SetTile(int x, int y)
    {
        if (!occupied.Add((x, y))) return;
        if (occupied.Count == 1) { minX = maxX = x; minY = maxY = y; return; }
        minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
        minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
    }

    public bool HasTile(int x, int y)
    {
        Visits++;
        return occupied.Contains((x, y));
    }

    /// <summary>The occupied cells in reading order: bottom row first, left to right within a row.</summary>
    public IReadOnlyList<(int x, int y)> CellsByRow() => Sorted((a, b) => a.y != b.y ? a.y.CompareTo(b.y) : a.x.CompareTo(b.x));

    /// <summary>The occupied cells column by column: left column first, bottom to top within a column.</summary>
    public IReadOnlyList<(int x, int y)> CellsByColumn() => Sorted((a, b) => a.x != b.x ? a.x.CompareTo(b.x) : a.y.CompareTo(b.y));

    List<(int x, int y)> Sorted(Comparison<(int x, int y)> order)
    {
        var cells = new List<(int x, int y)>(occupied);
        cells.Sort(order);
        Visits += cells.Count;
        return cells;
    }

    /// <summary>
    /// Cell bounds: position is the lowest corner and size the extent, so the max is exclusive; empty maps
    /// give size 0. Extents too wide for an int (cells near both ends of its range) stop at int.MaxValue.
    /// </summary>
    public (int x, int y) CellBoundsPosition => occupied.Count == 0 ? (0, 0) : (minX, minY);
    public (int x, int y) CellBoundsSize => occupied.Count == 0 ? (0, 0) : (Extent(minX, maxX), Extent(minY, maxY));

    static int Extent(int min, int max) => (int)Math.Min(int.MaxValue, (long)max - min + 1);

    public int XMin => CellBoundsPosition.x;
    public int XMax => End(CellBoundsPosition.x, CellBoundsSize.x);
    public int YMin => CellBoundsPosition.y;
    public int YMax => End(CellBoundsPosition.y, CellBoundsSize.y);

    static int End(int position, int size) => (int)Math.Min(int.MaxValue, (long)position + size);
}
