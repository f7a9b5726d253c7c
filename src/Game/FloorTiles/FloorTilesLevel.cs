namespace Mosaro;

/// <summary>
/// The JSON form of one floor-tile level ("Level/Level" + number): the kinds it deals with their
/// counts, and its floors bottom first. Places are x, y pairs in half-tile steps of 75 reference
/// pixels, so a place of the next floor up covers one below when both steps differ by at most 1.
/// A plain record with no lifecycle hooks.
/// </summary>
[Serializable]
public sealed class FloorTilesLevel
{
    /// <summary>Tile kinds (face numbers 0 to 11), one entry per kind.</summary>
    public int[] kinds = Array.Empty<int>();
    /// <summary>How many tiles of each kind, in the order of <see cref="kinds"/>; multiples of 3 clear.</summary>
    public int[] amounts = Array.Empty<int>();
    /// <summary>Each floor's places as one flat list of x, y pairs in half-tile steps.</summary>
    public List<int[]> floors = new();

    public int PlaceCount() => floors.Sum(f => (f?.Length ?? 0) / 2);
    public int TileCount() => amounts.Sum();
}
