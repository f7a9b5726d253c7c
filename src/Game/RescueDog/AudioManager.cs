using Engine.Audio;
using Engine.Core;

namespace Pelmo;

/// <summary>
/// The rescue game's audio sources and its sound and music switches, applied as volumes (1 on, 0 off).
/// Lifecycle: Awake keeps the first copy for the rest of the app (it survives scene loads and becomes
/// the <see cref="instance"/>) and destroys the object of any later copy at once, before its sources
/// wake. Nothing at start or per frame. The music source plays as its scene sets it up; while a scene
/// outside the rescue game is active the kept copy holds its music stopped, so it never plays over the
/// hub or another game, and starts it again when a rescue scene loads.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public static AudioManager instance;

    /// <summary>Scenes of the rescue game, in which its music may play.</summary>
    public static readonly string[] OwnScenes = { Scenes.SceneNames.RescueHome, Scenes.SceneNames.RescueLevel };

    public AudioSource musicSource, failAudio, winAudio, dogAudio, buttonAudio, breakAudio;
    /// <summary>1 = on, 0 = off; 0 until the first switch call.</summary>
    public int soundState, musicState;

    bool listening;

    protected override void Awake()
    {
        if (SceneObject.FindObjectsOfType<AudioManager>().Length >= 2)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        Runtime.Current.Scenes.SceneLoaded += OnSceneLoaded;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening && Runtime.Current is { } runtime) runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        listening = false;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void OnSceneLoaded(Scene scene)
    {
        if (!musicSource) return;
        if (Array.IndexOf(OwnScenes, scene.Name) < 0) musicSource.Stop();
        else if (!musicSource.IsPlaying) musicSource.Play();
    }

    AudioSource[] Effects => new[] { failAudio, dogAudio, winAudio, buttonAudio, breakAudio };

    public void TurnSoundOff() { SetEffects(0f); soundState = 0; }

    public void TurnSoundOn() { SetEffects(1f); soundState = 1; }

    public void TurnMusicOff() { if (musicSource) musicSource.Volume = 0f; musicState = 0; }

    public void TurnMusicOn() { if (musicSource) musicSource.Volume = 1f; musicState = 1; }

    void SetEffects(float volume)
    {
        foreach (var source in Effects) if (source) source.Volume = volume;
    }

    /// <summary>Plays the button cue of the kept copy, if there is one.</summary>
    internal static void PlayButton() => instance.Live()?.buttonAudio.Live()?.Play();
}
