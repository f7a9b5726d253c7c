/*
 * Gives the shooting game's scene the name its hub entry carries.
 */
namespace Scenes;

public static partial class SceneNames
{
    public const string Shooter = "Brivo";
}
