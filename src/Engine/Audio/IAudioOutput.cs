namespace Engine.Audio;

/// <summary>A sound device. Voices are numbered by the output; volumes are in [0, 1].</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when no device could be opened (the app then runs silently).</summary>
    bool Available { get; }
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Called once per frame (streams refill here).</summary>
    void Update();
}
