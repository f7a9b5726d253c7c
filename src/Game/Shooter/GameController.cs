using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Frame.Ads;
using Frame.Hub;

namespace Brivo;

/// <summary>
/// The shooting game's state and flow: places enemies at free spawn points, runs the clock (hits add time,
/// misses take it away), shows score and streak, and at the end runs the game-over sequence (hub step 2,
/// an interstitial, the stored best score, the sliding panel).
/// Lifecycle: Awake resets the shared state (it outlives scene reloads); Start begins play at once on a
/// quick restart; Update runs game over, spawning, the clock and the labels, in that order.
/// </summary>
public sealed class GameController : Behaviour
{
    /// <summary>Stored best score ever (integer).</summary>
    public const string BestScoreKey = "BestScore";
    /// <summary>1 = the next scene start begins play at once.</summary>
    public const string FastStartKey = "FastStart";

    public static bool isGameStarted;
    public static bool isGameFinished;
    public static bool isGameOver;
    public static bool canSpawnEnemy = true;
    /// <summary>Seconds of pause after each placed enemy.</summary>
    public static readonly float spawnDelay = 0.7f;
    /// <summary>Hits since the last miss.</summary>
    public static int streak;
    public static int score;
    public static int correctHits;
    /// <summary>Base points per hit.</summary>
    public static readonly int enemyHitPrize = 100;
    /// <summary>The clock's starting value and its cap, in seconds.</summary>
    public static readonly float totalGameTime = 15f;
    /// <summary>Seconds left on the clock; may dip below 0 after a miss until the next clock step.</summary>
    public static float availableGameTime = totalGameTime;

    /// <summary>Its x scale shows the share of time left.</summary>
    public SceneObject timerBar;
    public TextLabel timerText, uiScore, uiStreak;
    public SceneObject uiGameoverPanel;
    public TextLabel uiGameoverRoundScore, uiGameoverBestScore;
    public SceneObject uiGameoverNewBestScore;
    /// <summary>From game over until the panel's slide has ended: the panel's buttons take no taps meanwhile.</summary>
    public bool isGameoverPanelSliding;
    /// <summary>The numbers the labels show, so their texts are made only when a number changes.</summary>
    int shownSeconds = int.MinValue, shownScore = int.MinValue, shownStreak = int.MinValue;

    /// <summary>Inactive template copied for every enemy.</summary>
    public SceneObject enemy;
    public SceneObject[] spawnPoints = Array.Empty<SceneObject>();
    /// <summary>True while an enemy occupies the spawn point of the same index.</summary>
    public bool[] spawnPointsFlags = Array.Empty<bool>();

    protected override void Awake()
    {
        streak = 0;
        score = 0;
        correctHits = 0;
        isGameStarted = false;
        isGameFinished = false;
        isGameOver = false;
        canSpawnEnemy = true;
        availableGameTime = totalGameTime;
        spawnPointsFlags = new bool[spawnPoints.Length];
        uiGameoverPanel.Live()?.SetActive(false);
        uiGameoverNewBestScore.Live()?.SetActive(false);
    }

    protected override void Start() => StartRoutine(CheckFastStart());

    IEnumerator CheckFastStart()
    {
        var prefs = Runtime.Current.Prefs;
        if (prefs.GetInt(FastStartKey, 0) != 1) yield break;
        isGameStarted = true;
        yield return new WaitForSeconds(0.2f);
        prefs.SetInt(FastStartKey, 0);
        prefs.Save();
    }

    protected override void Update()
    {
        if (isGameFinished) StartRoutine(showGameoverPanel());
        if (isGameStarted && !isGameFinished) spawnEnemy();
        if (isGameStarted && !isGameFinished) manageGameTimer();
        if (!isGameFinished) updateUI();
    }

    /// <summary>Adds a hit's points: the base prize times the streak before this hit plus one.</summary>
    public void updateScore() => score += enemyHitPrize * (streak + 1);

    /// <summary>Draws a spawn point; returns its index after marking it occupied, or -1 when it was taken.</summary>
    public int getNewSpawnPointID()
    {
        if (spawnPointsFlags.Length == 0) return -1;
        int i = Rand.Range(0, spawnPointsFlags.Length);
        if (spawnPointsFlags[i]) return -1;
        spawnPointsFlags[i] = true;
        return i;
    }

    /// <summary>Places at most one enemy per <see cref="spawnDelay"/>; a draw on a taken point retries next frame.</summary>
    public void spawnEnemy()
    {
        if (!canSpawnEnemy) return;
        canSpawnEnemy = false;
        int i = getNewSpawnPointID();
        if (i == -1 || enemy == null || spawnPoints[i] == null)
        {
            if (i != -1) spawnPointsFlags[i] = false;
            PauseSpawning(0f);
            return;
        }
        var copy = SceneObject.Instantiate(enemy, spawnPoints[i].Transform.Position, 0f);
        copy.Name = "Enemy";
        var controller = copy.GetComponent<EnemyController>();
        if (controller is not null) controller.locationID = i;
        copy.SetActive(true);
        PauseSpawning(spawnDelay);
    }

    // With every point taken the spawner retries every other frame: its one pause routine is started
    // again in place rather than anew, so the retries allocate nothing. A second pause begun while one
    // still waits (spawning re-enabled from outside) gets routines of its own, as before.
    Routine spawnPause;
    readonly SpawnPause pause = new();

    void PauseSpawning(float d)
    {
        if (spawnPause is { IsDone: false }) { StartRoutine(reactiveEnemySpawn(d)); return; }
        spawnPause = RestartRoutine(spawnPause, pause.From(d));
    }

    /// <summary>What <see cref="reactiveEnemySpawn"/> does, as one reusable body: wait, then allow spawning.</summary>
    sealed class SpawnPause : IEnumerator
    {
        static readonly WaitForSeconds None = new(0f), AfterPlacing = new(spawnDelay);
        WaitForSeconds wait;
        int step;

        public SpawnPause From(float seconds)
        {
            wait = seconds == 0f ? None : seconds == spawnDelay ? AfterPlacing : new WaitForSeconds(seconds);
            step = 0;
            return this;
        }

        public object Current => step == 1 ? wait : null;

        public bool MoveNext()
        {
            if (step == 0) { step = 1; return true; }
            if (step == 1) { step = 2; canSpawnEnemy = true; }
            return false;
        }

        public void Reset() => step = 0;
    }

    /// <summary>Lets the spawner place the next enemy after <paramref name="d"/> seconds of game time.</summary>
    public IEnumerator reactiveEnemySpawn(float d)
    {
        yield return new WaitForSeconds(d);
        canSpawnEnemy = true;
    }

    /// <summary>One clock step: cap at the full time, end the game near 0, else count down and show it.</summary>
    public void manageGameTimer()
    {
        if (availableGameTime > totalGameTime) availableGameTime = totalGameTime;
        if (availableGameTime <= 0.05f)
        {
            availableGameTime = 0;
            Log.Info("Ran out of time!");
            isGameFinished = true;
            // The bar still shows the last step's time (up to a miss's worth): at 0 it is empty.
            ShowTimeLeft();
            return;
        }
        availableGameTime -= Time.DeltaTime;
        ShowTimeLeft();
    }

    /// <summary>The bar's share and the seconds label for the time left; the bar never goes below empty.</summary>
    void ShowTimeLeft()
    {
        if (timerBar != null)
        {
            float share = MathF.Max(0f, availableGameTime / totalGameTime);
            timerBar.Transform.LocalScale = new Vector3(share, 1, 1);
            // A bar scaled to nothing is hidden outright, so no edge pixel of its fill is left standing.
            timerBar.SetActive(share > 0f);
        }
        int seconds = (int)availableGameTime;
        if (timerText != null && seconds != shownSeconds) { timerText.Value = "0:" + seconds; shownSeconds = seconds; }
    }

    public void updateUI()
    {
        if (uiScore != null && score != shownScore) { uiScore.Value = "Score: " + score; shownScore = score; }
        if (uiStreak != null && streak != shownStreak) { uiStreak.Value = "x" + streak; shownStreak = streak; }
    }

    /// <summary>The game-over sequence; started every frame once finished, it does its work only the first time.</summary>
    public IEnumerator showGameoverPanel()
    {
        if (isGameOver) yield break;
        GoToScene.instance.Live()?.StartEvent(2);
        Advertisements.Instance.ShowInterstitial();
        isGameOver = true;
        uiGameoverPanel.Live()?.SetActive(true);
        isGameoverPanelSliding = uiGameoverPanel != null;

        var prefs = Runtime.Current.Prefs;
        int best = prefs.GetInt(BestScoreKey, 0);
        if (best < score)
        {
            prefs.SetInt(BestScoreKey, score);
            prefs.Save();
            uiGameoverNewBestScore.Live()?.SetActive(true);
            best = score;
        }
        if (uiGameoverRoundScore != null) uiGameoverRoundScore.Value = score.ToString();
        if (uiGameoverBestScore != null) uiGameoverBestScore.Value = best.ToString();

        if (uiGameoverPanel == null) yield break;
        var panel = uiGameoverPanel.Transform;
        float t = 0;
        while (t <= 1f)
        {
            t += Time.DeltaTime;
            panel.Position = new Vector3(0, 20f * (1f - Engine.Mathematics.Mathf.SmoothStep01(t)), -1.5f);
            yield return null;
        }
        isGameoverPanelSliding = false;
    }

    /// <summary>
    /// False for a button on the game-over panel while it slides in: a player still tapping at time-up
    /// must not restart or leave before seeing the score.
    /// </summary>
    public static bool AcceptsTapOn(SceneObject hit)
    {
        var controller = SceneObject.FindWithTag("GameController").Live()?.GetComponent<GameController>();
        if (controller is null || !controller.isGameoverPanelSliding) return true;
        var panel = controller.uiGameoverPanel.Live();
        return panel is null || !hit.Transform.IsChildOf(panel.Transform);
    }

    /// <summary>Puts the clip on this object's audio source and plays it unless the source is already playing.</summary>
    public void playSfx(AudioClip _clip) => Sfx.PlayUnlessBusy(this, _clip);
}
