using Engine.Assets;
using Engine.Core;
using Engine.Logging;

namespace VarkMobileAds;

/// <summary>
/// The start-up controller: one persistent instance that loads the settings asset, fetches the remote
/// configuration, decides the review flag and opens the start scene, one step per frame.
/// Hooks: set-up (keep the first copy, destroy later ones; take the asset; show the overlay), start
/// (begin with loadData), each frame (one step of the state machine), after every scene load (start the
/// advertising bootstrap). It lives until the app ends; its copy of the review flag is read by the hub.
/// </summary>
public partial class LoadData_ATT : Behaviour
{
    public static LoadData_ATT instance;

    public Status myStatus = Status.start;
    public bool isWorking;
    public bool isBanner = true;
    public bool isShowOpenAd;
    public bool isShowInter;
    public BannerPosition bannerPosition = BannerPosition.TOP;
    public bool isOrienChange;
    public int screenOrientation;
    public bool isDataChange = true;
    public SceneObject objLoading;
    public string strSceneLoad;
    public Qen_DATA data;
    public bool isDone;
    public string url_Data;
    public AdSettings adSettings;
    public bool isReview;
    public Qen_OpenAd qen_OpenAd;

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            SceneObject.DontDestroyOnLoad(SceneObject);
        }
        else
        {
            Destroy(SceneObject);
            return;
        }
        adSettings = Resources.Data<AdSettings>(Constants.SettingsAssetName);
        qen_OpenAd = GetComponent<Qen_OpenAd>();
        url_Data = adSettings?.url_Data ?? "";
        if (objLoading != null) objLoading.SetActive(true);
        myStatus = Status.start;
    }

    protected override void OnEnable() => Runtime.Current.Scenes.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => Runtime.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        isWorking = false;
        myStatus = Status.loadData;
    }

    void OnSceneLoaded(Scene scene)
    {
        Log.Info("OnSceneLoaded -> InitVark_Start");
        StartRoutine(InitVark_Start());
    }

    protected override void Update()
    {
        if (isWorking) return;
        switch (myStatus)
        {
            case Status.start:
                myStatus = Status.loadData;
                isWorking = false;
                break;
            case Status.loadData:
                StepLoadData();
                break;
            case Status.checkReview:
                StepCheckReview();
                break;
            case Status.checkATT:
                StepCheckATT();
                break;
            case Status.goNextScene:
                StepGoNextScene();
                break;
            case Status.done:
                isWorking = true;
                break;
        }
    }

    void StepLoadData()
    {
        isWorking = true;
        if (!string.IsNullOrEmpty(url_Data))
        {
            StartRoutine(Get_Data());
            return;
        }
        myStatus = Status.checkReview;
        isWorking = false;
    }

    void StepCheckReview()
    {
        if (!string.IsNullOrEmpty(url_Data))
        {
            Constants.isReview = data.isReview_GG == 1;
            isDone = true;
            if (adSettings.Qen_EventChoice < data.Qen_EventChoice || isDataChange)
            {
                adSettings.Qen_EventChoice = data.Qen_EventChoice;
                adSettings.banAds = data.banAds;
                Get_Admob_Data(data);
                Get_Vemo_Data(data);
                Switch_Admob_1vs2();
                isDataChange = false;
            }
        }
        else
        {
            isDone = true;
            Constants.isReview = false;
            if (isDataChange)
            {
                Switch_Admob_1vs2();
                isDataChange = false;
            }
        }
        myStatus = Status.checkATT;
        isReview = Constants.isReview;
    }

    /// <summary>What the tracking-consent step writes on every platform but iOS, the only one that asks.</summary>
    public const string ConsentNotCheckedLine = "Vemo iOS Support: App Tracking Transparency status not checked, because the platform is not iOS.";

    void StepCheckATT()
    {
        isWorking = true;
        Log.Info(ConsentNotCheckedLine);
        isWorking = false;
        myStatus = Status.goNextScene;
        StartRoutine(InitVark_Start());
    }

    void StepGoNextScene()
    {
        isWorking = true;
        Constants.Get_Data();
        var active = Runtime.Current.Scenes.ActiveScene.Name;
        string name = StartSceneCheck.ChosenStartScene();
        strSceneLoad = name;
        Log.Info("Constants.isReview = " + (Constants.isReview ? "True" : "False"));
        if (name != active) Runtime.Current.Scenes.Load(name);
        if (objLoading != null) objLoading.SetActive(false);
        isWorking = false;
        myStatus = Status.done;
    }

    /// <summary>Loads the chosen start scene (a scene may bind it to a button).</summary>
    public void btnGoPlay() => Runtime.Current.Scenes.Load(strSceneLoad);
}
