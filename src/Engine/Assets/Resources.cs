using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>The current runtime's assets by path.</summary>
public static class Resources
{
    static AssetStore S => Runtime.Current.Assets;

    public static Sprite Sprite(string name) => S.Sprite(name);
    public static AudioClip Clip(string name) => S.Clip(name);
    public static SceneObject Template(string path) => S.Template(path);
    public static T Data<T>(string path) where T : class => S.Data<T>(path);
    public static string Text(string path) => S.Files.LoadText(path);

    /// <summary>Creates a copy of a registered template (set up before this returns), or null if it is missing.</summary>
    public static SceneObject Instantiate(string templatePath, Transform parent = null)
    {
        var t = S.Template(templatePath);
        return t is null ? null : SceneObject.Instantiate(t, parent);
    }
}
