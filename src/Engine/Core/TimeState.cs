namespace Engine.Core;

/// <summary>The clock of one runtime. All values are in seconds.</summary>
public sealed class TimeState
{
    /// <summary>Longest frame the clock accepts; longer gaps (a stall, a breakpoint) count as this.</summary>
    public const float MaximumDeltaTime = 1f / 3f;
    public const float FixedDeltaTime = 0.02f;

    float timeScale = 1f;

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled time since start.</summary>
    public float Time { get; internal set; }
    public float UnscaledTime { get; internal set; }
    /// <summary>Scaled time at the last fixed step.</summary>
    public float FixedTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>0 stops scaled time, scaled waits, scaled tweens and physics; negative values count as 0.</summary>
    public float TimeScale { get => timeScale; set => timeScale = value < 0 ? 0 : value; }

    /// <summary>Frames per second the window host aims for; 0 or less means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal float fixedAccumulator;

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        if (realDelta > MaximumDeltaTime) realDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * timeScale;
        UnscaledTime += realDelta;
        Time += DeltaTime;
        fixedAccumulator += DeltaTime;
    }
}
