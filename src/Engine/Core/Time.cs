namespace Engine.Core;

/// <summary>The current runtime's clock, in seconds. Inside a fixed step the delta is the fixed step.</summary>
public static class Time
{
    static TimeState S => Runtime.Current.TimeState;

    public static float DeltaTime => S.InFixedStep ? TimeState.FixedDeltaTime : S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static float TimeSinceStart => S.InFixedStep ? S.FixedTime : S.Time;
    public static float UnscaledTime => S.UnscaledTime;
    public static float RealtimeSinceStartup => S.UnscaledTime;
    public static float FixedDeltaTime => TimeState.FixedDeltaTime;
    public static int FrameCount => S.FrameCount;
    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
}
