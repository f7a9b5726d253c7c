using Engine.Audio;
using Engine.Core;

namespace Frame.Sound;

/// <summary>
/// The shell's sound player: one-shot effects by index on one source, and a music track drawn at random
/// from a list on another. Effects: 0 merge, 1 cheering, 2 click.
/// Lifecycle: Awake makes this the <see cref="instance"/> (the newest wins; it reads as null once gone);
/// Start draws the track and plays it when the music source is set to play when started.
/// </summary>
public sealed class Qen_SoundManager : Behaviour
{
    public static Qen_SoundManager instance;

    public AudioSource AuSource;
    public AudioSource MusicSource;
    public AudioClip[] audioClips = Array.Empty<AudioClip>();
    public AudioClip[] musicClips = Array.Empty<AudioClip>();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        if (MusicSource == null || musicClips is not { Length: > 0 }) return;
        MusicSource.Clip = musicClips[Rand.Range(0, musicClips.Length)];
        if (MusicSource.PlayOnAwake && MusicSource.IsActiveAndEnabled) MusicSource.Play();
    }

    /// <summary>Plays a clip once over whatever else is playing.</summary>
    public void sound(AudioClip _clip)
    {
        if (AuSource != null && _clip is not null) AuSource.PlayOneShot(_clip);
    }

    /// <summary>Plays the effect at an index once; an index outside the list plays nothing.</summary>
    public void sound(int _idClip)
    {
        if (audioClips is null || _idClip < 0 || _idClip >= audioClips.Length) return;
        sound(audioClips[_idClip]);
    }

    public void soundMerge() => sound(0);
    public void soundCheering() => sound(1);
    public void soundClick() => sound(2);

    /// <summary>Enables or disables the music source; disabling silences the music at once.</summary>
    public void music_Enable(bool _isEnable)
    {
        if (MusicSource != null) MusicSource.Enabled = _isEnable;
    }
}
