using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Mosaro;

/// <summary>
/// One bar slot carrying one tile. No lifecycle hooks of its own: it is made when its tile is sent to
/// the bar and destroyed (with the tile) when its triple vanishes, or alone by an undo.
/// </summary>
public sealed class ItemTileSlot : Behaviour
{
    public ItemTile itemTile;
    public Tween moveResetPosSlot_Sequence;

    /// <summary>Slides to slot position <paramref name="indexSlot"/> in 0.2 s; the tile takes that slot's drawing order.</summary>
    public void ResetPosSlot(int indexSlot)
    {
        if (itemTile) itemTile.SetOrderLayer_Move(indexSlot);
        moveResetPosSlot_Sequence?.Kill();
        Tweens.Kill(Transform);
        moveResetPosSlot_Sequence = Transform.TweenMoveLocal(new Vector3(BarRules.SlotX(indexSlot), 0, 0), 0.2f).SetEase(Ease.OutQuad);
    }

    public void SetItemSlot_Match3()
    {
        if (itemTile) itemTile.SetItemTile_Match3(ItemTileSlot_Match3_CallBack);
        else ItemTileSlot_Match3_CallBack();
    }

    public void ItemTileSlot_Match3_CallBack() => SceneObject.Destroy(SceneObject);
}
