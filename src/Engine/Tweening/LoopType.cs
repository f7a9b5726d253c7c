namespace Engine.Tweening;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,
    /// <summary>Plays back towards the start value, then forwards again; each leg uses the ease.</summary>
    Yoyo,
    /// <summary>Carries on from where the previous loop ended, adding the same change again.</summary>
    Incremental,
}
