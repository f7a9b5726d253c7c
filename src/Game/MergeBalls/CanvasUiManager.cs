using Engine.Core;
using Engine.UI;
using Frame.Ads;
using Engine.Storage;

namespace Frundle;

/// <summary>
/// The play scene's level label and panel buttons: next level (raises the stored target by 20), retry,
/// reload and home. A won level stores the next level and its target as soon as the win is declared, so
/// leaving the win panel by Home (or Esc) keeps the win and Next only loads it.
/// Lifecycle: Awake sets the time scale to 1 and shows the stored level.
/// </summary>
public sealed class CanvasUiManager : Behaviour
{
    public const string LevelKey = "LevelNo";
    /// <summary>The home scene of the merge game.</summary>
    public const string HomeScene = Scenes.SceneNames.MergeHome;

    /// <summary>The level read at creation.</summary>
    public int currentLevelNo = 1;
    public Text thisLevelNo;

    /// <summary>Whether this level has already stored the next level and its target (at most once a level).</summary>
    bool nextLevelStored;

    protected override void Awake()
    {
        Time.TimeScale = 1;
        currentLevelNo = Runtime.Current.Prefs.GetIntInRange(LevelKey, 1, 1);
        if (thisLevelNo != null) thisLevelNo.Value = "Level " + currentLevelNo;
    }

    public void Next()
    {
        Time.TimeScale = 1;
        StoreNextLevel();
        ReloadActive();
    }

    /// <summary>
    /// Stores the level after the shown one and a target 20 above the stored one; called when the level is
    /// won and by Next, and stores only the first time in a level, so the win counts once.
    /// </summary>
    public void StoreNextLevel()
    {
        if (nextLevelStored) return;
        nextLevelStored = true;
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(LevelKey, StoredRange.SaturatingAdd(currentLevelNo, 1));
        int target = prefs.GetIntAtLeastOrDefault(GameManager.ReachScoreKey, 30, 1);
        prefs.SetInt(GameManager.ReachScoreKey, StoredRange.SaturatingAdd(target, 20));
        prefs.Save();
    }

    public void RetryGame()
    {
        Time.TimeScale = 1;
        ReloadActive();
    }

    public void Reload() => RetryGame();

    public void Home()
    {
        Time.TimeScale = 1;
        Advertisements.Instance.ShowInterstitial();
        Runtime.Current.Scenes.Load(HomeScene);
    }

    static void ReloadActive() => Runtime.Current.Scenes.Load(Runtime.Current.Scenes.ActiveScene.BuildIndex);
}
