/*
 * Scene names UIManager loads when replaying, advancing or going home.
 */
namespace Scenes;

public static partial class SceneNames
{
    public const string RescueHome = "Home";
    public const string RescueLevel = "Level";
}
