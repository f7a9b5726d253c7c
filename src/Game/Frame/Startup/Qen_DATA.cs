/*
 * Carries start-up settings as plain public fields, with matching groups of advertising ids for
 * Android and iOS and a second group for each; as a struct it is copied on assignment, so editing
 * one copy leaves the others unchanged.
 */
namespace VarkMobileAds;

/// <summary>The remote configuration document; absent keys leave fields at zero, false or empty.</summary>
public partial struct Qen_DATA
{
    public int isReview_GG;
    public int isReview_IOS;
    public int banAds;
    /// <summary>
    /// In a default instance these strings are null rather than "", so a reader must allow for
    /// both.
    /// </summary>
    public string admob_Android_gameName, admob_Android_gameID, admob_Android_bannerID, admob_Android_interID,
        admob_Android_rewardID, admob_Android_openAdID, admob_Android_nativeID;
    public string admob_ios_gameName, admob_ios_gameID, admob_ios_bannerID, admob_ios_interID,
        admob_ios_rewardID, admob_ios_openAdID, admob_ios_nativeID;
    /// <summary>
    /// Spelled admod, unlike the admob id fields, so a text search for admob misses it.
    /// </summary>
    public bool admod_android2_enable;
    public float percentCall;
    public string admob_Android_gameName2, admob_Android_gameID2, admob_Android_bannerID2, admob_Android_interID2,
        admob_Android_rewardID2, admob_Android_openAdID2, admob_Android_nativeID2;
    public bool admod_ios2_enable;
    public string admob_ios_gameName2, admob_ios_gameID2, admob_ios_bannerID2, admob_ios_interID2,
        admob_ios_rewardID2, admob_ios_openAdID2, admob_ios_nativeID2;
    public string vemo_android_Name;
    public int vemo_android_ID;
    public string vemo_ios_Name;
    public int vemo_ios_ID;
    public int Qen_EventChoice;
}
