namespace Scenes;

/// <summary>
/// Scene names of the build list. The frame's own are here; each game declares its scenes' names in its
/// own folder (SceneNames.&lt;game&gt;.cs), beside its registration.
/// </summary>
public static partial class SceneNames
{
    public const string Boot = "Boot";
    public const string LoadScene = "LoadScene";
    public const string Hub = "Qen_Choose";
    public const string AdsTest = "AdsTest";
}
