namespace Mosaro;

/// <summary>The tile game's process-wide state as one unit. Static, no lifecycle hooks.</summary>
public static class TileGame
{
    /// <summary>Back to a fresh launch's statics (the store untouched), for a new run in one process.</summary>
    public static void ResetStatics()
    {
        Config.Reset();
        Config.utcNow = () => DateTime.UtcNow;
        Config.localNow = () => DateTime.Now;
        SoundManager.instance = null;
        MusicManager.instance = null;
        GamePlayManager.instance = null;
        GameLevelManager.instance = null;
    }
}
