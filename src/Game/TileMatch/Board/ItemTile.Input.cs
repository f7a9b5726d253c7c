using Engine.Input;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;

namespace Mosaro;

public sealed partial class ItemTile : IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerDown(PointerEventData e) => isMouseDown = true;

    public void OnPointerUp(PointerEventData e)
    {
        if (isMouseDown)
        {
            isMouseDown = false;
            SetTouchItemTile();
        }
        EndHover();
    }

    // A press and release on the same tile also arrives here; the second call finds the tile gone from its floor.
    public void OnPointerClick(PointerEventData e) => SetTouchItemTile();

    public void OnPointerEnter(PointerEventData e)
    {
        if (!Pointer.Held || !CanReactToPlayer()) return;
        SetLayer_Hover();
        if (objGroup) objGroup.TweenScale(1.1f, 0.1f).SetEase(Ease.Linear);
    }

    public void OnPointerExit(PointerEventData e) => EndHover();

    void EndHover()
    {
        var layer = SortingLayer;
        if (layer == "Hover" || (isTileTutorial && layer == "TutHover")) RestoreFromHover();
    }

    void RestoreFromHover()
    {
        SetLayer_Floor();
        if (objGroup) objGroup.TweenScale(1f, 0.1f).SetEase(Ease.Linear);
    }

    protected override void Update()
    {
        if (Pointer.Held) { isCheckTouchCount = true; return; }
        if (!isCheckTouchCount) return;
        isCheckTouchCount = false;
        if (SortingLayer == "Hover") RestoreFromHover();
    }

    /// <summary>Whether taps and hover reach this tile now: play running, tile on its floor, and no tutorial in the way.</summary>
    bool CanReactToPlayer()
    {
        if (Config.gameState != Config.GAME_STATE.PLAYING || itemTileState != Config.ITEMTILE_STATE.FLOOR) return false;
        if (Config.CheckTutorial_1() && !isTileTutorial) return false;
        return !BoosterTutorialShown();
    }

    static bool BoosterTutorialShown() =>
        (Config.CheckTutorial_2() && Config.isShowTut2) || (Config.CheckTutorial_3() && Config.isShowTut3) || (Config.CheckTutorial_4() && Config.isShowTut4);

    /// <summary>A tap: sends the tile to the bar when play allows it and the bar has room.</summary>
    public void SetTouchItemTile()
    {
        if (Config.gameState != Config.GAME_STATE.PLAYING || itemTileState != Config.ITEMTILE_STATE.FLOOR) return;
        if (Config.CheckTutorial_1() && !isTileTutorial) return;
        var board = GameLevelManager.instance;
        if (isTileTutorial && board) board.SetNextTut1(this);
        if (BoosterTutorialShown()) return;
        if (!board) return;
        if (board.IsItemTileMoveToSlot())
        {
            if (GamePlayManager.instance) GamePlayManager.instance.HideTut_HandGuide();
            if (SoundManager.instance) SoundManager.instance.PlaySound_BlockClick();
            LeaveFloor();
            board.AddItemSlot(this);
        }
        else
        {
            Log.Info("Chua the chuyen xuong slot");
        }
    }

    /// <summary>Takes the tile off its floor toward the bar: checker hidden, move layer, untouchable, unshaded.</summary>
    internal void LeaveFloor()
    {
        SetCheckerShown(false);
        SetLayer_Move();
        SetTouch_Avaiable(false);
        SetShadow_Avaiable(false);
        itemTileState = Config.ITEMTILE_STATE.MOVE_TO_SLOT;
    }
}
