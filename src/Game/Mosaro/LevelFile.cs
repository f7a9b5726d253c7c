namespace Mosaro;

/// <summary>
/// The JSON form of one level ("NewLevel/Level" + number): floors bottom first, the tile kinds it deals
/// and optional star-meter and reward settings. A plain record with no lifecycle hooks.
/// </summary>
[Serializable]
public sealed class LevelFile
{
    public List<LevelFloor> floors = new();
    /// <summary>Tile kinds dealt (item numbers 1 to 20), one entry per kind.</summary>
    public int[] kinds = Array.Empty<int>();
    /// <summary>Settings of the star meter and win reward; absent means the defaults.</summary>
    public ConfigLevelGame config;

    /// <summary>Number of occupied cells over all floors (duplicates within a floor count once).</summary>
    public int CellCount()
    {
        int n = 0;
        foreach (var f in floors) n += f?.ToTileMap().Count ?? 0;
        return n;
    }
}

/// <summary>One floor: its shift from the board's centre and its occupied cells. No lifecycle hooks.</summary>
[Serializable]
public sealed class LevelFloor
{
    /// <summary>Shift of the whole floor, in cells (x, y); halves stagger it against the floor below.</summary>
    public float[] offset = { 0, 0 };
    /// <summary>Occupied cells as x, y pairs in one flat list, cell units.</summary>
    public int[] cells = Array.Empty<int>();

    public float OffsetX => offset is { Length: > 0 } ? offset[0] : 0;
    public float OffsetY => offset is { Length: > 1 } ? offset[1] : 0;

    public TileMap ToTileMap()
    {
        var map = new TileMap();
        if (cells is null) return map;
        for (int i = 0; i + 1 < cells.Length; i += 2) map.SetTile(cells[i], cells[i + 1]);
        return map;
    }
}
