using Engine.Core;

namespace Mosaro;

/// <summary>The tile game's process-wide state as one unit. Static, no lifecycle hooks.</summary>
public static class TileGame
{
    /// <summary>The tile game's scenes: boot, menu and play.</summary>
    public static readonly string[] SceneNames = { Scenes.SceneNames.TileBoot, Scenes.SceneNames.TileMenu, Scenes.SceneNames.TilePlay };

    /// <summary>
    /// Registers the tile game's sorting layers whenever one of its scenes has loaded, and stops its
    /// background track when any other scene loads: the music manager outlives the tile game's scenes,
    /// and its track would otherwise go on over the hub and the other games.
    /// </summary>
    public static void Install(Runtime runtime)
    {
        runtime.Scenes.SceneLoaded += scene =>
        {
            if (Array.IndexOf(SceneNames, scene.Name) >= 0) TileLayers.Register();
            else MusicManager.instance.Live()?.StopMusicBG();
        };
    }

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
