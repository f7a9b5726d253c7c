namespace VarkMobileAds;

/// <summary>An ad network in the mediation list of the settings asset, with its platform entries.</summary>
[Serializable]
public sealed class AdvertiserEntry
{
    public string advertiser = "";
    public List<AdPlatformEntry> platforms = new() { new AdPlatformEntry(), new AdPlatformEntry() };
}
