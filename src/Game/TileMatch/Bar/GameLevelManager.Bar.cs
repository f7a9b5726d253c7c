using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;

namespace Mosaro;

public sealed partial class GameLevelManager
{
    /// <summary>The bar, left to right (at most seven).</summary>
    public List<ItemTileSlot> listItemSlots = new();
    /// <summary>The same slots in the order their tiles were sent (the undo order).</summary>
    public List<ItemTileSlot> listCheckUndo_ItemTileSlots = new();
    /// <summary>The last position given to <see cref="InitSlotPosition"/>, world units.</summary>
    public Vector3 posSlotBG;
    /// <summary>Triples cleared since the last cheer.</summary>
    public int countWinVoice;

    /// <summary>Places the bar: only <paramref name="pos"/>.y counts, as the world height of the bar's parent.</summary>
    public void InitSlotPosition(Vector3 pos)
    {
        posSlotBG = pos;
        Log.Info("InitSlotPosition:" + pos);
        if (!slotBG || slotBG.Transform.Parent is not { } bar) return;
        bar.Position = new Vector3(0, pos.Y, 0);
        Log.Info("InitSlotPosition bar:" + bar.Position);
    }

    public bool IsItemTileMoveToSlot() => listItemSlots.Count < BarRules.SlotCount;

    /// <summary>Sends a tile (already marked as leaving its floor) into the bar beside its kind.</summary>
    public void AddItemSlot(ItemTile tile)
    {
        if (listItemSlots.Count <= 6 && tile)
        {
            int i = FindIndexAddItemTileSlot(tile);
            var slot = SceneObject.Instantiate(itemTileSlotTemplate, slotParentTranform);
            slot.Transform.LocalPosition = new Vector3(BarRules.SlotX(i), 0, 0);
            tile.Transform.SetParent(slot.Transform, true);
            slot.itemTile = tile;
            tile.SetMoveToSlot(i);
            listCheckUndo_ItemTileSlots.Add(slot);
            listItemSlots.Insert(i, slot);
            StartRoutine(SetListItemSlot_ResetPosition_Now());
        }
        if (Config.CheckTutorial_2()) Play?.ShowTut2();
    }

    public int FindIndexAddItemTileSlot(ItemTile tile)
    {
        for (int i = listItemSlots.Count - 1; i >= 0; i--)
            if (listItemSlots[i].itemTile && listItemSlots[i].itemTile.itemData?.itemType == tile.itemData?.itemType) return i + 1;
        return listItemSlots.Count;
    }

    /// <summary>A tile landed: clear its triple if three of its kind are in the bar, else watch for a full bar.</summary>
    public void SetMoveItemSlot_Finished(ItemTile tile)
    {
        var triple = FindMatch3_ItemTile_Slots(tile);
        if (triple.Count == 3)
        {
            if (countWinVoice % 3 == 0)
            {
                countWinVoice = 0;
                Voice(Rand.Range(1, 3));
            }
            countWinVoice += 1;
            foreach (var slot in triple)
            {
                listItemSlots.Remove(slot);
                listCheckUndo_ItemTileSlots.Remove(slot);
                slot.SetItemSlot_Match3();
            }
            StartRoutine(SetListItemSlot_ResetPosition());
            StartRoutine(CheckGameWin());
            if (SoundManager.instance) SoundManager.instance.PlaySound_FreeBlock();
            Play?.SetAddScore();
            return;
        }
        if (listItemSlots.Count is 4 or 6) Voice(Rand.Range(3, 6));
        StartRoutine(CheckGameOver_IEnumerator());
    }

    static void Voice(int index) { if (SoundManager.instance) SoundManager.instance.PlaySound_Voice(index); }

    public List<ItemTileSlot> FindMatch3_ItemTile_Slots(ItemTile tile)
    {
        var found = new List<ItemTileSlot>(3);
        foreach (var slot in listItemSlots)
        {
            if (!slot.itemTile || slot.itemTile.itemData?.itemType != tile.itemData?.itemType) continue;
            found.Add(slot);
            if (found.Count == 3) break;
        }
        return found;
    }

    /// <summary>Bar slots whose tile holds exactly this kind asset.</summary>
    public int CountItemTileSlot_Have_ItemData(ItemData itemData)
    {
        int n = 0;
        foreach (var slot in listItemSlots) if (slot.itemTile && ReferenceEquals(slot.itemTile.itemData, itemData)) n++;
        return n;
    }

    public IEnumerator SetListItemSlot_ResetPosition_Now()
    {
        yield return new WaitForSeconds(0.01f);
        ResetSlotPositions();
    }

    public IEnumerator SetListItemSlot_ResetPosition()
    {
        yield return new WaitForSeconds(0.3f);
        ResetSlotPositions();
    }

    void ResetSlotPositions()
    {
        for (int k = 0; k < listItemSlots.Count; k++) if (listItemSlots[k]) listItemSlots[k].ResetPosSlot(k);
    }

    /// <summary>Every floor is empty: every tile has gone to the bar.</summary>
    public bool CheckGameFinished()
    {
        foreach (var floor in listFloors) if (floor && floor.ChildCount > 0) return false;
        return true;
    }

    /// <summary>
    /// Wins 0.5 s after the last triple when the floors were empty. They are looked at again after the
    /// wait, so an undo meanwhile (a tile back on its floor) does not win with tiles left.
    /// </summary>
    public IEnumerator CheckGameWin()
    {
        bool finished = CheckGameFinished();
        if (finished && SoundManager.instance) SoundManager.instance.PlaySound_Clear();
        yield return new WaitForSeconds(0.5f);
        if (finished && CheckGameFinished()) SetGameWin();
    }

    public void SetGameWin()
    {
        Log.Info("GAME WIN");
        Play?.SetGameWin();
    }

    int lossCheckCount;

    /// <summary>
    /// Loses 1.0 s after a landing that leaves the bar full with no triple. Only the newest check may
    /// end the level, so an earlier landing's check cannot cut the second after the bar filled short.
    /// </summary>
    public IEnumerator CheckGameOver_IEnumerator()
    {
        if (listItemSlots.Count >= BarRules.SlotCount && SoundManager.instance) SoundManager.instance.PlaySound_NoMoreMove();
        return LossVerdict(++lossCheckCount);
    }

    IEnumerator LossVerdict(int mine)
    {
        yield return new WaitForSeconds(1.0f);
        if (mine == lossCheckCount && CheckGameOver()) SetGameOver();
    }

    /// <summary>
    /// An undo is on its way to a full bar: the verdict waiting on it is dropped and given again a full
    /// wait from now, by when the undo has emptied a slot. Should the undo not come, the bar is still
    /// full then and the level is lost as before; a bar with room has no verdict waiting.
    /// </summary>
    public void PostponeLossVerdict()
    {
        if (CheckGameOver()) StartRoutine(LossVerdict(++lossCheckCount));
    }

    /// <summary>The bar is full and no kind in it is held by exactly three slots (no triple on its way).</summary>
    public bool CheckGameOver()
    {
        if (listItemSlots.Count < BarRules.SlotCount) return false;
        foreach (var slot in listItemSlots)
            if (slot.itemTile && CountItemTileSlot_Have_ItemData(slot.itemTile.itemData) == 3) return false;
        return true;
    }

    public void SetGameOver()
    {
        Log.Error("GAME OVER");
        Play?.SetGameLose();
    }
}
