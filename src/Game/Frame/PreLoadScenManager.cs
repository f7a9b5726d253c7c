using Engine.Core;
using Engine.Logging;

namespace Frame;

/// <summary>
/// First scene of the build. At start: logging off, 60 frames per second, and an asynchronous load of
/// "LoadScene", which replaces this scene when it completes.
/// </summary>
public class PreLoadScenManager : Behaviour
{
    public const string NextScene = "LoadScene";

    protected override void Start()
    {
        Log.Enabled = false;
        Time.TargetFrameRate = 60;
        PlayScene();
    }

    /// <summary>Begins loading "LoadScene" asynchronously (a scene may bind it to a button).</summary>
    public void PlayScene() => Runtime.Current.Scenes.LoadAsync(NextScene);
}
