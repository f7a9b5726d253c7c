using System.Globalization;
using Engine.Logging;
using Engine.Storage;

namespace Mosaro;

public static partial class Config
{
    static readonly DateTime StampEpoch = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The current UTC time; tests replace it to step across days. Reset restores the system clock.</summary>
    public static Func<DateTime> utcNow = () => DateTime.UtcNow;
    /// <summary>The current local time; tests replace it.</summary>
    public static Func<DateTime> localNow = () => DateTime.Now;

    /// <summary>Whole seconds from 2020-01-01 00:00:00 UTC to now (fraction truncated toward zero).</summary>
    public static long GetTimeStamp() => (long)(utcNow() - StampEpoch).TotalSeconds;

    /// <summary>Year × 10000 + day of the year (1 to 366) of the local date.</summary>
    public static int GetCurrDayTime()
    {
        var d = localNow();
        return d.Year * 10000 + d.DayOfYear;
    }

    /// <summary>Seconds as "hh:mm:ss"; the hours field grows past two digits.</summary>
    public static string FormatTime(int time)
    {
        int hours = time / 3600;
        int minutes = (time - hours * 3600) / 60;
        int seconds = time - hours * 3600 - minutes * 60;
        return string.Format("{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    public static void SetSpin_LastTime()
    {
        StoreSpinStamp();
        OnChangeSpin_LastTime?.Invoke();
    }

    /// <summary>
    /// Stamps the spin time without telling the wheel button: the wheel stamps its start in the save
    /// that pays for it, so a run ending mid-spin cannot leave the day's free spin unused.
    /// </summary>
    public static void StoreSpinStamp() => StoreString(SPIN_LASTTIME, GetTimeStamp().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The stored stamp of the last spin; a damaged value is reported and read as 0 (a spin is then due),
    /// one later than now is reported, read as now and stored as now, so the wait is one day at most.
    /// </summary>
    public static long GetSpinLastTime()
    {
        var text = Prefs.GetString(SPIN_LASTTIME, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stamp))
        {
            long now = GetTimeStamp();
            if (stamp <= now) return stamp;
            // Stored back as now: read as now on every later read, the wait would never end.
            StoredRange.Report(Prefs, SPIN_LASTTIME, text, "now");
            StoreString(SPIN_LASTTIME, now.ToString(CultureInfo.InvariantCulture));
            return now;
        }
        Log.Warning($"Stored \"{SPIN_LASTTIME}\" is not a number ('{text}'); treated as 0");
        return 0;
    }

    /// <summary>Whether a free spin is due: strictly more than <see cref="TIME_SPIN"/> seconds since the last one.</summary>
    public static bool CheckSpinAvaiable() => GetSpinLastTime() + TIME_SPIN < GetTimeStamp();

    public static void SetDaily_FreeCoin() => StoreInt(DAILY_FREECOIN, GetCurrDayTime());
    public static void SetDaily_VideoCoin() => StoreInt(DAILY_VIDEOCOIN, GetCurrDayTime());
    public static void SetDaily_FreeRevive() => StoreInt(DAILY_FREEREVIVE, GetCurrDayTime());
    public static int GetDaily_FreeCoin() => Prefs.GetInt(DAILY_FREECOIN, 0);
    public static int GetDaily_VideoCoin() => Prefs.GetInt(DAILY_VIDEOCOIN, 0);
    public static int GetDaily_FreeRevive() => Prefs.GetInt(DAILY_FREEREVIVE, 0);
    public static bool CheckDaily_FreeCoin() => GetCurrDayTime() > GetDaily_FreeCoin();
    public static bool CheckDaily_VideoCoin() => GetCurrDayTime() > GetDaily_VideoCoin();
    public static bool CheckDaily_FreeRevive() => true;

    /// <summary>Video-coin grants left today, read within 0 to <see cref="DAILY_VIDEOCOIN_MAX"/>.</summary>
    public static int GetDaily_VideoCoin_Count() => Prefs.GetIntInRange(DAILY_VIDEOCOIN_COUNT, 10, 0, DAILY_VIDEOCOIN_MAX);
    public static void SetDaily_VideoCoin_Count(int count) => StoreInt(DAILY_VIDEOCOIN_COUNT, count);

    /// <summary>Uses one video-coin grant; at 0 left nothing changes.</summary>
    public static void SetDaily_VideoCoin_AddCount()
    {
        int left = GetDaily_VideoCoin_Count() - 1;
        if (left >= 0) SetDaily_VideoCoin_Count(left);
    }
}
