namespace Engine.Core;

/// <summary>A scene of the build list: its name and the code that builds its contents.</summary>
public sealed class SceneDefinition
{
    public string Name { get; }
    /// <summary>Creates the scene's objects; they are set up together once it returns.</summary>
    public Action<Scene> Build { get; }

    public SceneDefinition(string name, Action<Scene> build) { Name = name; Build = build; }
}
