using Engine.Core;

namespace Mosaro;

/// <summary>
/// The tile game's one store of settings and progress: stored keys, cached values read every frame,
/// tuning constants, enumerations and two change events. A static class with no lifecycle hooks; the
/// caches hold their defaults until the tile game's boot step loads them (sound, music, coins, level,
/// level stars, in that order). Every setter writes its key and saves at once, so a killed app loses nothing.
/// </summary>
public static partial class Config
{
    public const string COIN = "coin";
    public const string SOUND = "sound";
    public const string MUSIC = "music";
    public const string SPIN_LASTTIME = "spin_lastTime";
    public const string CHEST_STAR = "chest_countStar";
    public const string LEVEL_STAR = "levelStar";
    public const string CURR_LEVEL = "CURR_LEVEL";
    public const string TUT_1 = "tut_1";
    public const string TUT_2 = "tut_2";
    public const string TUT_3 = "tut_3";
    public const string TUT_4 = "tut_4";
    public const string RATE = "rate";
    public const string DAILY_FREECOIN = "daily_freecoin";
    public const string DAILY_VIDEOCOIN = "daily_videocoin";
    public const string DAILY_VIDEOCOIN_COUNT = "daily_videocoin_count";
    public const string DAILY_FREEREVIVE = "daily_freerevive";
    /// <summary>The wheel prize won and not yet collected (see <see cref="SetPendingReward"/>).</summary>
    public const string SPIN_PENDING = "spin_pending";
    /// <summary>The chest rewards rolled at the tap whose screen has not been closed yet.</summary>
    public const string CHEST_PENDING = "chest_pending";

    /// <summary>Seconds between free wheel spins.</summary>
    public const int TIME_SPIN = 86400;
    public const int MAX_LEVEL = 1000;
    public const int DAILY_VIDEOCOIN_MAX = 10;
    public const int PRICE_COIN_REVIVE = 100;

    public static GAME_STATE gameState;
    public static THEME_TYPE currTheme;
    /// <summary>Fly-in side of each floor of the level being built, floor index order.</summary>
    public static List<START_MOVE_TYPE> listStartMoveType;
    public static int currCoin;
    public static bool isSound;
    public static bool isMusic;
    /// <summary>Level → best stars, in the order the levels entered (stored order, then new ones appended).</summary>
    public static OrderedDictionary<int, int> currDic_LevelStars;
    public static int currLevel;
    public static int currSelectLevel;
    public static bool isSelectLevel;
    public static bool isHackMode;
    public static bool isShowTut2, isShowTut3, isShowTut4;
    public static int SPIN_PRICE;
    public static int CHEST_STAR_MAX;
    /// <summary>Seconds without input before the play controller shows its hint hand.</summary>
    public static float AUTO_TIME_TO_SUGGEST_SHUFFLE;
    public static int COIN_PRICE_ITEM;
    public static int interstitialAd_countWin, interstitialAd_countLose, interstitialAd_countRestart, interstitialAd_countPause;

    /// <summary>Raised by <see cref="SetCoin"/> with the new coin count, after it is stored.</summary>
    public static event Action<int> OnChangeCoin;
    /// <summary>Raised by <see cref="SetSpin_LastTime"/> after the stamp is stored.</summary>
    public static event Action OnChangeSpin_LastTime;

    static Config() => Reset();

    /// <summary>Back to the values of a fresh launch (memory only; the store is untouched), for a new run in one process.</summary>
    public static void Reset()
    {
        gameState = GAME_STATE.START;
        currTheme = THEME_TYPE.fruits;
        listStartMoveType = new List<START_MOVE_TYPE>();
        currCoin = 0;
        isSound = true;
        isMusic = true;
        currDic_LevelStars = new OrderedDictionary<int, int>();
        currLevel = 1;
        currSelectLevel = 1;
        isSelectLevel = false;
        isHackMode = false;
        isShowTut2 = isShowTut3 = isShowTut4 = false;
        SPIN_PRICE = 150;
        CHEST_STAR_MAX = 15;
        AUTO_TIME_TO_SUGGEST_SHUFFLE = 10f;
        COIN_PRICE_ITEM = 100;
        interstitialAd_countWin = interstitialAd_countLose = interstitialAd_countRestart = interstitialAd_countPause = 0;
        // No-op first handlers, so raising either event never meets an empty list.
        OnChangeCoin = _ => { };
        OnChangeSpin_LastTime = () => { };
    }

    static Engine.Storage.PreferencesStore Prefs => Runtime.Current.Prefs;

    static void StoreInt(string key, int value) { Prefs.SetInt(key, value); SaveNow(); }
    static void StoreString(string key, string value) { Prefs.SetString(key, value); SaveNow(); }

    /// <summary>Depth of <see cref="InOneSave"/> scopes running; while above 0 the setters leave saving to the outermost one.</summary>
    static int oneSaveDepth;

    static void SaveNow() { if (oneSaveDepth == 0) Prefs.Save(); }

    /// <summary>
    /// Runs several setters as one save: the store's file gets all of their changes or none, so an app
    /// that ends in between never keeps a payment without its prize, or a prize both granted and pending.
    /// Scopes nest; the outermost one saves.
    /// </summary>
    public static void InOneSave(Action changes)
    {
        oneSaveDepth++;
        try { changes(); }
        finally
        {
            oneSaveDepth--;
            SaveNow();
        }
    }
}
