namespace Engine.Core;

/// <summary>Resume after this many seconds of scaled time (stands still at time scale 0).</summary>
public sealed class WaitForSeconds
{
    public float Seconds { get; }
    public WaitForSeconds(float seconds) { Seconds = seconds; }
}
