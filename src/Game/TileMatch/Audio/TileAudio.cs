using Engine.Assets;
using Engine.Audio;
using Engine.Core;

namespace Mosaro;

/// <summary>Creates the tile game's persistent sound and music managers with the app's generated clips.</summary>
public static class TileAudio
{
    /// <summary>Makes both managers (each on its own object with its own audio source); the newest pair becomes the instances.</summary>
    public static void CreateManagers()
    {
        var soundObject = new SceneObject("SoundManager");
        soundObject.AddComponent<AudioSource>();
        soundObject.AddComponent<SoundManager>().UseHouseClips();

        var musicObject = new SceneObject("MusicManager");
        musicObject.AddComponent<AudioSource>();
        var music = musicObject.AddComponent<MusicManager>();
        foreach (var name in new[] { "music_menu", "music_play" })
            if (Resources.Clip(name) is { } clip) music.listBgMusic.Add(clip);
    }
}
