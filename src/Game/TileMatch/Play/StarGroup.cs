using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Mosaro;

/// <summary>
/// The in-level star meter: a fill bar (score 0–100) with three star icons. After <c>timeA</c> seconds
/// without a cleared triple the score drains one point per second and stars are lost at their
/// thresholds; each triple adds three points but never wins a lost star back. Lifecycle: nothing at
/// Awake or Start; <see cref="InitStarGroup"/> (called by the play controller) makes it live; Update
/// drains while the level is being played and no tutorial is due.
/// </summary>
public sealed class StarGroup : Behaviour
{
    public const float SCORE_MAX = 100f;
    /// <summary>Half of the bar's width, reference pixels; the stars are placed along it.</summary>
    const float BarHalfWidth = 286.5f;

    public List<Image> listStars = new();
    public Sprite spriteStar_Normal;
    public Sprite spriteStar_Dark;
    public Image imgProgress;
    public int currStar = 3;
    public bool isCountDownTime;
    public ConfigLevelGame configLevelGame;
    /// <summary>Seconds since the last cleared triple (or since play began).</summary>
    public float countDownTimeA;
    public float score = SCORE_MAX;

    public void InitStarGroup(ConfigLevelGame _configLevelGame)
    {
        configLevelGame = _configLevelGame ?? new ConfigLevelGame();
        score = SCORE_MAX;
        isCountDownTime = true;
        var thresholds = configLevelGame.listScrore_Stars;
        for (int i = 0; i < listStars.Count && i + 1 < thresholds.Count; i++)
            if (listStars[i]) listStars[i].RectTransform.AnchoredPosition = new Vector2(thresholds[i + 1] / 100f * 2 * BarHalfWidth - BarHalfWidth, 0);
    }

    /// <summary>After a revive the meter carries on where it stood.</summary>
    public void Revive_InitStarGroup() { }

    public int GetCurrStar() => currStar;

    protected override void Update()
    {
        if (Config.gameState != Config.GAME_STATE.PLAYING) return;
        if (Config.CheckTutorial_1() || Config.CheckTutorial_2() || Config.CheckTutorial_3() || Config.CheckTutorial_4()) return;
        countDownTimeA += Time.DeltaTime;
        if (!isCountDownTime || configLevelGame is null || countDownTimeA <= configLevelGame.timeA) return;
        UpdateScore(Time.DeltaTime);
    }

    /// <summary>One drain step of <paramref name="seconds"/>: lower the score, set the bar, check the current star.</summary>
    public void UpdateScore(float seconds)
    {
        score -= seconds * ConfigLevelGame.scoreInterval_Decrease;
        if (score <= 0) { score = 0; isCountDownTime = false; }
        if (imgProgress) { Tweens.Kill(imgProgress); imgProgress.FillAmount = score / SCORE_MAX; }
        UpdateStar();
    }

    /// <summary>Loses the current star when the score, rounded up, is below its threshold (at most one a call).</summary>
    public void UpdateStar()
    {
        var thresholds = configLevelGame.listScrore_Stars;
        if (currStar < 0 || currStar >= thresholds.Count) return;
        if (thresholds[currStar] > MathF.Ceiling(score)) ChangeStar();
    }

    /// <summary>One cleared triple: the idle spell restarts and the score rises by three, capped below a lost star.</summary>
    public void AddScore()
    {
        if (!isCountDownTime || configLevelGame is null) return;
        countDownTimeA = 0;
        score += ConfigLevelGame.scoreInterval_Increase;
        var thresholds = configLevelGame.listScrore_Stars;
        if (score >= SCORE_MAX) score = SCORE_MAX;
        else if (currStar <= 2 && currStar + 1 < thresholds.Count && score >= thresholds[currStar + 1]) score = thresholds[currStar + 1] - 0.01f;
        if (imgProgress)
        {
            Tweens.Kill(imgProgress);
            imgProgress.TweenFill(score / SCORE_MAX, 0.2f).SetEase(Ease.Linear);
        }
    }

    public void ChangeStar()
    {
        if (currStar <= 0) { currStar = 0; return; }
        currStar -= 1;
        int index = currStar;
        if (index >= listStars.Count || !listStars[index]) return;
        var icon = listStars[index];
        var t = icon.Transform;
        Tweens.Kill(t);
        var seq = Tweens.Sequence(this);
        seq.Insert(0, t.TweenScale(0f, 0.1f).SetEase(Ease.OutQuad));
        seq.Insert(0, t.TweenRotateLocal(new Vector3(0, 0, Rand.Range(90f, 180f)), 0.1f).SetEase(Ease.OutQuad));
        seq.InsertCallback(0.1f, () => { if (icon) { icon.Sprite = spriteStar_Dark; icon.SetNativeSize(); } });
        seq.Insert(0.15f, t.TweenRotateLocal(Vector3.Zero, 0.2f).SetEase(Ease.OutBounce));
        seq.Insert(0.15f, t.TweenScale(1f, 0.2f).SetEase(Ease.OutBounce));
    }
}
