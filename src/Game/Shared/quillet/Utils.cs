namespace quillet;

/// <summary>Odd jobs of the runtime.</summary>
public static class Utils
{
    /// <summary>Asks the runtime to reclaim unreachable memory now (a full blocking collection).</summary>
    public static void CollectGC() => GC.Collect();
}
