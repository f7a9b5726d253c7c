using System.Collections;
using Engine.Core;

namespace Mosaro;

public sealed partial class GameLevelManager
{
    /// <summary>The tiles of the last shuffle, floors in order, children in order.</summary>
    public List<ItemTile> listShuffle_ItemTiles = new();

    public bool CheckUndoAvaiable() => listCheckUndo_ItemTileSlots.Count > 0;

    /// <summary>Sends the tile most recently sent to the bar back home; a flight still running stops and never lands.</summary>
    public void SetUndo()
    {
        if (listCheckUndo_ItemTileSlots.Count == 0) return;
        var slot = listCheckUndo_ItemTileSlots[^1];
        var tile = slot ? slot.itemTile : null;
        if (tile)
        {
            tile.Transform.SetParent(listFloors[tile.floorIndex], true);
            tile.SetItemTile_Undo();
        }
        listCheckUndo_ItemTileSlots.Remove(slot);
        listItemSlots.Remove(slot);
        if (slot) SceneObject.Destroy(slot.SceneObject);
        StartRoutine(SetListItemSlot_ResetPosition_Now());
    }

    /// <summary>Every bar tile home at once, the last sent first; the bar is empty afterwards.</summary>
    public void SetUndoAll()
    {
        int count = listCheckUndo_ItemTileSlots.Count;
        for (int n = 0; n < count && listCheckUndo_ItemTileSlots.Count > 0; n++)
        {
            var slot = listCheckUndo_ItemTileSlots[^1];
            var tile = slot ? slot.itemTile : null;
            if (tile)
            {
                tile.Transform.SetParent(listFloors[tile.floorIndex], true);
                tile.SetItemTile_Undo_Now();
            }
            listCheckUndo_ItemTileSlots.Remove(slot);
            listItemSlots.Remove(slot);
            if (slot) SceneObject.Destroy(slot.SceneObject);
        }
    }

    /// <summary>Deals the kinds of the tiles on the floors anew among those tiles; each kind keeps its count.</summary>
    public void SetShuffle()
    {
        listShuffle_ItemTiles.Clear();
        foreach (var floor in listFloors)
            foreach (var child in floor.Children)
                if (child.GetComponent<ItemTile>() is { } tile && tile) listShuffle_ItemTiles.Add(tile);
        var pool = new List<ItemData>(listShuffle_ItemTiles.Count);
        foreach (var tile in listShuffle_ItemTiles) pool.Add(tile.itemData);
        var newKinds = new List<ItemData>(pool.Count);
        for (int i = 0; i < listShuffle_ItemTiles.Count; i++)
        {
            int r = Rand.Range(0, pool.Count);
            newKinds.Add(pool[r]);
            pool.RemoveAt(r);
        }
        for (int i = 0; i < listShuffle_ItemTiles.Count; i++) listShuffle_ItemTiles[i].SetItemTile_Shuffle(newKinds[i]);
    }

    /// <summary>Empties the bar back onto the floors 0.1 s from now, then shuffles 0.1 s later.</summary>
    public void Revive() => StartRoutine(Revive_IEnumerator());

    public IEnumerator Revive_IEnumerator()
    {
        yield return new WaitForSeconds(0.1f);
        SetUndoAll();
        yield return new WaitForSeconds(0.1f);
        SetShuffle();
    }
}
