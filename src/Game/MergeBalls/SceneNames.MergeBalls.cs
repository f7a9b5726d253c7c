/*
 * Names the merge game's scenes for registration and for scene loads.
 */
namespace Scenes;

public static partial class SceneNames
{
    public const string MergeHome = "Frundle_Menu";
    public const string MergePlay = "Game";
}
