namespace Scenes;

/// <summary>Scene names of the build list, in build order.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string LoadScene = "LoadScene";
    public const string Hub = "Qen_Choose";
    public const string AdsTest = "AdsTest";

    // Entry scenes of the games; each exists once its game is built.
    public const string TileBoot = "Mosaro_Boot";
    public const string TileMenu = "Menu";
    public const string TilePlay = "Play";
    public const string MergeHome = "Frundle_Menu";
    public const string MergePlay = "Game";
    public const string RescueHome = "Home";
    public const string RescueLevel = "Level";
    public const string Shooter = "Brivo";
    public const string FloorTiles = "FloorTiles";
    public const string TapThree = "TapThree";
}
