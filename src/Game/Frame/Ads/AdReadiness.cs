namespace Frame.Ads;

/// <summary>
/// How the simulated network fills load requests, from <see cref="AppFlags.AdsMode"/>: "ready" fills every
/// load, "none" fills none, "flaky" fails every kind's first load and then alternates (fail, fill, fail, …).
/// </summary>
public enum AdReadiness { Ready, None, Flaky }

/// <summary>Reads the readiness setting.</summary>
public static class AdReadinessSetting
{
    /// <summary>The current setting; an unknown text counts as "ready".</summary>
    public static AdReadiness Current => AppFlags.AdsMode?.Trim().ToLowerInvariant() switch
    {
        "none" => AdReadiness.None,
        "flaky" => AdReadiness.Flaky,
        _ => AdReadiness.Ready,
    };
}
