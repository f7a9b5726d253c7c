using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The play scene's controller: chooses the level (a test level, a picked level once, else the stored
/// progress, always within 1 to 1000), creates the level object, shows the HUD with the booster buttons,
/// runs the booster tutorials and the idle hint, and turns the board's win and loss into the end
/// screens, which call back to go on, replay or revive. A level ends once. Lifecycle: Awake makes this
/// the <see cref="instance"/> (the newest copy wins); Start chooses and loads the level and sets up the
/// HUD; Update counts the idle hint. Its routines, tweens and hands belong to it and die with the scene.
/// </summary>
public sealed partial class GamePlayManager : Behaviour
{
    public static GamePlayManager instance;

    /// <summary>Seconds the player reads the toast about an unplayable level before the menu opens.</summary>
    public const float LevelFailedSeconds = 2f;

    /// <summary>Number of the level being played.</summary>
    public int level = 1;
    /// <summary>Play <see cref="level"/> as set instead of the stored progress.</summary>
    public bool isTest;
    /// <summary>Read by level building for its test layout.</summary>
    public bool isPlayTest;
    public Text txtLevel;
    public SceneObject bgFooter;
    public StarGroup starGroup;
    /// <summary>Full-screen input blocker, on from the scene's start until play begins.</summary>
    public SceneObject lockGroup;
    /// <summary>The level object made from the level file.</summary>
    public SceneObject levelGame;
    /// <summary>World anchor whose height places the seven-slot bar.</summary>
    public Transform slotBGTranform;
    public PausePopup2 pausePopup;
    public WinPopup2 winPopup;
    public LosePopup2 losePopup;
    public FreeItemPopup freeItemPopup;
    public BuyItemPopup buyItemPopup;
    public SpinPopup spinPopup;
    public ChestPopup chestPopup;
    public RewardPopup rewardPopup;
    public RatePopup ratePopup;
    public ShopPopup2 shopPopup;
    /// <summary>The older win screen, where a scene still has one.</summary>
    public WinPopup oldWinPopup;
    /// <summary>The level was revived once (the lose screen then offers no second revive).</summary>
    public bool isRevive;

    /// <summary>Every hook the board called, in order, by name (lets tests and diagnostics follow play).</summary>
    public readonly List<string> hookCalls = new();
    /// <summary>Why the level could not be played, or null.</summary>
    public string lastFailure;

    /// <summary>The level ended (won or lost) and was not revived since; a second end, or a resume, changes nothing.</summary>
    public bool isLevelEnded;

    protected override void Awake() => instance = this;

    void Record(string hook) => hookCalls.Add(hook);

    protected override void Start()
    {
        lockGroup.Live()?.SetActive(true);
        isRevive = false;
        BindButtons();
        level = ChooseLevel(isTest, level);
        if (txtLevel) txtLevel.Value = "Level: " + level;
        Config.gameState = Config.GAME_STATE.START;
        if (!LoadLevel()) return;
        SetUpHud();
    }

    /// <summary>
    /// The level to play: the set one in a test, else a level picked in the level picker (once), else the
    /// stored "CURR_LEVEL"; brought into 1 to <see cref="Config.MAX_LEVEL"/> (0 and negatives play level 1).
    /// </summary>
    public static int ChooseLevel(bool isTest, int sceneLevel)
    {
        int chosen;
        if (isTest) chosen = sceneLevel;
        else if (Config.isSelectLevel)
        {
            chosen = Config.currSelectLevel;
            Config.isSelectLevel = false;
        }
        else chosen = Config.StoredCurrLevel();
        return LevelLibrary.ClampLevel(chosen);
    }

    bool LoadLevel()
    {
        var board = LevelObjectFactory.Create(level, null, out var problem);
        if (!board)
        {
            SetLevelFailed(problem);
            return false;
        }
        levelGame = board.SceneObject;
        var anchor = SlotAnchor;
        Log.Info("SetSlotBGPos:" + anchor);
        board.InitSlotPosition(anchor);
        starGroup.Live()?.InitStarGroup(board.configLevelGame);
        StartRoutine(InitSlotPositionAgain(board));
        return true;
    }

    Vector3 SlotAnchor => slotBGTranform ? slotBGTranform.Position : Vector3.Zero;

    IEnumerator InitSlotPositionAgain(GameLevelManager board)
    {
        yield return new WaitForSeconds(0.02f);
        Log.Info("SetSlotBGPos:" + SlotAnchor);
        if (board) board.InitSlotPosition(SlotAnchor);
    }

    /// <summary>Logs where the bar's anchor is.</summary>
    public void SetSlotBGPos() => Log.Info("SetSlotBGPos:" + SlotAnchor);

    /// <summary>
    /// The level cannot be played (missing, empty, too large or not dealt in threes): the HUD goes, the
    /// player is told and taken back to the menu, never left on a board that can't be finished.
    /// </summary>
    public void SetLevelFailed(string reason)
    {
        Record(nameof(SetLevelFailed));
        if (lastFailure is not null) return;
        lastFailure = reason ?? "unknown";
        Log.Error($"Level {level} cannot be played ({lastFailure}); back to the menu");
        lockGroup.Live()?.SetActive(true);
        HideHud();
        // The toast stays fully readable until the menu replaces the scene.
        NotificationPopup.Show("Level " + level + " can't be played right now", LevelFailedSeconds);
        StartRoutine(BackToMenuAfter(LevelFailedSeconds));
    }

    IEnumerator BackToMenuAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Runtime.Current.Scenes.Load(Scenes.SceneNames.TileMenu);
    }

    /// <summary>The floors have landed: play begins, with any tutorial due, and input opens.</summary>
    public void SetStartPlayingGame()
    {
        Record(nameof(SetStartPlayingGame));
        Log.Info("SetStartPlayingGameSetStartPlayingGame");
        Config.gameState = Config.GAME_STATE.PLAYING;
        if (Config.CheckTutorial_1()) ShowTut1();
        if (Config.CheckTutorial_3()) ShowTut3();
        if (Config.CheckTutorial_4()) ShowTut4();
        bool spinShown = Config.GetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        Log.Info("SetStartPlayingGame:" + level);
        Log.Info("SetStartPlayingGame:" + (spinShown ? "True" : "False"));
        if (level == 5 && !spinShown && Config.CheckSpinAvaiable() && spinPopup)
        {
            Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
            OpenSpinPopup();
        }
        lockGroup.Live()?.SetActive(false);
    }

    /// <summary>A triple was cleared.</summary>
    public void SetAddScore()
    {
        Record(nameof(SetAddScore));
        starGroup.Live()?.AddScore();
    }
}
