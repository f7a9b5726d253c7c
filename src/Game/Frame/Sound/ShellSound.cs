using Engine.Assets;
using Engine.Audio;
using Engine.Core;

namespace Frame.Sound;

/// <summary>Puts the shell's sound player in a scene, wired to the generated clips.</summary>
public static class ShellSound
{
    /// <summary>Effects in the player's index order: merge, cheering, click.</summary>
    public static readonly string[] EffectClips = { "merge", "cheer", "click" };
    /// <summary>Music tracks the player draws from.</summary>
    public static readonly string[] MusicClips = { "music_shell", "music_menu" };

    /// <summary>A "Qen_SoundManager" object with an effects source and a looping music source that plays when started.</summary>
    public static Qen_SoundManager Create(Transform parent = null, float musicVolume = 0.5f)
    {
        var obj = SceneObject.Create("Qen_SoundManager", parent);
        var effects = obj.AddComponent<AudioSource>();
        var music = SceneObject.Create("Music", obj.Transform).AddComponent<AudioSource>();
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = musicVolume;
        var player = obj.AddComponent<Qen_SoundManager>();
        player.AuSource = effects;
        player.MusicSource = music;
        // Effects keep their positions (a missing clip plays nothing); missing tracks are left out of the draw.
        player.audioClips = EffectClips.Select(Resources.Clip).ToArray();
        player.musicClips = MusicClips.Select(Resources.Clip).Where(c => c is not null).ToArray();
        return player;
    }
}
