using Engine.Core;

namespace Engine.Audio;

/// <summary>Plays a clip (looping for music) and overlapping one-shot effects. Stops with its object.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip Clip;
    [CloneField] float volume = 1f;
    public bool Loop;
    public bool Mute;
    public bool PlayOnAwake;
    int voice;

    /// <summary>Volume in [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0, 1); if (voice != 0) Runtime.Current.Audio.SetVolume(voice, Mute ? 0 : volume); }
    }

    public bool IsPlaying => voice != 0 && Runtime.Current.Audio.IsPlaying(voice);

    protected override void OnEnable() { if (PlayOnAwake && Clip is not null) Play(); }
    protected override void OnDisable() => Stop();

    public void Play()
    {
        Stop();
        if (Clip is null) return;
        voice = Runtime.Current.Audio.Play(Clip, Mute ? 0 : volume, Loop);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Runtime.Current?.Audio.Stop(voice);
        voice = 0;
    }

    /// <summary>Plays a clip over whatever is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Runtime.Current.Audio.Play(clip, Mute ? 0 : volume * volumeScale, false);
    }
}
