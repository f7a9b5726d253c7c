using System.Collections;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The floor-tile game's manager: loads level templates "Level/Level" + number as its first child,
/// stores progress under "CURREN_LEVEL" on each win and shows the win pop-up, whose Next loads the
/// following level. Awake reads the stored progress (0 at the least) and opens on that level (unless
/// <see cref="isTest"/>), so the level shown is the one the next win counts; with nothing stored it
/// opens on the initial level. A stored level past the last is replaced as Next replaces one: a random
/// earlier level, stored. A level that cannot be built is reported on screen and level 1 is loaded in
/// its place, with nothing stored.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string ProgressKey = "CURREN_LEVEL";
    public const string LevelPath = "Level/Level";
    /// <summary>Seconds a message of the game (a level that cannot be built, a full bar) stays fully readable.</summary>
    public const float MessageSeconds = 2f;

    /// <summary>The first manager created; cleared when it is destroyed, so a later scene's manager takes over.</summary>
    public static GameManager instance;

    public SceneObject winPopUp;
    /// <summary>When set, no level is loaded at creation.</summary>
    public bool isTest;
    /// <summary>Number of the level on screen, 1-based.</summary>
    public int currentLevel = 1;
    /// <summary>Number of level templates.</summary>
    public int maxLevel = 20;
    /// <summary>The level object made from the template.</summary>
    public SceneObject level;

    protected override void Awake()
    {
        if (instance == null) instance = this;
        var prefs = Runtime.Current.Prefs;
        if (prefs.HasKey(ProgressKey)) currentLevel = prefs.GetIntInRange(ProgressKey, currentLevel, 1);
        // A win stores the level after it, so the last level's win leaves one past the last stored.
        if (currentLevel > maxLevel) PickEarlierLevel();
        if (!isTest) LoadLevel();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Makes the current level's template the manager's first child, keeping the manager's other
    /// children (the win pop-up, buttons) after it so they draw on top.
    /// </summary>
    public void LoadLevel()
    {
        var kept = Transform.Children.ToList();
        foreach (var child in kept) child.SetParent(Transform.Parent, false);

        Log.Info("Current Level " + currentLevel);
        var template = Resources.Template(LevelPath + currentLevel);
        if (template is not null)
        {
            level = SceneObject.Instantiate(template, Transform);
            level.Transform.LocalPosition = Vector3.Zero;
            level.Transform.LocalScale *= Transform.LocalScale;
        }

        foreach (var child in kept)
        {
            child.SetParent(Transform, false);
            child.LocalPosition = Vector3.Zero;
        }
        if (template is null) LevelCannotBeBuilt();
    }

    /// <summary>
    /// The current level's template could not be built (missing or damaged data): the player is told and
    /// level 1 is loaded instead; no progress is stored.
    /// </summary>
    void LevelCannotBeBuilt()
    {
        Log.Error($"Floor-tile level {currentLevel} cannot be built; back to level 1");
        NotificationPopup.Show("Level " + currentLevel + " can't be played right now", MessageSeconds);
        // Level 1 itself broken: nothing to go back to, and no endless reloading.
        if (currentLevel == 1) return;
        currentLevel = 1;
        LoadLevel();
    }

    /// <summary>Stores the next level number and shows the win pop-up 1 s later.</summary>
    public void WinPhase()
    {
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(ProgressKey, currentLevel + 1);
        prefs.Save();
        StartRoutine(ShowWin(1));
    }

    /// <summary>
    /// After <paramref name="duration"/> seconds of game time shows the pop-up and removes the level that
    /// was won; the level is taken at the start, so a late ending can never remove a newer level.
    /// </summary>
    public IEnumerator ShowWin(float duration)
    {
        var won = level;
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            yield return null;
        }
        winPopUp.Live()?.SetActive(true);
        if (won) SceneObject.Destroy(won);
    }

    /// <summary>Past the last level: a random level below the last becomes the current one, and is stored.</summary>
    void PickEarlierLevel()
    {
        currentLevel = Rand.Range(1, maxLevel);
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(ProgressKey, currentLevel);
        prefs.Save();
    }

    /// <summary>Loads the following level; past the last, a random one below the last, which is stored.</summary>
    public void NextLevel()
    {
        currentLevel += 1;
        if (currentLevel > maxLevel) PickEarlierLevel();
        LoadLevel();
        winPopUp.Live()?.SetActive(false);
    }
}
