using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Net;

namespace VarkMobileAds;

public partial class LoadData_ATT
{
    /// <summary>Path and query of the cloud file endpoint, appended to the settings' base address.</summary>
    public const string DownloadQuery = "uc?export=download&id=";
    /// <summary>Default limit for the whole download, in seconds; a stalled network ends in the skip path.</summary>
    public const float DownloadTimeoutSeconds = 10f;
    /// <summary>Largest remote document, in bytes after decompression; a longer one ends in the skip path.</summary>
    public const int MaxDocumentBytes = 256 * 1024;

    const string UrlErrorLine = "URL error- khả năng ko có mạng hoặc bị lỗi Url -> Skip to CheckATT";
    const string ContentErrorLine = "Request error - nội dung file sai -> Skip to CheckATT";

    /// <summary>Position of the first ad network in the settings asset's advertiser list.</summary>
    const int FirstNetwork = 1;
    /// <summary>Position of the second ad network in the settings asset's advertiser list.</summary>
    const int SecondNetwork = 4;
    const int Android = 0, Ios = 1;

    /// <summary>The address of the remote document, or null when the base address or the file id is empty.</summary>
    public static string RemoteUrl(string urlBase, string fileId) =>
        string.IsNullOrEmpty(urlBase) || string.IsNullOrEmpty(fileId) ? null : urlBase + DownloadQuery + Uri.EscapeDataString(fileId);

    /// <summary>Longest limit the settings may set: a day, well inside what a time span holds.</summary>
    const float LongestTimeoutSeconds = 24 * 60 * 60;

    /// <summary>
    /// The download's limit: the settings' <see cref="AdSettings.url_TimeoutSeconds"/> when it is more than
    /// zero and at most a day, else the default (so a bad value never stops start-up).
    /// </summary>
    public static TimeSpan DownloadTimeout(AdSettings settings) => TimeSpan.FromSeconds(
        settings is { url_TimeoutSeconds: > 0 and <= LongestTimeoutSeconds } ? settings.url_TimeoutSeconds : DownloadTimeoutSeconds);

    /// <summary>
    /// The download of the remote configuration: one GET with a time limit (10 s unless the settings set
    /// another), a body of at most 256 KB and at most three redirects, each to http or https. A parsed
    /// document goes on to the review step; every failure (no answer, error status, a refused answer, a
    /// body that is not a JSON object) takes the skip path straight to the consent step with the built-in
    /// settings.
    /// </summary>
    public IEnumerator Get_Data()
    {
        var url = RemoteUrl(adSettings?.url_Base, url_Data);
        if (url is null)
        {
            // A file id without an endpoint cannot be fetched; it is a configuration fault, not "no download".
            Log.Warning(UrlErrorLine);
            Log.Info("Remote configuration: the settings name no base address (url_Base)");
            SkipToCheckATT();
            yield break;
        }
        var request = new HttpGetRequest(url, DownloadTimeout(adSettings), MaxDocumentBytes);
        try
        {
            yield return request;
        }
        finally
        {
            // Ends the exchange if this controller dies while waiting; a finished request is left as it is.
            request.Abort();
        }
        TakeDownload(request);
    }

    void TakeDownload(HttpGetRequest request)
    {
        if (!request.Succeeded)
        {
            bool noAnswer = request.TimedOut || request.StatusCode == 0;
            Log.Warning(noAnswer ? UrlErrorLine : ContentErrorLine);
            if (request.Refused) Log.Warning("Remote configuration refused: " + request.Error);
            else Log.Info("Remote configuration: " + request.Error);
            SkipToCheckATT();
            return;
        }
        if (!Qen_DATA.TryParse(request.Text, out var parsed, out var cause))
        {
            Log.Warning(ContentErrorLine);
            // The line above is the same for every bad body; this one says what was wrong with this one.
            Log.Warning("Remote configuration: the reply is not a JSON object: " + cause);
            SkipToCheckATT();
            return;
        }
        data = parsed;
        myStatus = Status.checkReview;
        isWorking = false;
    }

    void SkipToCheckATT()
    {
        isDone = false;
        myStatus = Status.checkATT;
        isWorking = false;
    }

    /// <summary>Copies the first network's ids from the remote document into the settings asset.</summary>
    public void Get_Admob_Data(Qen_DATA remote)
    {
        var s = adSettings;
        if (s is null) return;
        if (!string.IsNullOrEmpty(remote.admob_Android_gameID))
        {
            SetPlatform(FirstNetwork, Android, remote.admob_Android_gameName, remote.admob_Android_gameID, remote.admob_Android_bannerID,
                remote.admob_Android_interID, remote.admob_Android_rewardID, remote.admob_Android_openAdID);
            s.admob_Android_gameName = remote.admob_Android_gameName ?? "";
            s.admob_Android_gameID = remote.admob_Android_gameID;
            s.admob_Android_bannerID = remote.admob_Android_bannerID ?? "";
            s.admob_Android_interID = remote.admob_Android_interID ?? "";
            s.admob_Android_rewardID = remote.admob_Android_rewardID ?? "";
            s.admob_Android_OpenAd = remote.admob_Android_openAdID ?? "";
        }
        if (!string.IsNullOrEmpty(remote.admob_ios_gameID))
        {
            Log.Info("data.admob_ios_gameID != null ");
            SetPlatform(FirstNetwork, Ios, remote.admob_ios_gameName, remote.admob_ios_gameID, remote.admob_ios_bannerID,
                remote.admob_ios_interID, remote.admob_ios_rewardID, remote.admob_ios_openAdID);
            s.admob_ios_gameName = remote.admob_ios_gameName ?? "";
            s.admob_ios_gameID = remote.admob_ios_gameID;
            s.admob_ios_bannerID = remote.admob_ios_bannerID ?? "";
            s.admob_ios_interID = remote.admob_ios_interID ?? "";
            s.admob_ios_rewardID = remote.admob_ios_rewardID ?? "";
            s.admob_ios_OpenAd = remote.admob_ios_openAdID ?? "";
        }
        if (remote.percentCall > 0) s.percentCall = remote.percentCall;
        if (remote.admod_android2_enable)
        {
            s.admod_android2_enable = true;
            s.admob_Android_gameName2 = remote.admob_Android_gameName2 ?? "";
            s.admob_Android_gameID2 = remote.admob_Android_gameID2 ?? "";
            s.admob_Android_bannerID2 = remote.admob_Android_bannerID2 ?? "";
            s.admob_Android_interID2 = remote.admob_Android_interID2 ?? "";
            s.admob_Android_rewardID2 = remote.admob_Android_rewardID2 ?? "";
            s.admob_Android_OpenAd2 = remote.admob_Android_openAdID2 ?? "";
        }
        if (remote.admod_ios2_enable)
        {
            s.admod_ios2_enable = true;
            s.admob_ios_gameName2 = remote.admob_ios_gameName2 ?? "";
            s.admob_ios_gameID2 = remote.admob_ios_gameID2 ?? "";
            s.admob_ios_bannerID2 = remote.admob_ios_bannerID2 ?? "";
            s.admob_ios_interID2 = remote.admob_ios_interID2 ?? "";
            s.admob_ios_rewardID2 = remote.admob_ios_rewardID2 ?? "";
            s.admob_ios_OpenAd2 = remote.admob_ios_openAdID2 ?? "";
        }
    }

    /// <summary>Copies the second network's ids from the remote document into the settings asset.</summary>
    public void Get_Vemo_Data(Qen_DATA remote)
    {
        if (remote.vemo_android_ID != 0)
        {
            var entry = Platform(SecondNetwork, Android);
            if (entry is not null) { entry.gameName = remote.vemo_android_Name ?? ""; entry.appId = remote.vemo_android_ID.ToString(System.Globalization.CultureInfo.InvariantCulture); }
        }
        if (remote.vemo_ios_ID != 0)
        {
            var entry = Platform(SecondNetwork, Ios);
            if (entry is not null) { entry.gameName = remote.vemo_ios_Name ?? ""; entry.appId = remote.vemo_ios_ID.ToString(System.Globalization.CultureInfo.InvariantCulture); }
        }
    }

    /// <summary>
    /// Draws, once per launch and platform, between the first and second set of ids: a draw in [0, 100]
    /// below the asset's percentCall gives the first network's platform entry set 2, otherwise set 1.
    /// </summary>
    public void Switch_Admob_1vs2()
    {
        var s = adSettings;
        if (s is null) return;
        if (s.admod_android2_enable)
        {
            Log.Info("Switch android Admob");
            if (Rand.Range(0f, 100f) < s.percentCall)
                SetPlatform(FirstNetwork, Android, s.admob_Android_gameName2, s.admob_Android_gameID2, s.admob_Android_bannerID2,
                    s.admob_Android_interID2, s.admob_Android_rewardID2, s.admob_Android_OpenAd2);
            else
                SetPlatform(FirstNetwork, Android, s.admob_Android_gameName, s.admob_Android_gameID, s.admob_Android_bannerID,
                    s.admob_Android_interID, s.admob_Android_rewardID, s.admob_Android_OpenAd);
        }
        if (s.admod_ios2_enable)
        {
            Log.Info("Switch ios Admob");
            if (Rand.Range(0f, 100f) < s.percentCall)
                SetPlatform(FirstNetwork, Ios, s.admob_ios_gameName2, s.admob_ios_gameID2, s.admob_ios_bannerID2,
                    s.admob_ios_interID2, s.admob_ios_rewardID2, s.admob_ios_OpenAd2);
            else
                SetPlatform(FirstNetwork, Ios, s.admob_ios_gameName, s.admob_ios_gameID, s.admob_ios_bannerID,
                    s.admob_ios_interID, s.admob_ios_rewardID, s.admob_ios_OpenAd);
        }
    }

    void SetPlatform(int advertiser, int platform, string gameName, string appId, string banner, string inter, string reward, string openAd)
    {
        var entry = Platform(advertiser, platform);
        if (entry is null) return;
        entry.gameName = gameName ?? "";
        entry.appId = appId ?? "";
        entry.bannerId = banner ?? "";
        entry.interstitialId = inter ?? "";
        entry.rewardedId = reward ?? "";
        entry.appOpenId = openAd ?? "";
    }

    /// <summary>The platform entry at the given list positions, or null (logged) when the asset lacks it.</summary>
    AdPlatformEntry Platform(int advertiser, int platform)
    {
        var list = adSettings?.advertisers;
        if (list is null || advertiser >= list.Count || list[advertiser]?.platforms is null || platform >= list[advertiser].platforms.Count)
        {
            Log.Warning($"Settings asset has no advertiser entry {advertiser} with platform {platform}; its ids are left out");
            return null;
        }
        return list[advertiser].platforms[platform] ??= new AdPlatformEntry();
    }
}
