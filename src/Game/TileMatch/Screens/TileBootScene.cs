using System.Numerics;
using Engine.Core;
using Frame.Look;
using Mosaro;

namespace Scenes;

/// <summary>"Mosaro_Boot", the tile game's boot: its title on the sky, the sound and music managers, and the boot component that opens "Menu".</summary>
public static class TileBootScene
{
    public static SceneDefinition Definition => new(SceneNames.TileBoot, _ =>
    {
        UiFactory.Camera();
        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Background(canvas.Transform);
        UiFactory.Icon(canvas.Transform, "Logo Tile", "Sprite/fruits/6", new Vector2(0, 260), new Vector2(300, 300));
        UiFactory.Label(canvas.Transform, "Title", "Tile Match", TypeSize.Title, new Vector2(0, 0), new Vector2(1000, 140), Palette.White);
        UiFactory.Label(canvas.Transform, "Loading", "Loading…", TypeSize.Body, new Vector2(0, -140), new Vector2(800, 80), Palette.TextDark);
        // The managers survive loads; a new pair replaces the pair of an earlier visit.
        TileAudio.CreateManagers();
        new SceneObject("LoadSceneManager").AddComponent<LoadSceneManager>();
    });
}
