using Engine.Core;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The tile game's menu: reveals its buttons on a short timeline, shows the highest unlocked level and
/// leads to "Play", the level picker, the settings screen and the chest (each where the scene has it). Ten taps on
/// the party button open every level in the picker until the app closes. Lifecycle: Awake makes this
/// the <see cref="instance"/>; Start binds the buttons, writes the level label, runs
/// <see cref="InitViews"/> and then offers the rewards an earlier run left owed. Its tweens belong to it and die with the scene.
/// </summary>
public sealed class MenuManager : Behaviour
{
    public static MenuManager instance;

    /// <summary>Taps on the party button after which every level becomes selectable.</summary>
    public const int HackTaps = 10;

    /// <summary>Menu buttons; <see cref="btnChest"/> carries the chest button, which handles its own click.</summary>
    public NimUIButton btnSetting, btnPlay, btnParty, btnLevel, btnChest;
    public Text txtLevel;
    public Menu_CoinGroup coinGroup;
    public Image logo;
    public SceneObject lockGroup;
    public SettingPopup settingPopup;
    public LevelPopup levelPopup;
    public ChestPopup chestPopup;
    /// <summary>Shows a wheel prize that an earlier run won but never collected.</summary>
    public RewardPopup rewardPopup;
    public int countHack;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Bind(btnSetting, TouchSetting);
        Bind(btnPlay, TouchPlay);
        Bind(btnParty, TouchParty);
        Bind(btnLevel, TouchLevel);
        if (txtLevel) txtLevel.Value = "Level:" + Config.currLevel;
        InitViews();
        OfferPendingRewards();
    }

    static void Bind(NimUIButton button, Action handler)
    {
        if (button) button.OnPointerClickCallBack_Completed.AddListener(handler);
    }

    /// <summary>Hides the menu's parts and reveals them on the menu's timeline (seconds of game time).</summary>
    public void InitViews()
    {
        lockGroup.Live()?.SetActive(false);
        foreach (var part in new Component[] { btnSetting, btnPlay, btnParty, btnLevel, btnChest, coinGroup, logo })
            if (part) part.SceneObject.SetActive(false);
        var seq = Tweens.Sequence(this);
        seq.InsertCallback(0.1f, () =>
        {
            SoundManager.instance.Live()?.PlaySound_ShowView();
            Show(btnSetting); Show(coinGroup);
        });
        seq.InsertCallback(0.3f, () => Show(btnChest));
        seq.InsertCallback(0.45f, () => Show(logo));
        seq.InsertCallback(0.5f, () => Show(btnLevel));
        seq.InsertCallback(0.75f, () => Show(btnPlay));
        seq.InsertCallback(1.0f, () => btnChest.Live()?.GetComponent<StarChestButton>().Live()?.SetAnimation());
        seq.InsertCallback(1.0f, () =>
        {
            if (logo) logo.RectTransform.TweenAnchorPosY(-30f, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(this);
        });
    }

    static void Show(Component part)
    {
        if (!part) return;
        part.SceneObject.SetActive(true);
        part.GetComponent<NimUIView>().Live()?.ShowView();
    }

    public void TouchSetting() => OpenSettingPopup();

    public void OpenSettingPopup() => settingPopup.Live()?.OpenSettingPopup();

    public void TouchPlay() => HideView();

    /// <summary>Input blocked for good, then "Play" loads on a later frame.</summary>
    public void HideView()
    {
        SoundManager.instance.Live()?.PlaySound_HideView();
        lockGroup.Live()?.SetActive(true);
        Runtime.Current.Scenes.LoadAsync(Scenes.SceneNames.TilePlay);
    }

    public void TouchLevel() => OpenPopupLevel();

    public void OpenPopupLevel()
    {
        Log.Info("OpenPopupLevel");
        levelPopup.Live()?.ShowLevelPopup();
    }

    public void TouchParty()
    {
        if (countHack == HackTaps - 1) Config.isHackMode = true;
        countHack += 1;
    }

    /// <summary>Esc: back to the app's hub.</summary>
    public void TouchBack()
    {
        lockGroup.Live()?.SetActive(true);
        Runtime.Current.Scenes.Load(Scenes.SceneNames.Hub);
    }

    public void OpenChestPopup(bool isFullStar) => chestPopup.Live()?.OpenChestPopup(isFullStar);
    // The menu has nothing to restore when the chest screen closes over it (play, unlike the menu, resumes its board).
    public void CloseChestPopup() { }
    /// <summary>A reward list closed over the menu: a chest still owed is offered next.</summary>
    public void SetRewardPpopup_Finished() => OfferPendingChest();

    /// <summary>
    /// Offers what an earlier run earned but never received, because the app ended first: the wheel's
    /// prize on the reward list, then (once that list closes) a chest rolled but never closed, with the same rewards.
    /// </summary>
    public void OfferPendingRewards()
    {
        if (TileScreen.IsShown(rewardPopup) || TileScreen.IsShown(chestPopup)) return;
        if (rewardPopup && Config.GetPendingReward(Config.SPIN_PENDING) is { } prize)
            rewardPopup.OpenRewardPopup(prize, true, Config.SPIN_PENDING);
        else OfferPendingChest();
    }

    void OfferPendingChest()
    {
        if (chestPopup && !TileScreen.IsShown(chestPopup) && Config.GetPendingReward(Config.CHEST_PENDING) is { } chest)
            chestPopup.OpenStoredChest(chest);
    }

    public void SelectLevel(int levelSelect)
    {
        Config.currSelectLevel = levelSelect;
        Config.isSelectLevel = true;
        HideView();
    }

    public void TouchResetScene() => Runtime.Current.Scenes.Load(Runtime.Current.Scenes.ActiveScene.Name);
}
