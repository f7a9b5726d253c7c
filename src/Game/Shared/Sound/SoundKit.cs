using Engine.Audio;
using Engine.Logging;

namespace Art;

/// <summary>
/// Synthesises every sound effect and music loop at start-up (mono, 44100 Hz), so no audio files ship.
/// Music loops last a whole number of bars, start and end on silence, and can be looped back to back.
/// </summary>
public static class SoundKit
{
    /// <summary>The clips every game and the frame play: interface cues, the shell's and the menus' music.</summary>
    public static readonly SoundCue[] SharedCues =
    {
        new("click", SoundCues.Click),
        new("pop", SoundCues.Pop),
        new("block_click", SoundCues.BlockClick),
        new("match", SoundCues.Match),
        new("merge", SoundCues.Merge),
        new("cheer", SoundCues.Cheer),
        new("win", SoundCues.Win),
        new("lose", SoundCues.Lose),
        new("coin", SoundCues.Coin),
        new("notification", SoundCues.Notification),
        new("whoosh", SoundCues.Whoosh),
        new("spin_tick", SoundCues.SpinTick),
        new("reward", SoundCues.Reward),
        new("music_menu", MusicTracks.Menu),
        new("music_shell", MusicTracks.Shell),
    };

    /// <summary>The clips of the given cues, in their order; names are unique. A cue that fails is logged and skipped.</summary>
    public static IReadOnlyList<AudioClip> GenerateAll(IEnumerable<SoundCue> cues)
    {
        var list = new List<AudioClip>(32);
        foreach (var cue in cues) Add(list, cue.Name, cue.Make);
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
