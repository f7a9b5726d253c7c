/*
 * Holds the tile game's scene names as compile-time constants.
 */
namespace Scenes;

public static partial class SceneNames
{
    public const string TileBoot = "Mosaro_Boot";
    public const string TileMenu = "Menu";
    public const string TilePlay = "Play";
}
