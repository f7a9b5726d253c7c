using Engine.Core;

namespace quillet;

/// <summary>
/// Chance tests, weighted picks and shuffles. Draws come from the engine's one random source, so a
/// seeded run repeats them.
/// </summary>
public static class RandomExtension
{
    /// <summary>True with a chance of <paramref name="percent"/> out of 100; 100 and above (and 0 and below) decide without a draw.</summary>
    public static bool RandomPercentage(float percent)
    {
        if (percent >= 100f) return true;
        if (percent <= 0f) return false;
        return Rand.Value * 100f <= percent;
    }

    /// <summary>
    /// Picks by weight: returns the 1-based position of the picked weight, or 0 for an empty list (or
    /// null). A draw on the border between two entries goes to the earlier one. A single entry keeps the
    /// old reading of a lone chance: 1 when a draw in [0, 100] misses it, 0 when it hits.
    /// </summary>
    public static int RandomPercentage(float[] percentages)
    {
        if (percentages is { Length: 1 })
        {
            float r1 = Rand.Range(0f, 100f);
            return r1 > percentages[0] ? 1 : 0;
        }
        if (percentages is null || percentages.Length == 0) return 0;
        float total = MathUtils.Sum(percentages);
        float r = Rand.Range(0f, total);
        float acc = 0f;
        for (int i = 0; i < percentages.Length; i++)
        {
            if (acc <= r && r <= acc + percentages[i]) return i + 1;
            acc += percentages[i];
        }
        return 0;
    }

    /// <summary>Shuffles in place (Fisher–Yates from the end); <paramref name="rng"/> gives Next(n) in [0, n).</summary>
    public static void Shuffle<T>(Random rng, T[] array)
    {
        if (rng is null || array is null) return;
        int n = array.Length;
        while (n > 1)
        {
            int k = rng.Next(n);
            n--;
            (array[k], array[n]) = (array[n], array[k]);
        }
    }

    /// <summary>Shuffles a list in place, as the array form does.</summary>
    public static void Shuffle<T>(Random rng, IList<T> list)
    {
        if (rng is null || list is null) return;
        int n = list.Count;
        while (n > 1)
        {
            int k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
