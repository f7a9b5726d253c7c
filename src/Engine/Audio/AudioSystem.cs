namespace Engine.Audio;

/// <summary>
/// Plays clips through the runtime's output and keeps a record of every sound started, so the same
/// calls can be checked on a machine without a sound device. Voices stop by themselves when their clip
/// ends (counted in real time).
/// </summary>
public sealed class AudioSystem : IDisposable
{
    readonly IAudioOutput output;
    readonly List<AudioPlay> history = new();
    readonly Dictionary<int, float> endsAt = new();
    float clock;
    float masterVolume = 1f;

    internal AudioSystem(IAudioOutput output) { this.output = output ?? new SilentAudioOutput(); }

    public bool DeviceAvailable => output.Available;
    public IReadOnlyList<AudioPlay> History => history;
    public void ClearHistory() => history.Clear();

    /// <summary>Master volume in [0, 1], applied on top of every voice.</summary>
    public float MasterVolume { get => masterVolume; set => masterVolume = Math.Clamp(value, 0, 1); }

    internal int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip is null) return 0;
        history.Add(new AudioPlay(clip.Name, volume, loop, clock));
        if (history.Count > 4096) history.RemoveRange(0, 1024);
        int voice = output.Play(clip, Math.Clamp(volume * masterVolume, 0, 1), loop);
        endsAt[voice] = loop ? float.PositiveInfinity : clock + clip.Length;
        return voice;
    }

    internal void Stop(int voice) { if (endsAt.Remove(voice)) output.Stop(voice); }
    internal void SetVolume(int voice, float volume) { if (endsAt.ContainsKey(voice)) output.SetVolume(voice, Math.Clamp(volume * masterVolume, 0, 1)); }
    internal bool IsPlaying(int voice) => endsAt.TryGetValue(voice, out var end) && clock < end;

    internal void Step(float realDelta)
    {
        clock += realDelta;
        output.Update();
        if (endsAt.Count == 0) return;
        List<int> done = null;
        foreach (var (voice, end) in endsAt) if (clock >= end) (done ??= new()).Add(voice);
        if (done is not null) foreach (var v in done) endsAt.Remove(v);
    }

    public void Dispose() => output.Dispose();
}
