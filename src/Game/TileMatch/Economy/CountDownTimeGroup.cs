using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Mosaro;

/// <summary>
/// A countdown shown as "hh:mm:ss" text and/or a fill bar, counting down in scaled frame time and
/// reporting the end through <see cref="CountDownTimeGroup_Callback"/>. Lifecycle: Update counts while
/// started; nothing at Awake or Start. Times in seconds.
/// </summary>
public sealed class CountDownTimeGroup : Behaviour
{
    public bool UseText = true;
    public Text timeTxt;
    public bool UseImage;
    public Image timeImg;
    /// <summary>Seconds the countdown started from.</summary>
    public float initTime;
    /// <summary>Seconds left.</summary>
    public float countTime;
    /// <summary>Seconds left at the last text refresh.</summary>
    public float lastCountDownTime;
    public bool isStartCountTime;
    // Does nothing until a screen hands its own callback in, so the countdown can always raise it.
    public Action<Config.COUNTDOWN_TIME_TYPE> CountDownTimeGroup_Callback = _ => { };

    /// <summary>
    /// Seconds left, counted in double: near a day a float's step is 1/128 s, so taking 1/60 s off it each
    /// frame would lose or gain about 6% and the countdown would drift by more than an hour over a day.
    /// </summary>
    double remaining;

    public void InitCountDownTimeGroup(float time)
    {
        initTime = countTime = time;
        remaining = time;
        ShowTime();
    }

    public void StartCountDownTime()
    {
        isStartCountTime = true;
        lastCountDownTime = countTime;
    }

    public void StopCountDownTime() => isStartCountTime = false;

    // A null callback is replaced by one that does nothing, as at the start.
    public void InitCallBack(Action<Config.COUNTDOWN_TIME_TYPE> callback) => CountDownTimeGroup_Callback = callback ?? (_ => { });

    protected override void Update()
    {
        if (!isStartCountTime) return;
        // Follow a count written from outside; otherwise keep the exact one.
        if ((float)remaining != countTime) remaining = countTime;
        remaining -= Time.DeltaTime;
        countTime = (float)remaining;
        if (UseText && lastCountDownTime - countTime >= 0.1f)
        {
            lastCountDownTime = countTime;
            ShowTime();
        }
        if (UseImage) ShowTime();
        if (countTime <= 0)
        {
            countTime = 0;
            ShowTime();
            isStartCountTime = false;
            Log.Info("AAAAAAAAAAAAAAAAAA:" + "False");
            CountDownTimeGroup_Callback?.Invoke(Config.COUNTDOWN_TIME_TYPE.END);
        }
    }

    /// <summary>The remaining time as text ("{0:00}:{1:00}:{2:00}", hours may grow) and as a fill of the start time.</summary>
    public void ShowTime()
    {
        if (UseText && timeTxt) timeTxt.Value = Format(countTime);
        if (UseImage && timeImg) timeImg.FillAmount = initTime > 0 ? countTime / initTime : 0;
    }

    /// <summary>Seconds as hours, minutes and whole seconds.</summary>
    public static string Format(float seconds)
    {
        int h = (int)MathF.Floor(seconds / 3600f);
        float rest = seconds - 3600f * h;
        int whole = (int)MathF.Floor(rest);
        int m = whole / 60;
        int s = whole - 60 * m;
        return string.Format("{0:00}:{1:00}:{2:00}", h, m, s);
    }
}
