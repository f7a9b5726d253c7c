namespace Mosaro;

/// <summary>The record of one cell of a level. A plain class with no lifecycle hooks.</summary>
public sealed class ItemTileData
{
    /// <summary>Floor of the cell, 0 = lowest.</summary>
    public int floorIndex;
    /// <summary>Cell coordinates in the floor's map.</summary>
    public (int x, int y) posTile;
    /// <summary>Kind dealt to the cell; null until dealt.</summary>
    public ItemData itemData;
    /// <summary>Running number over all floors in reading order, from 1 (the first level's extra cells are 100 to 102).</summary>
    public int indexOnMap;

    public ItemTileData() { }

    public ItemTileData(int floorIndex, int indexOnMap, (int x, int y) posTile)
    {
        this.floorIndex = floorIndex;
        this.indexOnMap = indexOnMap;
        this.posTile = posTile;
    }
}
