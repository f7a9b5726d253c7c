/*
 * Gives scene definitions and loadTheScene calls one shared spelling of each name.
 */
namespace Scenes;

public static partial class SceneNames
{
    public const string FloorTiles = "FloorTiles";
    public const string TapThree = "TapThree";
}
