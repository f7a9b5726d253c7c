using Art;
using Frame;
using Frame.Hub;
using Scenes;

namespace Mosaro;

/// <summary>The floor-tile game and its tap-three grid as the frame collects them.</summary>
public static class FloorTilesGame
{
    public static GameRegistration Registration => new()
    {
        Hub = new HubEntry("Floor Tiles", SceneNames.FloorTiles, "floortiles/tile/3"),
        Scenes = [FloorTilesScene.Definition, TapThreeScene.Definition],
        Art = [new("floor tiles", FloorTileArt.AddAll)],
    };
}
