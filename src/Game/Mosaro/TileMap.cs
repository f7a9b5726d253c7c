namespace Mosaro;

/// <summary>
/// The occupancy of one floor's grid of cells, with the bounds of the occupied area. Only whether a
/// cell is occupied matters to the board. A plain class with no lifecycle hooks.
/// </summary>
public sealed class TileMap
{
    readonly HashSet<(int x, int y)> occupied = new();
    int minX, minY, maxX, maxY;

    public int Count => occupied.Count;

    public void SetTile(int x, int y)
    {
        if (!occupied.Add((x, y))) return;
        if (occupied.Count == 1) { minX = maxX = x; minY = maxY = y; return; }
        minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
        minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
    }

    public bool HasTile(int x, int y) => occupied.Contains((x, y));

    /// <summary>Cell bounds: position is the lowest corner and size the extent, so the max is exclusive; empty maps give size 0.</summary>
    public (int x, int y) CellBoundsPosition => occupied.Count == 0 ? (0, 0) : (minX, minY);
    public (int x, int y) CellBoundsSize => occupied.Count == 0 ? (0, 0) : (maxX - minX + 1, maxY - minY + 1);

    public int XMin => Math.Min(CellBoundsPosition.x, CellBoundsPosition.x + CellBoundsSize.x);
    public int XMax => Math.Max(CellBoundsPosition.x, CellBoundsPosition.x + CellBoundsSize.x);
    public int YMin => Math.Min(CellBoundsPosition.y, CellBoundsPosition.y + CellBoundsSize.y);
    public int YMax => Math.Max(CellBoundsPosition.y, CellBoundsPosition.y + CellBoundsSize.y);
}
