using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Frame;
using Frame.Hub;
using Frame.Look;
using Mosaro;

namespace Scenes;

/// <summary>
/// "TapThree", reached from the floor-tile game: the six-by-six tap-three grid in world space with the
/// camera over its middle, the sprite that stands in for the pointer, and a Back button (Esc too) to
/// the floor-tile game.
/// </summary>
public static class TapThreeScene
{
    /// <summary>Middle of the grid in world units: cells run from x −5 to 3.75 and y 7 down to −1.75.</summary>
    public static readonly Vector2 GridMiddle = new(-0.625f, 2.625f);

    public static SceneDefinition Definition => new(SceneNames.TapThree, _ =>
    {
        TapThreeLibrary.Register(Runtime.Current.Assets);
        var cam = UiFactory.Camera(background: Palette.SkyBottom);
        cam.Transform.LocalPosition = new Vector3(GridMiddle.X, GridMiddle.Y, -10);
        var hub = new SceneObject("GoToScene").AddComponent<GoToScene>();

        var grid = new SceneObject("AdMode").AddComponent<AdMode>();
        grid.tilePrb = Resources.Template(TapThreeLibrary.CellPath);

        var pointer = new SceneObject("MouseCustom");
        var art = pointer.AddComponent<SpriteRenderer>();
        art.Sprite = Resources.Sprite(TapThreeLibrary.PointerSprite);
        // Over the UI too: over Back the system pointer is hidden as well.
        art.SortingLayer = SortingLayers.AboveUI;
        pointer.AddComponent<MouseCustom>();

        var canvas = UiFactory.Canvas("Canvas");
        var top = new Vector2(0.5f, 1f);
        UiFactory.Label(canvas.Transform, "Title", "Tap Three", TypeSize.Title, new Vector2(0, -220), new Vector2(1000, 130), Palette.White, anchor: top);
        UiFactory.Label(canvas.Transform, "Hint", "Tap three of a kind, one after another", TypeSize.Body, new Vector2(0, -320), new Vector2(1000, 80), Palette.TextDark, anchor: top);
        UiFactory.Button(canvas.Transform, "BtnBack", "Back", new Vector2(0, 110), new Vector2(420, 130), ButtonStyle.Secondary, new Vector2(0.5f, 0f))
            .OnClick.AddPersistent(hub, h => h.loadTheScene(SceneNames.FloorTiles));

        var back = new SceneObject("Back Action").AddComponent<BackAction>();
        back.OnBack.AddPersistent(hub, h => h.loadTheScene(SceneNames.FloorTiles));
    });
}
