using Engine.Core;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

public sealed partial class GamePlayManager
{
    public NimUIButton btnPause, btnUndo, btnSuggest, btnShuffle, btnWatchVideo;
    public Text txtUndoCount, txtSuggestCount, txtShuffleCount;
    /// <summary>The marks shown instead of a count of 0.</summary>
    public Text txtUndoAdd, txtSuggestAdd, txtShuffleAdd;
    public SceneObject objUndoBG, objSuggestBG, objShuffleBG;

    /// <summary>First level on which each booster can be used, by <see cref="Config.ITEMHELP_TYPE"/>.</summary>
    public static int UnlockLevel(Config.ITEMHELP_TYPE type) => type switch
    {
        Config.ITEMHELP_TYPE.UNDO => 2,
        Config.ITEMHELP_TYPE.SUGGEST => 3,
        _ => 4,
    };

    static readonly Config.ITEMHELP_TYPE[] Boosters = { Config.ITEMHELP_TYPE.UNDO, Config.ITEMHELP_TYPE.SUGGEST, Config.ITEMHELP_TYPE.SHUFFLE };

    NimUIButton ButtonOf(Config.ITEMHELP_TYPE type) => type switch
    {
        Config.ITEMHELP_TYPE.UNDO => btnUndo,
        Config.ITEMHELP_TYPE.SUGGEST => btnSuggest,
        _ => btnShuffle,
    };

    (Text count, Text add, SceneObject bg) CounterOf(Config.ITEMHELP_TYPE type) => type switch
    {
        Config.ITEMHELP_TYPE.UNDO => (txtUndoCount, txtUndoAdd, objUndoBG),
        Config.ITEMHELP_TYPE.SUGGEST => (txtSuggestCount, txtSuggestAdd, objSuggestBG),
        _ => (txtShuffleCount, txtShuffleAdd, objShuffleBG),
    };

    public bool IsUnlocked(Config.ITEMHELP_TYPE type) => level >= UnlockLevel(type);

    void BindButtons()
    {
        Bind(btnPause, TouchPause);
        Bind(btnUndo, TouchUndo);
        if (btnUndo) btnUndo.OnPointerClickCallBack_Start.AddListener(PressUndo);
        Bind(btnSuggest, TouchSuggest);
        Bind(btnShuffle, TouchShuffle);
        Bind(btnWatchVideo, TouchWatchVideo);
    }

    static void Bind(NimUIButton button, Action handler)
    {
        if (button) button.OnPointerClickCallBack_Completed.AddListener(handler);
    }

    static void SetShown(Component part, bool shown) { if (part) part.SceneObject.SetActive(shown); }

    static void ShowWithView(Component part)
    {
        if (!part) return;
        part.SceneObject.SetActive(true);
        part.GetComponent<NimUIView>().Live()?.ShowView();
    }

    static void ShowWithView(SceneObject part)
    {
        if (!part) return;
        part.SetActive(true);
        part.GetComponent<NimUIView>().Live()?.ShowView();
    }

    /// <summary>The HUD's timed reveal, held so that a level found unplayable can stop it.</summary>
    Sequence hudReveal;

    /// <summary>Hides every HUD part and stops its reveal: nothing half set up shows behind a failure.</summary>
    void HideHud()
    {
        hudReveal?.Kill();
        hudReveal = null;
        foreach (var b in new[] { btnPause, btnUndo, btnSuggest, btnShuffle, btnWatchVideo }) SetShown(b, false);
        SetShown(starGroup, false);
        SetShown(txtLevel, false);
        bgFooter.Live()?.SetActive(false);
    }

    void SetUpHud()
    {
        HideHud();
        objUndoBG.Live()?.SetActive(true);
        objSuggestBG.Live()?.SetActive(true);
        objShuffleBG.Live()?.SetActive(true);
        foreach (var type in Boosters)
        {
            var button = ButtonOf(type);
            if (!button) continue;
            button.Interactable = IsUnlocked(type);
            LockWidget(button)?.ShowButtonItem_Lock(!IsUnlocked(type));
        }
        SetUpdate_CountItem();

        var seq = hudReveal = Tweens.Sequence(this);
        seq.InsertCallback(0.2f, () =>
        {
            SoundManager.instance.Live()?.PlaySound_ShowView();
            ShowWithView(bgFooter);
            ShowWithView(btnUndo);
        });
        seq.InsertCallback(0.5f, () => { ShowWithView(txtLevel); ShowWithView(starGroup); ShowWithView(btnSuggest); });
        seq.InsertCallback(0.7f, () => { ShowWithView(btnPause); ShowWithView(btnWatchVideo); ShowWithView(btnShuffle); });
        // Keeps the reveal 1.5 s long (the steps above end at 0.7 s); nothing happens at its end.
        seq.InsertCallback(1.5f, () => { });
    }

    static ButtonItemLockManager LockWidget(NimUIButton button) => button ? button.GetComponent<ButtonItemLockManager>() : null;

    /// <summary>Writes each booster's count, or its add mark at 0; the lock look follows the unlock level.</summary>
    public void SetUpdate_CountItem()
    {
        Record(nameof(SetUpdate_CountItem));
        Log.Info("SetFreeItem_SuccessSetFreeItem_Success");
        foreach (var type in Boosters)
        {
            int count = Config.GetCount_ItemHelp(type);
            var (countText, add, _) = CounterOf(type);
            if (countText) { countText.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture); countText.SceneObject.SetActive(true); }
            SetShown(add, false);
            if (count == 0)
            {
                SetShown(add, true);
                SetShown(countText, false);
            }
            else LockWidget(ButtonOf(type))?.ShowButtonItem_Lock(!IsUnlocked(type));
        }
    }

    /// <summary>The HUD buttons stop answering: the level has ended.</summary>
    public void SetFinishedGame()
    {
        foreach (var b in new[] { btnPause, btnWatchVideo, btnShuffle, btnUndo, btnSuggest })
            if (b) b.Interactable = false;
    }

    /// <summary>
    /// The undo is pressed: its action comes once the click animation has played. Were the bar's loss
    /// declared meanwhile, the undo the player asked for in time would be lost with the level, so a
    /// loss still to be declared waits for it.
    /// </summary>
    void PressUndo()
    {
        if (isLevelEnded) return;
        var board = GameLevelManager.instance.Live();
        if (board && board.CheckUndoAvaiable() && Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO) >= 1) board.PostponeLossVerdict();
    }

    /// <summary>
    /// A HUD button whose click completes after the level has ended (won or lost) does nothing: the board
    /// it would change is over, so a booster is not spent and no screen opens over the end screen.
    /// </summary>
    bool ComesTooLate(string button)
    {
        if (!isLevelEnded) return false;
        Log.Info(button + " after the level ended: not used");
        return true;
    }

    public void TouchUndo()
    {
        Log.Error("Touch Undo");
        if (ComesTooLate("Undo")) return;
        var board = GameLevelManager.instance.Live();
        int count = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO);
        if (board && board.CheckUndoAvaiable() && count >= 1)
        {
            board.SetUndo();
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, count - 1);
            SetUpdate_CountItem();
            objUndoBG.Live()?.SetActive(true);
            if (Config.CheckTutorial_2() && Config.isShowTut2) HideTut2();
        }
        else if (count == 0) OpenBuyItemPopup(Config.ITEMHELP_TYPE.UNDO);
        HideTut_HandGuide();
    }

    public void TouchSuggest()
    {
        Log.Error("Touch Suggest");
        if (ComesTooLate("Suggest")) return;
        if (Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST) >= 1)
        {
            GameLevelManager.instance.Live()?.SetSuggest();
            if (Config.CheckTutorial_3() && Config.isShowTut3) HideTut3();
        }
        else OpenBuyItemPopup(Config.ITEMHELP_TYPE.SUGGEST);
        HideTut_HandGuide();
    }

    /// <summary>A suggestion was found and is on its way: one suggest booster is used.</summary>
    public void SetSuggestSuccess()
    {
        Record(nameof(SetSuggestSuccess));
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST) - 1);
        SetUpdate_CountItem();
        objSuggestBG.Live()?.SetActive(true);
    }

    public void TouchShuffle()
    {
        Log.Error("Touch Shuffle");
        if (ComesTooLate("Shuffle")) return;
        int count = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE);
        if (count >= 1)
        {
            GameLevelManager.instance.Live()?.SetShuffle();
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, count - 1);
            SetUpdate_CountItem();
            objShuffleBG.Live()?.SetActive(true);
            if (Config.CheckTutorial_4() && Config.isShowTut4) HideTut4();
        }
        else OpenBuyItemPopup(Config.ITEMHELP_TYPE.SHUFFLE);
        HideTut_HandGuide();
    }

    /// <summary>
    /// The buy-booster screen for a booster at 0 (play waits while it is open); where the scene has none
    /// the player is told and play goes on, so play never stands still behind a missing screen.
    /// </summary>
    public void OpenBuyItemPopup(Config.ITEMHELP_TYPE type)
    {
        if (!buyItemPopup)
        {
            NotificationPopup.Show("No " + type.ToString().ToLowerInvariant() + " left");
            return;
        }
        Config.gameState = Config.GAME_STATE.SHOP;
        buyItemPopup.OpenBuyItemPopup(type);
    }

    /// <summary>The free-booster screen; play waits while it is open.</summary>
    public void OpenFreeItemPopup(Config.ITEMHELP_TYPE itemHelpType)
    {
        if (!freeItemPopup) return;
        Config.gameState = Config.GAME_STATE.SHOP;
        freeItemPopup.OpenFreeItemPopup(itemHelpType);
    }

    /// <summary>Pauses while playing, where the scene has a pause screen; the engine's time scale is not changed.</summary>
    public void TouchPause()
    {
        Log.Error("GAME PAUSE");
        if (ComesTooLate("Pause")) return;
        if (Config.gameState == Config.GAME_STATE.PLAYING && pausePopup)
        {
            Config.gameState = Config.GAME_STATE.PAUSE;
            pausePopup.OpenPausePopup(level);
        }
        HideTut_HandGuide();
    }

    public void TouchWatchVideo()
    {
        if (ComesTooLate("Wheel")) return;
        if (Config.gameState != Config.GAME_STATE.PLAYING) return;
        OpenSpinPopup();
        HideTut_HandGuide();
    }

    /// <summary>The lucky wheel; play waits while it is open.</summary>
    public void OpenSpinPopup()
    {
        if (!spinPopup) return;
        Config.gameState = Config.GAME_STATE.SHOP;
        spinPopup.OpenSpinPopup();
    }
}
