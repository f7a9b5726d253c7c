using System.Collections;
using Engine.Core;
using Engine.Logging;
using VarkMobileAds;

namespace Frame.Hub;

public sealed partial class GoToScene
{
    /// <summary>
    /// Goes home: in review mode the review home scene, else the review start scene; otherwise the home
    /// scene, else the start scene; build index 0 when the mode names neither or there are no settings.
    /// </summary>
    public void Go_Home()
    {
        Time.TimeScale = 1;
        var target = HomeSceneName(adSetting ?? Settings(), Constants.isReview);
        if (target is null) loadTheScene(0);
        else loadTheScene(target);
    }

    /// <summary>The scene <see cref="Go_Home"/> goes to, or null for build index 0.</summary>
    public static string HomeSceneName(AdSettings settings, bool review)
    {
        if (settings is null) return null;
        var first = review ? settings.homeScene_review : settings.homeScene;
        var second = review ? settings.sceneLoad_review : settings.sceneLoad;
        if (!string.IsNullOrEmpty(first)) return first;
        if (!string.IsNullOrEmpty(second)) return second;
        return null;
    }

    /// <summary>Resets the time scale to 1 and loads the named scene after 0.3 s; an unknown name logs an error and does nothing.</summary>
    public void loadTheScene(string _scene)
    {
        if (Runtime.Current.Scenes.IndexOf(_scene) < 0)
        {
            Log.Error($"GoToScene: scene '{_scene}' is not in the build; nothing is loaded");
            return;
        }
        Time.TimeScale = 1;
        StartRoutine(LoadLater(_scene));
    }

    /// <summary>Resets the time scale to 1 and loads the scene at a build index at once; an index outside the build logs an error.</summary>
    public void loadTheScene(int _scene)
    {
        if (!InBuild(_scene)) return;
        Time.TimeScale = 1;
        Runtime.Current.Scenes.Load(_scene);
    }

    /// <summary>Resets the time scale to 1 and loads the active scene again after 0.3 s.</summary>
    public void OnClick_ResetScene()
    {
        Time.TimeScale = 1;
        StartRoutine(LoadLater(Runtime.Current.Scenes.ActiveScene.Name));
    }

    /// <summary>Loads the scene after the active one in the build at once; past the end logs an error and does nothing.</summary>
    public void OnClick_NextScene()
    {
        int next = Runtime.Current.Scenes.ActiveScene.BuildIndex + 1;
        if (!InBuild(next)) return;
        Runtime.Current.Scenes.Load(next);
    }

    /// <summary>Opens the store's web page of this app.</summary>
    public void btnRate() => Links.Open(StorePageAddress + Runtime.Current.Platform.AppIdentifier);

    static bool InBuild(int index)
    {
        if (index >= 0 && index < Runtime.Current.Scenes.SceneCount) return true;
        Log.Error($"GoToScene: build index {index} is not in the build (0..{Runtime.Current.Scenes.SceneCount - 1}); nothing is loaded");
        return false;
    }

    IEnumerator LoadLater(string scene)
    {
        yield return new WaitForSeconds(LoadDelaySeconds);
        Runtime.Current.Scenes.Load(scene);
    }
}
