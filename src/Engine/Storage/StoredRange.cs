using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// Stored values brought into their valid range where they are read: a damaged or hand-edited value is
/// used as the nearest valid one and reported by one warning per store, key and value, however often it
/// is read. The stored value itself is left as it is. Static, no lifecycle hooks.
/// </summary>
public static class StoredRange
{
    // Per store, the value last reported for each key; a store that is gone takes its entries with it.
    static readonly ConditionalWeakTable<PreferencesStore, Dictionary<string, string>> Reported = new();

    /// <summary>The stored integer (<paramref name="defaultValue"/> when absent) within <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int GetIntInRange(this PreferencesStore prefs, string key, int defaultValue, int min, int max = int.MaxValue)
    {
        int value = prefs.GetInt(key, defaultValue);
        int used = Math.Clamp(value, min, max);
        if (used != value) Report(prefs, key, Invariant(value), Invariant(used));
        return used;
    }

    /// <summary>The stored integer when it is at least <paramref name="min"/>, else <paramref name="defaultValue"/>.</summary>
    public static int GetIntAtLeastOrDefault(this PreferencesStore prefs, string key, int defaultValue, int min)
    {
        int value = prefs.GetInt(key, defaultValue);
        if (value >= min) return value;
        Report(prefs, key, Invariant(value), Invariant(defaultValue));
        return defaultValue;
    }

    /// <summary>
    /// Reports that the stored <paramref name="value"/> under <paramref name="key"/> is read as
    /// <paramref name="usedAs"/>; the same key and value in the same store are reported once.
    /// </summary>
    public static void Report(PreferencesStore prefs, string key, string value, string usedAs)
    {
        if (prefs is not null)
        {
            var reported = Reported.GetOrCreateValue(prefs);
            lock (reported)
            {
                if (reported.TryGetValue(key, out var last) && last == value) return;
                reported[key] = value;
            }
        }
        Log.Warning($"Stored \"{key}\" = {value} is out of range; read as {usedAs}");
    }

    static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary><paramref name="a"/> + <paramref name="b"/>, stopping at the ends of the int range instead of wrapping.</summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
