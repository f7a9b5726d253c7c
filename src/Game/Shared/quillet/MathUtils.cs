namespace quillet;

/// <summary>Small sums over weight tables.</summary>
public static class MathUtils
{
    /// <summary>The entries added in index order from 0; 0 for an empty or missing array.</summary>
    public static float Sum(float[] array)
    {
        float sum = 0f;
        if (array is null) return sum;
        for (int i = 0; i < array.Length; i++) sum += array[i];
        return sum;
    }
}
