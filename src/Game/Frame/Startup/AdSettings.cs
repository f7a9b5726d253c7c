namespace VarkMobileAds;

/// <summary>
/// The settings asset "AdSettingsData": start and home scenes, the remote configuration's address and
/// file id, the advertising ids and the kill switch. Loaded once per run; the remote document may change
/// the loaded copy in memory for that run, and nothing is written back.
/// </summary>
[Serializable]
public sealed class AdSettings
{
    /// <summary>File id of the remote configuration; empty means no download.</summary>
    public string url_Data = "";
    /// <summary>Base address of the remote file endpoint (ends with "/"); empty means no download.</summary>
    public string url_Base = "";
    /// <summary>Limit for the whole download, in seconds; a value that is not above zero and at most a day keeps the default of 10 s.</summary>
    public float url_TimeoutSeconds = LoadData_ATT.DownloadTimeoutSeconds;
    public string sceneLoad = "";
    public string sceneLoad_review = "";
    public string homeScene = "";
    public string homeScene_review = "";

    /// <summary>Kill switch: 1 no banner, 2 no interstitial, 3 no rewarded video, other values none.</summary>
    public int banAds;
    /// <summary>Version of the built-in (or last applied) advertising configuration.</summary>
    public int Qen_EventChoice;

    public string admob_Android_gameName = "", admob_Android_gameID = "", admob_Android_bannerID = "", admob_Android_interID = "",
        admob_Android_rewardID = "", admob_Android_OpenAd = "", admob_Android_nativeID = "";
    public string admob_ios_gameName = "", admob_ios_gameID = "", admob_ios_bannerID = "", admob_ios_interID = "",
        admob_ios_rewardID = "", admob_ios_OpenAd = "", admob_ios_nativeID = "";
    public bool admod_android2_enable;
    /// <summary>Percent of launches that use the second set of ids.</summary>
    public float percentCall = 30;
    public string admob_Android_gameName2 = "", admob_Android_gameID2 = "", admob_Android_bannerID2 = "", admob_Android_interID2 = "",
        admob_Android_rewardID2 = "", admob_Android_OpenAd2 = "", admob_Android_nativeID2 = "";
    public bool admod_ios2_enable;
    public string admob_ios_gameName2 = "", admob_ios_gameID2 = "", admob_ios_bannerID2 = "", admob_ios_interID2 = "",
        admob_ios_rewardID2 = "", admob_ios_OpenAd2 = "", admob_ios_nativeID2 = "";

    /// <summary>The mediation layer's advertiser list: the first network at position 1, the second at position 4.</summary>
    public List<AdvertiserEntry> advertisers = new();
}
