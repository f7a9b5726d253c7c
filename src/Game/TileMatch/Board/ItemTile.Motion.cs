using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Tweening;

namespace Mosaro;

public sealed partial class ItemTile
{
    static float Tilt() => Rand.Range(10f, 15f);

    /// <summary>
    /// Wobbles the picture: to <paramref name="peakScale"/> with a random 10–15° tilt over
    /// <paramref name="rise"/> seconds, then to <paramref name="endScale"/> and upright over
    /// <paramref name="settle"/> seconds. False when the tile has no picture group to move.
    /// </summary>
    bool InsertWobble(Sequence seq, float peakScale, float rise, float endScale, float settle)
    {
        if (!objGroup) return false;
        seq.Insert(0, objGroup.TweenScale(peakScale, rise).SetEase(Ease.OutQuad));
        seq.Insert(0, objGroup.TweenRotateLocal(new Vector3(0, 0, Tilt()), rise));
        seq.Insert(rise, objGroup.TweenScale(endScale, settle).SetEase(Ease.InQuad));
        seq.Insert(rise, objGroup.TweenRotateLocal(Vector3.Zero, settle).SetEase(Ease.InQuad));
        return true;
    }

    void KillMotion()
    {
        Tweens.Kill(Transform);
        if (objGroup) Tweens.Kill(objGroup);
        moveToSlot_Sequence?.Kill();
        moveUndo_Sequence?.Kill();
        moveShuffle_Sequence?.Kill();
        // A shuffle stopped before its halfway point has already changed the kind but not the picture.
        ShowPicture();
    }

    /// <summary>The flight into bar slot <paramref name="indexSlot"/>: 0.3 s to the slot's origin, then the board hears of the landing.</summary>
    public void SetMoveToSlot(int indexSlot)
    {
        KillMotion();
        SetOrderLayer_Move(indexSlot);
        SetLayer_Move();
        var seq = Tweens.Sequence(this);
        InsertWobble(seq, 1.1f, 0.1f, 1f, 0.2f);
        seq.InsertCallback(0.1f, () => { if (SoundManager.instance) SoundManager.instance.PlaySound_Wind(); });
        seq.Insert(0, Transform.TweenMoveLocal(Vector3.Zero, 0.3f).SetEase(Ease.OutQuad));
        seq.OnComplete(() =>
        {
            itemTileState = Config.ITEMTILE_STATE.SLOT;
            if (SoundManager.instance) SoundManager.instance.PlaySound_BlockMoveFinish();
            if (GameLevelManager.instance) GameLevelManager.instance.SetMoveItemSlot_Finished(this);
        });
        moveToSlot_Sequence = seq;
    }

    /// <summary>The vanishing of a cleared triple (0.3 s); <paramref name="callback"/> runs at its end.</summary>
    public void SetItemTile_Match3(Action callback)
    {
        var seq = Tweens.Sequence(this);
        if (!InsertWobble(seq, 1.1f, 0.1f, 0f, 0.2f)) seq.AppendInterval(0.3f);
        seq.OnComplete(() => callback?.Invoke());
        match_Sequence = seq;
    }

    /// <summary>Back home in 0.2 s; a flight still running is stopped and never reports a landing.</summary>
    public void SetItemTile_Undo()
    {
        KillMotion();
        SetOrderLayer_Move(0);
        SetLayer_Move();
        var seq = Tweens.Sequence(this);
        InsertWobble(seq, 1.1f, 0.05f, 1f, 0.1f);
        seq.Insert(0, Transform.TweenMoveLocal(HomePosition, 0.2f).SetEase(Ease.OutQuad));
        seq.OnComplete(() =>
        {
            itemTileState = Config.ITEMTILE_STATE.FLOOR;
            SetItemTile_Undo_Finished();
        });
        moveUndo_Sequence = seq;
    }

    /// <summary>Home at once (revive).</summary>
    public void SetItemTile_Undo_Now()
    {
        KillMotion();
        if (objGroup) { objGroup.LocalScale = Vector3.One; objGroup.LocalEulerAngles = Vector3.Zero; }
        Transform.LocalPosition = HomePosition;
        itemTileState = Config.ITEMTILE_STATE.FLOOR;
        SetItemTile_Undo_Finished();
    }

    /// <summary>Back on the floor: touchable, floor sorting, checker shown (higher tiles cover it again at once).</summary>
    public void SetItemTile_Undo_Finished()
    {
        SetTouch_Avaiable(true);
        SetOrderLayer_Floor();
        SetLayer_Floor();
        SetCheckerShown(true);
    }

    /// <summary>Takes a new kind at once; the picture changes halfway through a 0.3 s spin.</summary>
    public void SetItemTile_Shuffle(ItemData newItemData)
    {
        itemData = newItemData;
        moveShuffle_Sequence?.Kill();
        var seq = Tweens.Sequence(this);
        if (!InsertWobble(seq, 0f, 0.1f, 1f, 0.2f)) seq.AppendInterval(0.3f);
        seq.InsertCallback(0.1f, SetItemTile_Shuffle_ChangeItemData);
        seq.OnComplete(() => { SetLayer_Floor(); PlaceChecker(); });
        moveShuffle_Sequence = seq;
    }

    public void SetItemTile_Shuffle_ChangeItemData() => ShowPicture();

    /// <summary>
    /// Sent to the bar by a suggestion, covered or not, and also while an undo is still bringing it home.
    /// A tile already in the bar (the player tapped it meanwhile) or meeting a full bar stays as it is.
    /// </summary>
    public void SetItemTileSuggest()
    {
        var board = GameLevelManager.instance;
        if (!board || !board.IsItemTileMoveToSlot()) return;
        bool onItsFloor = floorIndex >= 0 && floorIndex < board.listFloors.Count && Transform.Parent == board.listFloors[floorIndex];
        if (!onItsFloor || itemTileState == Config.ITEMTILE_STATE.START) return;
        KillMotion();
        LeaveFloor();
        board.AddItemSlot(this);
    }
}
