/*
 * Attach creates an object that listens for scene loads; when the hub loads, a routine waits until
 * a frame has ended and logs the time since process start.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Scenes;

namespace App;

/// <summary>Reports, at info level, how long the app took from process start to the first drawn frame of the hub.</summary>
public sealed class StartupReport : Behaviour
{
    DateTime processStartUtc;
    bool reported;

    public static void Attach(Runtime runtime, DateTime processStartUtc)
    {
        var obj = new SceneObject("StartupReport");
        // Must outlive scene changes to still be listening when the hub loads.
        SceneObject.DontDestroyOnLoad(obj);
        obj.AddComponent<StartupReport>().processStartUtc = processStartUtc;
    }

    protected override void OnEnable() => Runtime.Current.Scenes.SceneLoaded += OnLoaded;
    protected override void OnDisable() => Runtime.Current.Scenes.SceneLoaded -= OnLoaded;

    void OnLoaded(Scene scene)
    {
        if (!reported && scene.Name == SceneNames.Hub) StartRoutine(AfterDraw());
    }

    IEnumerator AfterDraw()
    {
        yield return null;
        yield return WaitForEndOfFrame.Instance;
        reported = true;
        // Subtracting DateTimes ignores their kind, so the start passed to Attach must be UTC.
        var ms = (DateTime.UtcNow - processStartUtc).TotalMilliseconds;
        Log.Info($"Startup: first frame of \"{SceneNames.Hub}\" drawn {ms:0} ms after process start");
    }
}
