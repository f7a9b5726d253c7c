using Engine.Core;
using VarkMobileAds;

namespace Frame.Ads;

/// <summary>
/// A persistent bootstrap a scene may carry in place of the start-up controller's: it initialises the
/// advertising SDK and sets the banner and a first interstitial (never in review mode) at start and after
/// every scene load, without waiting for start-up. While it lives, the controller's bootstrap stands aside.
/// Lifecycle: Awake keeps the first copy (made persistent) and destroys later copies' objects; OnEnable
/// and OnDisable follow scene loads; Start and every scene load run the procedure; Update forces the time
/// scale back to 1 when <see cref="isFixTimeScale"/> is set (except while a full-screen ad holds it at 0).
/// </summary>
public sealed class Init_Vark : Behaviour
{
    public static Init_Vark instance;

    public bool isInit = true;
    public bool isBanner = true;
    public bool isShowInter;
    public bool isFixTimeScale;
    public BannerPosition bannerPosition = BannerPosition.TOP;
    public bool isOrienChange;
    public int screenOrientation;

    bool isCopy;

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            isCopy = true;
            Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnEnable() { if (!isCopy) Runtime.Current.Scenes.SceneLoaded += OnSceneLoaded; }
    protected override void OnDisable() => Runtime.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start() { if (!isCopy) RunProcedure(); }

    void OnSceneLoaded(Scene scene) => RunProcedure();

    protected override void Update()
    {
        if (isFixTimeScale && Time.TimeScale != 1 && !SimulatedAdNetwork.FullScreenShowing) Time.TimeScale = 1;
    }

    /// <summary>Orientation, initialisation, banner and interstitial, in that order.</summary>
    public void RunProcedure()
    {
        if (isOrienChange) Runtime.Current.Platform.SetOrientation(screenOrientation);
        var ads = Advertisements.Instance;
        if (isInit) ads.Initialize();
        if (isBanner) ads.ShowBanner(bannerPosition, BannerType.SmartBanner);
        else ads.HideBanner();
        if (isShowInter && !Constants.isReview) ads.ShowInterstitial();
    }
}
