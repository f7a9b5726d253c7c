using Engine.Assets;
using Engine.Audio;
using Engine.Core;

namespace Pelmo;

/// <summary>Builds the rescue game's audio manager with the app's generated clips; every rescue scene calls it.</summary>
public static class RescueAudio
{
    /// <summary>
    /// Makes the object "AudioManager" with one child source per cue and a looping music source that plays
    /// as it wakes. Where a copy is already kept, the new one removes itself before any source wakes.
    /// </summary>
    public static void CreateManager()
    {
        var root = new SceneObject("AudioManager");
        var music = Source(root, "Music", "music_rescue");
        music.Loop = true;
        music.PlayOnAwake = true;
        var fail = Source(root, "FailAudio", "lose");
        var win = Source(root, "WinAudio", "win");
        var dog = Source(root, "DogAudio", "dog_yelp");
        var button = Source(root, "ButtonAudio", "click");
        var glass = Source(root, "BreakAudio", "glass_break");
        // Added last: outside a scene builder its Awake runs here, and a removed copy takes its children along.
        var manager = root.AddComponent<AudioManager>();
        if (!manager) return;
        manager.musicSource = music;
        manager.failAudio = fail;
        manager.winAudio = win;
        manager.dogAudio = dog;
        manager.buttonAudio = button;
        manager.breakAudio = glass;
    }

    static AudioSource Source(SceneObject root, string name, string clip)
    {
        var source = SceneObject.Create(name, root.Transform).AddComponent<AudioSource>();
        source.Clip = Resources.Clip(clip);
        return source;
    }
}
