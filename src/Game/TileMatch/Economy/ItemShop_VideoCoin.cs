using Engine.Core;
using Engine.UI;
using Frame.Ads;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// A coin shop entry that gives its coins for each watched rewarded video, up to
/// <see cref="Config.DAILY_VIDEOCOIN_MAX"/> times a local calendar day. Lifecycle: Start binds the button
/// and writes the amount; OnEnable (each opening of the shop) refills on a new day and refreshes;
/// OnDestroy unbinds.
/// </summary>
public sealed class ItemShop_VideoCoin : Behaviour
{
    public ConfigItemShopData itemShopData = new();
    public Text txtCounItem;
    /// <summary>Grants left today.</summary>
    public Text txtCountVideo;
    public NimUIButton btnBuy;
    /// <summary>Blocks input while a video runs.</summary>
    public SceneObject lockGroup;

    protected override void Start()
    {
        if (btnBuy) btnBuy.OnPointerClickCallBack_Completed.AddListener(TouchBuy);
        if (txtCounItem) txtCounItem.Value = string.Format("x{0}", itemShopData?.countItem ?? 0);
    }

    protected override void OnEnable() => Init_ItemShop();

    protected override void OnDestroy()
    {
        if (btnBuy) btnBuy.OnPointerClickCallBack_Completed.RemoveAllListeners();
    }

    public void Init_ItemShop()
    {
        if (Config.CheckDaily_VideoCoin())
        {
            Config.SetDaily_VideoCoin();
            Config.SetDaily_VideoCoin_Count(Config.DAILY_VIDEOCOIN_MAX);
        }
        ShowLeft();
    }

    void ShowLeft()
    {
        int left = Config.GetDaily_VideoCoin_Count();
        if (left >= 1)
        {
            if (txtCountVideo) txtCountVideo.Value = string.Format("{0}", left);
            if (btnBuy) btnBuy.Interactable = true;
        }
        else
        {
            if (txtCountVideo) txtCountVideo.Value = "0";
            if (btnBuy) btnBuy.Interactable = false;
        }
    }

    public void TouchBuy()
    {
        lockGroup.Live()?.SetActive(true);
        var ads = Advertisements.Instance;
        if (!ads.IsRewardVideoAvailable())
        {
            lockGroup.Live()?.SetActive(false);
            NotificationPopup.Show("No Video Available!");
            return;
        }
        ads.ShowRewardedVideo(watched =>
        {
            if (!this) return;
            lockGroup.Live()?.SetActive(false);
            if (!watched) { NotificationPopup.Show("Claim Reward Fail!"); return; }
            SoundManager.instance.Live()?.PlaySound_Cash();
            Config.SetDaily_FreeCoin();
            Config.SetDaily_VideoCoin_AddCount();
            Config.BuySucces_ItemShop(itemShopData);
            ShowLeft();
        });
    }
}
