using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using VarkMobileAds;

namespace Frame.Ads;

/// <summary>
/// The ads test panel: buttons that show and hide the banner and show an interstitial or a rewarded
/// video, test coins that a watched video raises by 100 (not stored), and a debug line (the text on the
/// object named "txtQen") that collects short messages.
/// Lifecycle: Awake finds the start-up controller; Start shows the coins; Update enables the
/// interstitial and rewarded buttons exactly while the facade reports one of that kind ready.
/// </summary>
public sealed class Implementation : Behaviour
{
    /// <summary>Name of the object whose text is the debug line.</summary>
    public const string DebugLineName = "txtQen";
    /// <summary>Test coins a watched rewarded video adds.</summary>
    public const int RewardCoins = 100;

    public int coins;
    public Text coinsText;
    public Button intersttialButton;
    public Button rewardedButton;
    public LoadData_ATT loadData_ATT;

    protected override void Awake() => loadData_ATT = LoadData_ATT.instance ?? SceneObject.FindObjectOfType<LoadData_ATT>();

    protected override void Start() => ShowCoins();

    protected override void Update()
    {
        var ads = Advertisements.Instance;
        if (intersttialButton != null) intersttialButton.Interactable = ads.IsInterstitialAvailable();
        if (rewardedButton != null) rewardedButton.Interactable = ads.IsRewardVideoAvailable();
    }

    /// <summary>Shows the banner where the start-up controller puts it (at the top when the app did not start through "LoadScene").</summary>
    public void ShawBanner()
    {
        var position = loadData_ATT != null ? loadData_ATT.bannerPosition : BannerPosition.TOP;
        Advertisements.Instance.ShowBanner(position, BannerType.SmartBanner);
    }

    public void HideBanner() => Advertisements.Instance.HideBanner();

    public void ShowInterstitial() => Advertisements.Instance.ShowInterstitial();

    public void ShowRewardedVideo() => Advertisements.Instance.ShowRewardedVideo(CompleteMethod);

    public void Qen_TestReward() => Advertisements.Instance.ShowRewardedVideo(watched =>
    {
        if (watched && this != null) txtQen("Đã hiện Reward");
    });

    public void CompleteMethod(bool completed)
    {
        if (this == null) return;
        Log.Info("Call completeMethod");
        txtQen("Implem - CompleteMethod");
        if (completed)
        {
            coins += RewardCoins;
            txtQen("Add coin - đã view");
        }
        ShowCoins();
    }

    /// <summary>Appends a message to the debug line after "; "; nothing happens without a "txtQen" object.</summary>
    public void txtQen(string _text)
    {
        var line = SceneObject.Find(DebugLineName)?.GetComponent<Text>();
        if (line == null) return;
        line.Value = line.Value + "; " + _text;
    }

    void ShowCoins()
    {
        if (coinsText != null) coinsText.Value = coins.ToString(CultureInfo.InvariantCulture);
    }
}
