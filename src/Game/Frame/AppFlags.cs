namespace Frame;

/// <summary>Switches set from the command line for the whole run.</summary>
public static class AppFlags
{
    /// <summary>Debug screens and overlays are offered.</summary>
    public static bool Debug;
    /// <summary>Readiness of the simulated advertisements: "ready", "none" or "flaky".</summary>
    public static string AdsMode = "ready";
}
