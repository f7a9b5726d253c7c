using System.Collections;
using Engine.Core;
using Engine.UI;
using Frame.Ads;

namespace Pelmo;

/// <summary>
/// The level's clock and result: counts down once play starts, calls a win when the clock runs out with
/// every dog alive (and opens the level after the one won in "UnlockLevel"), a loss at the first frame that sees game over, shows
/// the banners and panels, and leads to replay, the next level or home. Lifecycle: Awake fills the clock;
/// Start writes the level number; Update runs the clock. Seconds throughout.
/// </summary>
public sealed class UIManager : Behaviour
{
    public SceneObject clock;
    public Text clockText, levelText;
    public SceneObject fail, complete, failPanel, winPanel;
    /// <summary>The drawing hint, shown only until play starts (the line is drawn by then).</summary>
    public SceneObject hint;
    /// <summary>Length of a level, seconds.</summary>
    public float timerMax = 10f;
    public float timer;
    public bool startClock;

    protected override void Awake()
    {
        timer = timerMax;
        startClock = false;
    }

    protected override void Start()
    {
        if (levelText) levelText.Value = "LEVEL " + ((GameController.instance.Live()?.levelIndex ?? 0) + 1);
    }

    public void ActiveClock()
    {
        hint.Live()?.SetActive(false);
        clock.Live()?.SetActive(true);
        startClock = true;
    }

    protected override void Update()
    {
        if (!startClock) return;
        if (timer > 0)
        {
            timer -= Time.DeltaTime;
            if (clockText) clockText.Value = ((int)MathF.Ceiling(MathF.Max(0, timer))).ToString();
        }
        else
        {
            startClock = false;
            clock.Live()?.SetActive(false);
            ShowResult();
            return;
        }
        if (GameController.instance.Live()?.currentState == GameController.STATE.GAMEOVER)
        {
            startClock = false;
            AudioManager.instance.Live()?.failAudio.Live()?.Play();
            clock.Live()?.SetActive(false);
            StartRoutine(ShowGameOverIE());
        }
    }

    public void ShowResult()
    {
        var controller = GameController.instance;
        if (controller.Live()?.currentState == GameController.STATE.GAMEOVER)
        {
            AudioManager.instance.Live()?.failAudio.Live()?.Play();
            StartRoutine(ShowGameOverIE());
            return;
        }
        AudioManager.instance.Live()?.winAudio.Live()?.Play();
        if (controller) controller.currentState = GameController.STATE.FINISH;
        StartRoutine(ShowGameWinIE());
    }

    public IEnumerator ShowGameOverIE()
    {
        fail.Live()?.SetActive(true);
        yield return new WaitForSeconds(1f);
        failPanel.Live()?.SetActive(true);
        Advertisements.Instance.ShowInterstitial();
    }

    public IEnumerator ShowGameWinIE()
    {
        // A win opens at most the level after the one won: replaying an earlier level leaves the count.
        int opened = (GameController.instance.Live()?.levelIndex ?? 0) + 1;
        RescuePrefs.Set(RescuePrefs.UNLOCK_LEVEL, Math.Max(RescuePrefs.GetLevel(RescuePrefs.UNLOCK_LEVEL), opened));
        complete.Live()?.SetActive(true);
        yield return new WaitForSeconds(1f);
        winPanel.Live()?.SetActive(true);
        Advertisements.Instance.ShowInterstitial();
    }

    public void Replay()
    {
        RescuePrefs.Set(RescuePrefs.CURRENT_LEVEL, GameController.instance.Live()?.levelIndex ?? 0);
        Runtime.Current.Scenes.Load(Scenes.SceneNames.RescueLevel);
    }

    public void NextLevel()
    {
        var controller = GameController.instance;
        int next = (controller.Live()?.levelIndex ?? 0) + 1;
        if (controller) controller.levelIndex = next;
        RescuePrefs.Set(RescuePrefs.CURRENT_LEVEL, next);
        Runtime.Current.Scenes.Load(Scenes.SceneNames.RescueLevel);
    }

    public void Home()
    {
        Runtime.Current.Scenes.Load(Scenes.SceneNames.RescueHome);
    }
}
