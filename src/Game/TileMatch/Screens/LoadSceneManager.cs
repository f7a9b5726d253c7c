using System.Collections;
using Engine.Core;

namespace Mosaro;

/// <summary>
/// The tile game's boot: loads the stored settings and progress into the store's caches, starts the
/// background music when it is on, and 2 s later opens "Menu" (once). Lifecycle: Awake makes this the
/// <see cref="instance"/>; Start runs the boot steps and the 2 s routine, which dies with the boot scene.
/// </summary>
public sealed class LoadSceneManager : Behaviour
{
    public static LoadSceneManager instance;

    /// <summary>Seconds from the boot to the request for the menu.</summary>
    public const float MenuDelay = 2.0f;

    /// <summary>The menu was already requested.</summary>
    public bool isLoadMenu;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Config.GetSound();
        Config.GetMusic();
        Config.currCoin = Config.GetCoin();
        Config.GetCurrLevel();
        Config.GetLevelStar();
        // The managers live across loads; a boot without them (a test scene) stays silent.
        if (Config.isMusic) MusicManager.instance.Live()?.PlayMusicBG();
        StartRoutine(LoadMenuScene_IEnumerator());
    }

    public IEnumerator LoadMenuScene_IEnumerator()
    {
        yield return new WaitForSeconds(MenuDelay);
        LoadMenuScene();
    }

    public void LoadMenuScene()
    {
        if (isLoadMenu) return;
        isLoadMenu = true;
        Runtime.Current.Scenes.LoadAsync(Scenes.SceneNames.TileMenu);
    }
}
