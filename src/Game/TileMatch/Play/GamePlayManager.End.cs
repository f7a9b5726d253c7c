using System.Collections;
using Engine.Core;
using Engine.Logging;
using Frame.Ads;

namespace Mosaro;

public sealed partial class GamePlayManager
{
    /// <summary>
    /// The board is cleared: one interstitial, the HUD stops, the win screen opens with the stars kept and
    /// the stored progress moves on. A level ends once: a later win or loss changes nothing and shows no ad.
    /// </summary>
    public void SetGameWin()
    {
        Record(nameof(SetGameWin));
        if (isLevelEnded) return;
        isLevelEnded = true;
        Advertisements.Instance.ShowInterstitial();
        SetFinishedGame();
        Config.gameState = Config.GAME_STATE.WIN;
        int stars = starGroup ? starGroup.currStar : 3;
        winPopup.Live()?.ShowWinPopup(level, stars, CoinValue(stars));
        Config.SetCurrLevel(level + 1);
        Config.currSelectLevel = Config.currLevel;
        if (level >= 15 && level % 5 == 0 && !Config.GetRate()) StartRoutine(OpenRatePopup_IEnumerator());
    }

    int CoinValue(int stars)
    {
        var coins = GameLevelManager.instance.Live()?.configLevelGame?.listRewards_CoinValue;
        return coins is not null && stars >= 0 && stars < coins.Count ? coins[stars] : 0;
    }

    /// <summary>The bar stayed full: one interstitial and the lose screen, unless the level already ended.</summary>
    public void SetGameLose()
    {
        Record(nameof(SetGameLose));
        if (isLevelEnded) return;
        isLevelEnded = true;
        Advertisements.Instance.ShowInterstitial();
        SetFinishedGame();
        Config.gameState = Config.GAME_STATE.LOSE;
        losePopup.Live()?.ShowLosePopup(level, isRevive);
    }

    /// <summary>
    /// The lose screen revived the level: play resumes with the HUD answering again; a booster below its
    /// unlock level stays locked.
    /// </summary>
    public void SetRevive_Success()
    {
        Record(nameof(SetRevive_Success));
        isRevive = true;
        isLevelEnded = false;
        starGroup.Live()?.Revive_InitStarGroup();
        Config.gameState = Config.GAME_STATE.PLAYING;
        foreach (var b in new[] { btnPause, btnWatchVideo }) if (b) b.Interactable = true;
        foreach (var type in Boosters) if (ButtonOf(type) is { } b && b) b.Interactable = IsUnlocked(type);
    }

    /// <summary>Play goes on after a screen closes, unless the level has ended meanwhile.</summary>
    void Resume(string caller)
    {
        Record(caller);
        if (isLevelEnded) return;
        Config.gameState = Config.GAME_STATE.PLAYING;
    }

    public void SetUnPause() => Resume(nameof(SetUnPause));
    public void CloseShopSucces() => Resume(nameof(CloseShopSucces));
    public void SetRewardPpopup_Finished() => Resume(nameof(SetRewardPpopup_Finished));

    /// <summary>
    /// The wheel's prize: the reward list opens over play (state WIN while it is up). <paramref name="pendingKey"/>
    /// names the stored entry that holds the lines until they are collected, when there is one.
    /// </summary>
    public void OpenRewardPopup(List<ConfigItemShopData> _listDatas, bool _isShowCollectx2, string pendingKey = null)
    {
        Record(nameof(OpenRewardPopup));
        if (!isLevelEnded) Config.gameState = Config.GAME_STATE.WIN;
        Log.Info("OpenRewardPopup:" + (_listDatas?.Count ?? 0));
        rewardPopup.Live()?.OpenRewardPopup(_listDatas, _isShowCollectx2, pendingKey);
    }

    /// <summary>Whether this scene has a coin shop to open.</summary>
    public bool HasShopPopup => shopPopup;

    /// <summary>Opens the coin shop over whatever screen is up.</summary>
    public void OpenShopPopup()
    {
        Record(nameof(OpenShopPopup));
        shopPopup.Live()?.OpenPopup();
    }

    public void SetFreeItem_Success()
    {
        Record(nameof(SetFreeItem_Success));
        Log.Info("SetFreeItem_SuccessSetFreeItem_Success");
        SetUpdate_CountItem();
    }

    /// <summary>Next level, from the win screen: "Play" again, which plays the stored current level.</summary>
    public void SetNextGame() { Record(nameof(SetNextGame)); Runtime.Current.Scenes.Load(Scenes.SceneNames.TilePlay); }

    /// <summary>
    /// Replay, from the lose and pause screens: "Play" again with the level being played, which may be an
    /// older level picked in the level picker; reloading alone would play the highest unlocked level instead.
    /// </summary>
    public void SetReplayGame()
    {
        Record(nameof(SetReplayGame));
        if (isTest) Runtime.Current.Scenes.Load(Scenes.SceneNames.TilePlay);
        else ReplayLevel(level);
    }

    /// <summary>Loads "Play" with <paramref name="level"/> picked, so the reload plays that level once.</summary>
    public static void ReplayLevel(int level)
    {
        Config.isSelectLevel = true;
        Config.currSelectLevel = level;
        Runtime.Current.Scenes.Load(Scenes.SceneNames.TilePlay);
    }

    /// <summary>
    /// Replays through the play controller where there is one (it knows the level being played), else
    /// replays <paramref name="fallbackLevel"/>, the level the calling screen was opened with.
    /// </summary>
    public static void Replay(int fallbackLevel)
    {
        var play = instance.Live();
        if (play) play.SetReplayGame();
        else ReplayLevel(fallbackLevel);
    }

    public void OpenChestPopup(bool isFullStar)
    {
        chestPopup.Live()?.OpenChestPopup(isFullStar);
        if (OldWinPopup is { } old) old.SetDisableNativeAd();
    }

    public void CloseChestPopup()
    {
        if (OldWinPopup is { } old) old.SetEnableNativeAd();
    }

    /// <summary>The older win screen when the scene has one and it is open: the scene's reference, else its instance.</summary>
    WinPopup OldWinPopup
    {
        get
        {
            var old = oldWinPopup ? oldWinPopup : WinPopup.instance.Live();
            return TileScreen.IsShown(old) ? old : null;
        }
    }

    public void OpenRatePopup() => StartRoutine(OpenRatePopup_IEnumerator());

    /// <summary>
    /// Half a second, then the rate screen where the scene has one, provided the game is still paused or
    /// won: over a running level the board would take no taps while the star meter drains.
    /// </summary>
    public IEnumerator OpenRatePopup_IEnumerator()
    {
        yield return new WaitForSeconds(0.5f);
        if (Config.gameState is Config.GAME_STATE.PAUSE or Config.GAME_STATE.WIN) ratePopup.Live()?.OpenRatePopup();
    }
}
