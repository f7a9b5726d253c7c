using Engine.Core;
using Engine.Logging;
using Scenes;

namespace VarkMobileAds;

/// <summary>
/// Which scene names the start-up may open: any scene of the build except the two it runs in ("Boot" and
/// "LoadScene", which would leave the player on the loading screen for good). A name from the settings
/// that fails the check is reported and replaced by the hub.
/// </summary>
public static class StartSceneCheck
{
    /// <summary>Where the start-up goes when the settings name no scene it may open.</summary>
    public const string Fallback = SceneNames.Hub;

    /// <summary>True for a scene of the build other than "Boot" and "LoadScene".</summary>
    public static bool MayOpen(string name) =>
        !string.IsNullOrEmpty(name) && name != SceneNames.Boot && name != SceneNames.LoadScene &&
        Runtime.Current.Scenes.IndexOf(name) >= 0;

    /// <summary>
    /// The scene the settings choose for this run, checked: the review start scene in review mode, the
    /// start scene otherwise.
    /// </summary>
    public static string ChosenStartScene() => Constants.isReview
        ? Checked(Constants.sceneLoadReview, "sceneLoad_review")
        : Checked(Constants.sceneLoad, "sceneLoad");

    /// <summary>The name itself when the start-up may open it, otherwise (after an error line naming it) the hub.</summary>
    /// <param name="setting">The settings field the name came from, for the error line.</param>
    public static string Checked(string name, string setting)
    {
        if (MayOpen(name)) return name;
        string shown = name is null ? "none" : "\"" + name + "\"";
        Log.Error($"Start-up: {setting} names {shown}, which is not a scene the start-up can open; opening \"{Fallback}\" instead");
        return Fallback;
    }
}
