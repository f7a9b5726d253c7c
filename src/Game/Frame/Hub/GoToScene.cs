using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Frame.Ads;
using VarkMobileAds;

namespace Frame.Hub;

/// <summary>
/// A scene's flow without code of its own: review events that pick content by the review flag, an
/// ordered list of steps wired in the scene (fired at once or after a delay in scaled seconds), and the
/// app's navigation (home, loads by name after 0.3 s with the time scale reset to 1, reload, next scene,
/// the store's rating page).
/// Lifecycle: Awake makes this the scene's <see cref="instance"/> (the newest wins; it reads as null once
/// its scene is gone); Start takes the settings, fires the review event, then step 0. Pending delayed
/// steps and loads are routines of this component and are dropped with the scene.
/// </summary>
public sealed partial class GoToScene : Behaviour
{
    /// <summary>Seconds of game time a load by name waits.</summary>
    public const float LoadDelaySeconds = 0.3f;
    /// <summary>The store's web page for an app, followed by the app's identifier.</summary>
    public const string StorePageAddress = "https://play.google.com/store/apps/details?id=";

    public static GoToScene instance;

    public SceneEvent eventReview_on = new();
    public SceneEvent eventReview_end = new();
    public SceneEvent[] eventGame = Array.Empty<SceneEvent>();
    public int eventCurrent;
    public AdSettings adSetting;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        adSetting = Settings();
        CheckTo_Start_Event_Review();
        if (eventGame is { Length: > 0 }) StartEvent(0);
    }

    /// <summary>
    /// The settings asset: the start-up's copy, or the asset itself when the app did not start through
    /// "LoadScene" (it is the same object either way).
    /// </summary>
    static AdSettings Settings() => Constants.adSettings ?? Resources.Data<AdSettings>(Constants.SettingsAssetName);

    /// <summary>The name of the scene at a build index (after the last "/" and before the last "."), or "" when there is none.</summary>
    public static string sceneNameFromIndex(int BuildIndex)
    {
        var path = Runtime.Current.Scenes.NameOf(BuildIndex);
        if (path is null) return "";
        int slash = path.LastIndexOf('/');
        var name = slash >= 0 ? path[(slash + 1)..] : path;
        int dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    /// <summary>The first build index whose scene has this name, or -1.</summary>
    public static int sceneIndexFromName(string sceneName)
    {
        int count = Runtime.Current.Scenes.SceneCount;
        for (int i = 0; i < count; i++) if (sceneNameFromIndex(i) == sceneName) return i;
        return -1;
    }

    public void CheckTo_Start_Event_Review()
    {
        if (Constants.isReview) eventReview_on?.Invoke();
        else eventReview_end?.Invoke();
    }

    /// <summary>Fires a step; an index outside the list fires nothing.</summary>
    public void StartEvent(int _index)
    {
        eventCurrent = _index;
        if (eventGame is null || _index < 0 || _index >= eventGame.Length) return;
        eventGame[_index]?.Invoke();
    }

    /// <summary>Fires the step after the current one after a delay in seconds; the step is fixed now.</summary>
    public void Start_NextEvent_Delay(float _timer) => StartRoutine(FireLater(eventCurrent + 1, _timer));

    public void StartEvent_Delay1s(int _index) => StartRoutine(FireLater(_index, 1f));
    public void StartEvent_Delay2s(int _index) => StartRoutine(FireLater(_index, 2f));
    public void StartEvent_Delay3s(int _index) => StartRoutine(FireLater(_index, 3f));

    IEnumerator FireLater(int index, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        StartEvent(index);
    }

    /// <summary>A label for steps in the log.</summary>
    public void GhiChu(string _ghichu) => Log.Info("GotoScene Event: " + _ghichu);

    public void ShowAds() => Advertisements.Instance.ShowInterstitial();

    public void Set_timeScale(float _T) => Time.TimeScale = _T;

    public void DestroyObj(string _name)
    {
        var obj = SceneObject.Find(_name);
        if (obj != null) Destroy(obj);
    }

    public void OnClick_ShowPopup() => Log.Info("OnClick_ShowPopup");

    /// <summary>After <paramref name="_time"/> seconds, shows an interstitial when a draw in [0, 100] is below <paramref name="_percent"/>.</summary>
    public IEnumerator ShowinterDelay(float _time, float _percent)
    {
        yield return new WaitForSeconds(_time);
        if (Rand.Range(0f, 100f) < _percent) Advertisements.Instance.ShowInterstitial();
    }
}
