using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Frame.LevelGrid;
using Frame.Look;
using Frame.UiKit;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Builds the level picker under a canvas (inactive until opened): a header with the stars and a recycling grid of 5 columns.</summary>
public static class LevelPickerScreen
{
    public const int Columns = 5;
    static readonly Vector2 CellSize = new(164, 196);

    public static LevelPopup Create(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<LevelPopup>(canvasRoot, "LevelPopup", out _);
        var root = screen.Transform;
        // Reaching down over the whole of the menu's bottom button, so none of it shows under the panel's edge.
        screen.popup = TileLook.Panel(root, "Popup", new Vector2(0, -60), new Vector2(1000, 1720), out var body);
        ScreenParts.Title(body, "Levels", 760);
        UiFactory.Icon(body, "StarIcon", "icon/star", new Vector2(-145, 660), new Vector2(80, 80));
        screen.txtCounStar = UiFactory.Label(body, "Stars", "0/3000", TypeSize.Body, new Vector2(60, 660), new Vector2(300, 70), alignment: TextAnchor.MiddleLeft);
        screen.btnClose = ScreenParts.Close(body, new Vector2(430, 780));

        var viewport = SceneObject.CreateUI("Grid", body);
        UiFactory.Place(viewport.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(960, 1420));
        viewport.AddComponent<Image>().Color = new Color(0, 0, 0, 0.05f);
        viewport.AddComponent<RectMask>();
        var content = SceneObject.CreateUI("Content", viewport.Transform);
        var crt = content.RectTransform;
        crt.AnchorMin = crt.AnchorMax = new Vector2(0.5f, 1f);
        crt.Pivot = new Vector2(0.5f, 1f);
        crt.SizeDelta = new Vector2(940, 100);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = crt;
        scroll.Horizontal = false;
        viewport.AddComponent<WheelGlide>();

        var adapter = viewport.AddComponent<BasicGridAdapter>();
        adapter.scrollRect = scroll;
        adapter.columns = Columns;
        adapter.cellSize = CellSize;
        adapter.cellTemplate = CellTemplate(root);
        screen.grid = adapter;
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }

    /// <summary>One cell: a rounded tile button with the number, a lock and three stars, on a child "itemLevelView".</summary>
    static SceneObject CellTemplate(Transform parent)
    {
        var cell = SceneObject.CreateUI("LevelCell", parent);
        cell.RectTransform.SizeDelta = CellSize;
        var view = UiFactory.Button(cell.Transform, MyGridItemViewsHolder.ViewName, "", Vector2.Zero, CellSize, ButtonStyle.Secondary);
        view.RectTransform.Stretch();
        var nim = UiKitPresets.Animate(view);
        var item = view.SceneObject.AddComponent<ItemLevel>();
        item.btnLevel = nim;
        item.txtLevel = UiFactory.Label(view.Transform, "Level", "1", TypeSize.Heading, new Vector2(0, 28), new Vector2(150, 90), Palette.White);
        item.txtLevel.BestFit = true;
        // The lock is a grey face over the whole cell with the padlock on it, so locked levels read apart at a glance.
        var face = UiFactory.Icon(view.Transform, "Lock", "ui/button_locked", Vector2.Zero, CellSize);
        face.PreserveAspect = false;
        face.Type = ImageType.Sliced;
        face.RectTransform.Stretch();
        UiFactory.Icon(face.Transform, "Padlock", "icon/lock", new Vector2(0, 10), new Vector2(90, 90));
        item.iconLock = face;
        item.spriteStar_On = Resources.Sprite("icon/star");
        item.spriteStar_Off = Resources.Sprite("icon/star_empty");
        for (int i = 0; i < 3; i++)
            item.listStars.Add(UiFactory.Icon(view.Transform, "Star" + (i + 1), "icon/star_empty", new Vector2(-46 + 46 * i, -58), new Vector2(44, 44)));
        cell.SetActive(false);
        return cell;
    }
}
