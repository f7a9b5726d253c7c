using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Mosaro;

/// <summary>
/// The tap-three grid's cell template "TapThree/Cell": a rounded back with a collider for presses, the
/// icon, and the selection border (hidden). Static, no lifecycle hooks. Sizes are world units.
/// </summary>
public static class TapThreeLibrary
{
    public const string CellPath = "TapThree/Cell";
    public const string PointerSprite = "tapthree/pointer";

    /// <summary>Registers the cell template unless one is registered already.</summary>
    public static void Register(AssetStore assets)
    {
        if (!assets.HasTemplate(CellPath)) assets.AddTemplate(CellPath, BuildCell);
    }

    public static SceneObject BuildCell()
    {
        var o = new SceneObject("AdTile");
        var back = o.AddComponent<SpriteRenderer>();
        back.Sprite = Resources.Sprite("tapthree/cell");
        o.AddComponent<BoxCollider2D>().Size = new Vector2(1.6f, 1.6f);
        var icon = SceneObject.Create("Icon", o.Transform).AddComponent<SpriteRenderer>();
        icon.Order = 1;
        var border = SceneObject.Create("Boder", o.Transform);
        var borderArt = border.AddComponent<SpriteRenderer>();
        borderArt.Sprite = Resources.Sprite("tapthree/border");
        borderArt.Order = 2;
        border.SetActive(false);
        var cell = o.AddComponent<AdTile>();
        cell.icon = icon;
        cell.boder = border;
        for (int k = 0; k < AdMode.Kinds; k++) cell.spriteList.Add(Resources.Sprite($"tapthree/icon/{k}"));
        return o;
    }
}
