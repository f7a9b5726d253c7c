using Engine.Core;
using Engine.Logging;

namespace VarkMobileAds;

/// <summary>
/// The start-scene chooser meant for iOS, where the tracking-consent prompt has to come before the first
/// scene: it sits beside the start-up controller and, when <see cref="CheckATT"/> is called, writes the
/// consent line and opens the start scene itself. Nothing in this build calls it; the controller's own
/// state machine chooses the start scene.
/// Lifecycle: Awake makes this the <see cref="instance"/> (the newest wins; it reads as null once gone).
/// </summary>
public sealed class IosConsentSceneChooser : Behaviour
{
    public static IosConsentSceneChooser instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Writes the consent line, then opens the review start scene in review mode or the start scene
    /// otherwise (the hub when that name is not one the start-up may open). The scene names are read from the settings first
    /// when the controller's review step has not run (no controller, or the download took the skip path),
    /// and also when they have not been read yet: after the review step but before the controller's own
    /// scene choice they are still unset, and taking that as "no start scene" would open the wrong one.
    /// </summary>
    public void CheckATT()
    {
        Log.Info(LoadData_ATT.ConsentNotCheckedLine);
        var controller = LoadData_ATT.instance;
        if (controller == null || !controller.isDone || Constants.adSettings is null) Constants.Get_Data();
        var name = StartSceneCheck.ChosenStartScene();
        Runtime.Current.Scenes.Load(name);
    }
}
