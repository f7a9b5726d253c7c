using Engine.Core;

namespace VarkMobileAds;

/// <summary>The app-open advertisement on the start-up controller's object; the advertising layer drives it.</summary>
public class Qen_OpenAd : Behaviour
{
    public string androidId = "";
    public string iosID = "";
    public string adUnitId = "";
}
