namespace VarkMobileAds;

/// <summary>One platform's ids of an ad network (position 0 Android, position 1 iOS in its advertiser entry).</summary>
[Serializable]
public sealed class AdPlatformEntry
{
    public string gameName = "";
    public string appId = "";
    public string bannerId = "";
    public string interstitialId = "";
    public string rewardedId = "";
    public string appOpenId = "";
}
