using Engine.Audio;
using Engine.Logging;

namespace Art;

/// <summary>
/// Synthesises every sound effect and music loop at start-up (mono, 44100 Hz), so no audio files ship.
/// Music loops last a whole number of bars, start and end on silence, and can be looped back to back.
/// </summary>
public static class SoundKit
{
    /// <summary>All generated clips; names are unique. A generator that fails is logged and skipped.</summary>
    public static IReadOnlyList<AudioClip> GenerateAll()
    {
        var list = new List<AudioClip>(28);
        Add(list, "click", SoundCues.Click);
        Add(list, "pop", SoundCues.Pop);
        Add(list, "block_click", SoundCues.BlockClick);
        Add(list, "match", SoundCues.Match);
        Add(list, "merge", SoundCues.Merge);
        Add(list, "cheer", SoundCues.Cheer);
        Add(list, "win", SoundCues.Win);
        Add(list, "lose", SoundCues.Lose);
        Add(list, "coin", SoundCues.Coin);
        Add(list, "notification", SoundCues.Notification);
        Add(list, "whoosh", SoundCues.Whoosh);
        Add(list, "spin_tick", SoundCues.SpinTick);
        Add(list, "reward", SoundCues.Reward);
        Add(list, "shoot", GameCues.Shoot);
        Add(list, "hit", GameCues.Hit);
        Add(list, "miss", GameCues.Miss);
        Add(list, "buzz", GameCues.Buzz);
        Add(list, "dog_yelp", RescueCues.DogYelp);
        Add(list, "glass_break", RescueCues.GlassBreak);
        Add(list, "bee_buzz", RescueCues.BeeBuzz);
        Add(list, "music_menu", MusicTracks.Menu);
        Add(list, "music_play", MusicTracks.Play);
        Add(list, "music_shell", MusicTracks.Shell);
        Add(list, "music_rescue", MusicTracks.Rescue);
        return list;
    }

    static void Add(List<AudioClip> list, string name, Func<float[]> make)
    {
        try
        {
            var samples = make();
            Synth.Clamp(samples);
            list.Add(new AudioClip(name, samples, Synth.SampleRate));
        }
        catch (Exception e)
        {
            Log.Error($"Sound: generating '{name}' failed: {e.Message}");
        }
    }
}
