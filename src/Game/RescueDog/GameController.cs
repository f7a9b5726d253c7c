using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Frame.Ads;
using VarkMobileAds;

namespace Pelmo;

/// <summary>
/// Runs one rescue level: builds the level chosen by "CurrentLevel", keeps the game state and starts play
/// (dogs dynamic, clock running) at the first pointer release. Lifecycle: Awake takes the single
/// <see cref="instance"/>, reads the stored level and builds it; Start asks for the top banner; Update
/// watches for the release that starts play.
/// </summary>
public sealed class GameController : Behaviour
{
    public enum STATE { DRAWING = 0, PLAYING = 1, FINISH = 2, GAMEOVER = 3 }

    public static GameController instance;

    public Level currentLevel;
    public int levelIndex;
    /// <summary>Number of level files "Levels/Level1" up.</summary>
    public int maxLevel = RescueLevels.Count;
    public UIManager uiManager;
    public STATE currentState = STATE.DRAWING;

    protected override void Awake()
    {
        instance = this;
        currentState = STATE.DRAWING;
        levelIndex = RescuePrefs.GetLevel(RescuePrefs.CURRENT_LEVEL);
        CreateLevel();
        Time.TargetFrameRate = 60;
    }

    protected override void OnDestroy() { if (ReferenceEquals(instance, this)) instance = null; }

    protected override void Start() => Advertisements.Instance.ShowBanner(BannerPosition.TOP, BannerType.SmartBanner);

    /// <summary>
    /// Wraps the index once past the last level and builds that level. An index that still names no level
    /// (a stored value of two rounds or more) is wrapped all the way, so the scene always has a level.
    /// </summary>
    public void CreateLevel()
    {
        if (levelIndex >= maxLevel) levelIndex -= maxLevel;
        if (levelIndex < 0 || levelIndex >= maxLevel) levelIndex = maxLevel > 0 ? ((levelIndex % maxLevel) + maxLevel) % maxLevel : 0;
        currentLevel = RescueLevels.Create(levelIndex + 1);
    }

    protected override void Update()
    {
        if (!Pointer.Released || currentState != STATE.DRAWING) return;
        currentState = STATE.PLAYING;
        ActiveDog();
        uiManager.Live()?.ActiveClock();
    }

    public void ActiveDog()
    {
        if (!currentLevel) return;
        foreach (var dog in currentLevel.dogList)
        {
            var body = dog.Live()?.SceneObject.GetComponent<Rigidbody2D>();
            if (body) body.BodyType = RigidbodyType2D.Dynamic;
        }
    }
}
