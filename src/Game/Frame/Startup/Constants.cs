using Engine.Assets;

namespace VarkMobileAds;

/// <summary>
/// Start-up state shared by the frame's components for the whole run: the settings asset, the review
/// flag and the start scene names. The review flag is true only when the remote document says
/// isReview_GG = 1.
/// </summary>
public static class Constants
{
    public const string SettingsAssetName = "AdSettingsData";

    public static AdSettings adSettings;
    public static bool isReview;
    public static string sceneLoad;
    public static string sceneLoadReview;
    /// <summary>The advertising layer writes its network adapters' debug lines only while this is set.</summary>
    public static bool isShowDebug = true;
    /// <summary>Shortest game-time interval between interstitial requests, in seconds; 0 holds none back.</summary>
    public static float Time2ShowAds;
    /// <summary>Game time of the last interstitial request, in seconds since start.</summary>
    public static float TimeLast_Ads;

    /// <summary>Takes the settings asset (the same object the controller holds) and its start scene names.</summary>
    public static void Get_Data()
    {
        adSettings = Resources.Data<AdSettings>(SettingsAssetName);
        sceneLoad = adSettings?.sceneLoad;
        sceneLoadReview = adSettings?.sceneLoad_review;
    }

    /// <summary>Back to the values at first use, for a new run in the same process (tests).</summary>
    public static void Reset()
    {
        adSettings = null;
        isReview = false;
        sceneLoad = null;
        sceneLoadReview = null;
        isShowDebug = true;
        Time2ShowAds = 0;
        TimeLast_Ads = 0;
    }
}
