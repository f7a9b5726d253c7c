namespace Engine.Audio;

/// <summary>An output with no device: every call succeeds and nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    int nextVoice;
    public bool Available => false;
    public int Play(AudioClip clip, float volume, bool loop) => ++nextVoice;
    // No voice ever plays, so there is nothing to stop, turn down, advance or release.
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    public void Dispose() { }
}
