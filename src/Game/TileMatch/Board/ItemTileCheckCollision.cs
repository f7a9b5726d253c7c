using Engine.Core;

namespace Mosaro;

/// <summary>
/// A tile's cover checker: its square takes part in cover detection while its object is shown. The
/// geometry and counting live in the board's <see cref="CoverTracker"/>; this component turns the
/// tracker's changes into the tile's look and touchability. Lifecycle: OnEnable shows the square
/// (covering lower tiles under it, and taking cover from shown higher ones at once); OnDisable hides it
/// (lower tiles under it uncover 0.1 s after their last cover ends).
/// </summary>
public sealed class ItemTileCheckCollision : Behaviour
{
    public const string CheckerTag = "TileCheckCollision";
    /// <summary>Seconds from the end of the last cover to the tile becoming playable.</summary>
    public const float UncoverDelay = 0.1f;

    public ItemTile itemTile;
    /// <summary>Shown checkers of higher floors overlapping this tile.</summary>
    public int countCollision;

    CoverTracker Tracker => GameLevelManager.instance ? GameLevelManager.instance.coverTracker : null;

    protected override void OnEnable()
    {
        var tracker = Tracker;
        if (tracker is null || !itemTile || itemTile.coverId < 0) return;
        tracker.Show(itemTile.coverId);
        countCollision = tracker.CoverCount(itemTile.coverId);
        if (countCollision > 0) SetCovered();
    }

    protected override void OnDisable()
    {
        var tracker = Tracker;
        if (tracker is null || !itemTile || itemTile.coverId < 0) return;
        tracker.Hide(itemTile.coverId);
    }

    /// <summary>The tracker reports a change in the number of shown higher checkers over this tile.</summary>
    public void OnCoverCountChanged(int before, int after)
    {
        if (!itemTile) return;
        countCollision = after;
        // Only a tile resting on its floor shows cover; one away from it is recounted when it comes back.
        if (itemTile.itemTileState != Config.ITEMTILE_STATE.FLOOR || !itemTile.IsCheckerShown) return;
        if (before == 0 && after > 0) SetCovered();
        else if (before > 0 && after == 0) itemTile.StartRoutine(SetTouch_Avaiable_IEnumerator());
    }

    void SetCovered()
    {
        itemTile.SetTouch_Avaiable(false);
        itemTile.SetShadow_Avaiable(true);
    }

    /// <summary>Uncovers after <see cref="UncoverDelay"/>, unless a new cover began meanwhile or the tile left its floor.</summary>
    System.Collections.IEnumerator SetTouch_Avaiable_IEnumerator()
    {
        yield return new WaitForSeconds(UncoverDelay);
        if (!itemTile || itemTile.itemTileState != Config.ITEMTILE_STATE.FLOOR) yield break;
        if (Tracker is { } t && t.IsCovered(itemTile.coverId)) yield break;
        itemTile.SetTouch_Avaiable(true);
        itemTile.SetShadow_Avaiable(false);
    }

    /// <summary>Kept for level tools: the count is derived from the tracker, so this only clears the mirror.</summary>
    public void ResetCollisionCount() => countCollision = 0;
}
