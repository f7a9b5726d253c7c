using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Frame.Ads;
using Frame.Sound;
using Engine.Storage;

namespace Frundle;

/// <summary>
/// One level of the merge game: the score against the stored target ("ReachScore"), the win one second
/// of game time after the target is reached, the loss called by the dead-zone check, each ending with an
/// interstitial request, a time scale of 0 and its panel.
/// Lifecycle: Awake makes this the <see cref="instance"/>; Start loads the target; Update shows the score
/// and tests the target; "Win" runs as a delayed call.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string ReachScoreKey = "ReachScore";
    public const int FirstTarget = 50;

    public static GameManager instance;

    /// <summary>Points of this level; −1 once the target is reached.</summary>
    public int score;
    /// <summary>The level's target score, loaded at start.</summary>
    public static int maxScore = 30;
    public Text scoreText, maxScoreText;
    public SceneObject winPanel, losePanel;
    /// <summary>The level label and panel buttons, told of the win so the next level is stored at once.</summary>
    public CanvasUiManager levelUi;
    public bool gameFinish;

    /// <summary>Whether the level is over; reads false without a game manager.</summary>
    public static bool isFinish
    {
        get => instance != null && instance.gameFinish;
        set { if (instance != null) instance.gameFinish = value; }
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        var prefs = Runtime.Current.Prefs;
        maxScore = prefs.GetIntAtLeastOrDefault(ReachScoreKey, FirstTarget, 1);
        prefs.SetInt(ReachScoreKey, maxScore);
        prefs.Save();
        if (maxScoreText != null) maxScoreText.Value = "/" + maxScore;
        Log.Info("score" + maxScore);
    }

    protected override void Update()
    {
        if ((winPanel != null && winPanel.ActiveInHierarchy) || (losePanel != null && losePanel.ActiveInHierarchy)) Time.TimeScale = 0;
        if (score != -1 && scoreText != null) scoreText.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (score != -1 && score >= maxScore)
        {
            score = -1;
            if (Qen_SoundManager.instance != null)
            {
                Qen_SoundManager.instance.soundCheering();
                Qen_SoundManager.instance.music_Enable(false);
            }
            Invoke(nameof(Win), 1f);
        }
    }

    /// <summary>
    /// Ends the level as won and stores the next level, whichever panel button the player leaves by; runs
    /// only as the delayed call set when the target is reached.
    /// </summary>
    public void Win()
    {
        levelUi.Live()?.StoreNextLevel();
        Finish(winPanel);
    }

    /// <summary>Ends the level as lost; called by the dead-zone check.</summary>
    public void Lose() => Finish(losePanel);

    void Finish(SceneObject panel)
    {
        gameFinish = true;
        Advertisements.Instance.ShowInterstitial();
        Time.TimeScale = 0;
        if (panel != null) panel.SetActive(true);
    }

    /// <summary>Sets the score to 2; for a scene to bind.</summary>
    public void Score() => score = 2;
}
