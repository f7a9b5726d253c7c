using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace Mosaro;

/// <summary>
/// One tile on the board: a kind's picture on a floor that flies in, is covered by tiles of higher
/// floors, takes taps and a held finger, and flies to the bar and back. Lifecycle: Awake finds the
/// touch collider (enabled), sets state START and hides the cover checker; <see cref="InitTile"/> (by the
/// board, right after creation) places it and starts the fly-in; Update resets the hover look once the
/// finger lifts. Its tweens and routines die with it.
/// </summary>
public sealed partial class ItemTile : Behaviour
{
    /// <summary>World units per cell, and per bar slot.</summary>
    public const float TILE_SIZE = 1.2f;

    public SpriteRenderer bg, icon, shadow;
    /// <summary>The visual group the animations scale and rotate.</summary>
    public Transform objGroup;
    public ItemTileCheckCollision itemTileCheckCollision;
    public BoxCollider2D touchCollider2D;

    public int indexShow;
    public int indexOnMap;
    public int floorIndex;
    public (int x, int y) posTile;
    public ItemData itemData;
    /// <summary>Z of the home position; later cells sit nearer (smaller z).</summary>
    public float pZ;
    public Config.ITEMTILE_STATE itemTileState;
    public bool isMouseDown;
    public bool isCheckTouchCount;
    public bool isTileTutorial;
    public Sequence moveToSlot_Sequence, match_Sequence, moveUndo_Sequence, moveShuffle_Sequence;
    /// <summary>Id of this tile's checker square in the board's cover tracker; −1 until placed.</summary>
    public int coverId = -1;

    protected override void Awake()
    {
        touchCollider2D = GetComponent<BoxCollider2D>();
        if (touchCollider2D) touchCollider2D.Enabled = true;
        itemTileState = Config.ITEMTILE_STATE.START;
        SetCheckerShown(false);
    }

    /// <summary>Home position under the floor: cell × <see cref="TILE_SIZE"/>, z = <see cref="pZ"/>.</summary>
    public Vector3 HomePosition => new(TILE_SIZE * posTile.x, TILE_SIZE * posTile.y, pZ);

    public void InitTile(int indexShow, int indexOnMap, int floorIndex, (int x, int y) posTile, ItemData itemData)
    {
        this.indexShow = indexShow;
        this.indexOnMap = indexOnMap;
        this.floorIndex = floorIndex;
        this.posTile = posTile;
        this.itemData = itemData;
        pZ = 800 - indexOnMap;
        ShowPicture();
        SetOrderLayer_Floor();
        SetLayer_Floor();
        ShowTile();
    }

    void ShowPicture()
    {
        if (icon && itemData is not null) icon.Sprite = Resources.Sprite("Sprite/" + Config.currTheme + "/" + (int)itemData.itemType);
    }

    public void SetItemTileTut()
    {
        isTileTutorial = true;
        SetSortingLayer("Tut");
    }

    public void SetTouch_Avaiable(bool available)
    {
        PlaceChecker();
        if (touchCollider2D) touchCollider2D.Enabled = available;
    }

    public bool GetTouch_Avaiable() => touchCollider2D && touchCollider2D.Enabled;

    public void SetShadow_Avaiable(bool visible) { if (shadow) shadow.SceneObject.SetActive(visible); }

    public void SetLayer_Floor()
    {
        isMouseDown = false;
        PlaceChecker();
        SetSortingLayer(isTileTutorial ? "Tut" : TileLayers.Floor(floorIndex));
    }

    public void SetLayer_Move() { PlaceChecker(); SetSortingLayer(isTileTutorial ? "TutMove" : "Move"); }
    public void SetLayer_Hover() { PlaceChecker(); SetSortingLayer(isTileTutorial ? "TutHover" : "Hover"); }

    public void SetOrderLayer_Floor() => SetSortingOrder(400 + posTile.x - 20 * posTile.y);
    public void SetOrderLayer_Move(int indexSlot) => SetSortingOrder(10 * indexSlot);

    public string SortingLayer => bg ? bg.SortingLayer : null;
    public int SortingOrder => bg ? bg.Order : 0;

    void SetSortingLayer(string layer)
    {
        if (bg) bg.SortingLayer = layer;
        if (icon) icon.SortingLayer = layer;
        if (shadow) shadow.SortingLayer = layer;
    }

    void SetSortingOrder(int order)
    {
        if (bg) bg.Order = order;
        if (icon) icon.Order = order;
        if (shadow) shadow.Order = order;
    }

    void PlaceChecker() { if (itemTileCheckCollision) itemTileCheckCollision.Transform.LocalPosition = new Vector3(0, 0, 0.5f); }

    /// <summary>Shows or hides the cover checker; a shown checker covers the tiles of lower floors under it.</summary>
    public void SetCheckerShown(bool visible) { if (itemTileCheckCollision) itemTileCheckCollision.SceneObject.SetActive(visible); }

    public bool IsCheckerShown => itemTileCheckCollision && itemTileCheckCollision.SceneObject.ActiveSelf;

    /// <summary>Fly-in from the floor's side, starting <c>floorIndex</c> × 0.04 s after the build; lands in 1 s.</summary>
    public void ShowTile()
    {
        itemTileState = Config.ITEMTILE_STATE.START_TO_FLOOR;
        var sides = Config.listStartMoveType;
        var side = floorIndex < sides.Count ? sides[floorIndex] : Config.START_MOVE_TYPE.TOP;
        var home = HomePosition;
        Transform.LocalPosition = home + side switch
        {
            Config.START_MOVE_TYPE.TOP => new Vector3(0, 20, 0),
            Config.START_MOVE_TYPE.BOTTOM => new Vector3(0, -20, 0),
            Config.START_MOVE_TYPE.LEFT => new Vector3(-12, 0, 0),
            _ => new Vector3(12, 0, 0),
        };
        Transform.TweenMoveLocal(home, 1.0f).SetEase(Ease.InBack).SetDelay(floorIndex * 0.04f).OnComplete(() =>
        {
            itemTileState = Config.ITEMTILE_STATE.FLOOR;
            SetCheckerShown(true);
        });
    }
}
