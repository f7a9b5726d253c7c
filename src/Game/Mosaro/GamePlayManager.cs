using Engine.Core;
using Engine.Logging;

namespace Mosaro;

/// <summary>
/// The play scene's controller as the board sees it: the level number, the test-layout switch and the
/// hooks the board reports to. This is the board-facing core only; the HUD, boosters, tutorials 2 to 4
/// and the end-of-level screens are filled in by the play scene. Lifecycle: Awake makes this the
/// <see cref="instance"/> (the newest copy wins). Nothing at start or per frame yet.
/// </summary>
public sealed class GamePlayManager : Behaviour
{
    public static GamePlayManager instance;

    /// <summary>Number of the level being played.</summary>
    public int level = 1;
    public bool isTest;
    public bool isPlayTest;
    public StarGroup starGroup;

    /// <summary>Every hook the board called, in order, by name (lets tests and diagnostics follow play).</summary>
    public readonly List<string> hookCalls = new();

    protected override void Awake() => instance = this;

    void Record(string hook) => hookCalls.Add(hook);

    /// <summary>The floors have landed: play begins.</summary>
    public void SetStartPlayingGame()
    {
        Record(nameof(SetStartPlayingGame));
        Log.Info("SetStartPlayingGameSetStartPlayingGame");
        Config.gameState = Config.GAME_STATE.PLAYING;
        if (Config.CheckTutorial_1() && GameLevelManager.instance) GameLevelManager.instance.ShowTut1_HandGuild();
    }

    /// <summary>The board is cleared. A level ends once: a win after an end changes nothing.</summary>
    public void SetGameWin()
    {
        Record(nameof(SetGameWin));
        if (IsEnded) return;
        Config.gameState = Config.GAME_STATE.WIN;
        Config.SetCurrLevel(level + 1);
        Config.currSelectLevel = Config.currLevel;
    }

    /// <summary>The bar stayed full: the level is lost, unless it already ended.</summary>
    public void SetGameLose()
    {
        Record(nameof(SetGameLose));
        if (IsEnded) return;
        Config.gameState = Config.GAME_STATE.LOSE;
    }

    bool IsEnded => Config.gameState is Config.GAME_STATE.WIN or Config.GAME_STATE.LOSE;

    /// <summary>A triple was cleared.</summary>
    public void SetAddScore()
    {
        Record(nameof(SetAddScore));
        if (starGroup) starGroup.AddScore();
    }

    /// <summary>A suggestion was found and is on its way: one suggest booster is used.</summary>
    public void SetSuggestSuccess()
    {
        Record(nameof(SetSuggestSuccess));
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST) - 1);
    }

    /// <summary>A tile entered the bar while the undo tutorial is due.</summary>
    public void ShowTut2() => Record(nameof(ShowTut2));

    /// <summary>The third tutorial tile was tapped: the first tutorial is done.</summary>
    public void HideTut1()
    {
        Record(nameof(HideTut1));
        Config.SetTut_1_Finished();
    }

    /// <summary>A tile was sent to the bar: the idle hint goes away.</summary>
    public void HideTut_HandGuide() => Record(nameof(HideTut_HandGuide));

    /// <summary>The level cannot be played (missing, empty or not dealt in threes); the play scene returns to the menu.</summary>
    public void SetLevelFailed(string reason)
    {
        Record(nameof(SetLevelFailed));
        lastFailure = reason;
    }

    /// <summary>Why the last level could not be played, or null.</summary>
    public string lastFailure;

    // Screen callbacks. The play scene's controller gives them their full behaviour; here they keep the
    // game state right and record the call.

    /// <summary>A screen closed: play resumes.</summary>
    public void SetUnPause() { Record(nameof(SetUnPause)); Config.gameState = Config.GAME_STATE.PLAYING; }
    public void CloseShopSucces() { Record(nameof(CloseShopSucces)); Config.gameState = Config.GAME_STATE.PLAYING; }
    public void SetRewardPpopup_Finished() { Record(nameof(SetRewardPpopup_Finished)); Config.gameState = Config.GAME_STATE.PLAYING; }
    public void OpenRewardPopup(List<ConfigItemShopData> _listDatas, bool _isShowCollectx2) { Record(nameof(OpenRewardPopup)); Config.gameState = Config.GAME_STATE.WIN; }
    public void OpenShopPopup() => Record(nameof(OpenShopPopup));
    public void SetFreeItem_Success() => Record(nameof(SetFreeItem_Success));
    public void SetUpdate_CountItem() => Record(nameof(SetUpdate_CountItem));

    /// <summary>Next level, from the win screen: the play scene is loaded again.</summary>
    public void SetNextGame() { Record(nameof(SetNextGame)); LoadPlay(); }

    /// <summary>Replay, from the lose screen: the play scene is loaded again.</summary>
    public void SetReplayGame() { Record(nameof(SetReplayGame)); LoadPlay(); }

    static void LoadPlay()
    {
        if (Runtime.Current.Scenes.IndexOf("Play") >= 0) Runtime.Current.Scenes.Load("Play");
    }

    /// <summary>The lose screen revived the level: play resumes.</summary>
    public void SetRevive_Success()
    {
        Record(nameof(SetRevive_Success));
        Config.gameState = Config.GAME_STATE.PLAYING;
    }
}
