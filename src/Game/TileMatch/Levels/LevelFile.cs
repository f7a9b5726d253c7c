using System.Text.Json.Serialization;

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

/// <summary>
/// One floor: its shift from the board's centre and its occupied cells, given as x, y pairs, as rows of
/// '#' (occupied) and '.' (empty) from the bottom row up starting at <see cref="origin"/>, or both.
/// No lifecycle hooks.
/// </summary>
[Serializable]
public sealed class LevelFloor
{
    /// <summary>Shift of the whole floor, in cells (x, y); halves stagger it against the floor below.</summary>
    public float[] offset = { 0, 0 };
    /// <summary>Occupied cells as x, y pairs in one flat list, cell units.</summary>
    public int[] cells;
    /// <summary>Cell (x, y) of the first character of the first (bottom) row.</summary>
    public int[] origin;
    /// <summary>Rows of cells, bottom first; '#' marks an occupied cell.</summary>
    public string[] rows;

    [JsonIgnore] public float OffsetX => offset is { Length: > 0 } ? offset[0] : 0;
    [JsonIgnore] public float OffsetY => offset is { Length: > 1 } ? offset[1] : 0;

    public TileMap ToTileMap()
    {
        var map = new TileMap();
        if (cells is not null)
            for (int i = 0; i + 1 < cells.Length; i += 2) map.SetTile(cells[i], cells[i + 1]);
        if (rows is not null)
        {
            int x0 = origin is { Length: > 0 } ? origin[0] : 0, y0 = origin is { Length: > 1 } ? origin[1] : 0;
            for (int r = 0; r < rows.Length; r++)
                for (int c = 0; c < (rows[r]?.Length ?? 0); c++)
                    if (rows[r][c] == '#') map.SetTile(x0 + c, y0 + r);
        }
        return map;
    }

    /// <summary>The same floor written as rows (the compact form the level files use).</summary>
    public static LevelFloor FromMap(TileMap map, float offsetX, float offsetY)
    {
        var rows = new string[map.YMax - map.YMin];
        var line = new System.Text.StringBuilder();
        for (int y = map.YMin; y < map.YMax; y++)
        {
            line.Clear();
            for (int x = map.XMin; x < map.XMax; x++) line.Append(map.HasTile(x, y) ? '#' : '.');
            rows[y - map.YMin] = line.ToString().TrimEnd('.');
        }
        return new LevelFloor { offset = new[] { offsetX, offsetY }, origin = new[] { map.XMin, map.YMin }, rows = rows };
    }
}
