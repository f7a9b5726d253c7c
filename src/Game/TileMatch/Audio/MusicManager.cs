using Engine.Audio;
using Engine.Core;
using Engine.Logging;

namespace Mosaro;

/// <summary>
/// One looping background track picked at random from <see cref="listBgMusic"/>, gated by
/// <see cref="Config.isMusic"/>. Lifecycle: Awake makes this the <see cref="instance"/> (the newest copy
/// wins; an older copy is stopped and removed so two tracks never play), keeps the object across scene
/// loads and fetches the audio source. Nothing at start or per frame. The track is picked by the first
/// <see cref="PlayMusicBG"/> and resumed by later ones.
/// </summary>
public sealed class MusicManager : Behaviour
{
    public static MusicManager instance;

    public AudioSource audioMusic;
    public List<AudioClip> listBgMusic = new();

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            instance.StopMusicBG();
            SceneObject.Destroy(instance.SceneObject);
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        audioMusic = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
    }

    public void PlayMusicBG()
    {
        if (!Config.isMusic || !audioMusic) return;
        if (audioMusic.Clip is not null) { audioMusic.Play(); return; }
        // An empty list has nothing to pick; stay silent rather than index out of range.
        if (listBgMusic is null || listBgMusic.Count == 0) return;
        int r = Rand.Range(0, listBgMusic.Count);
        Log.Info("random play " + r);
        audioMusic.Clip = listBgMusic[r];
        audioMusic.Loop = true;
        audioMusic.Play();
    }

    /// <summary>Stops the track; the clip stays set, so the next <see cref="PlayMusicBG"/> resumes it.</summary>
    public void StopMusicBG() { if (audioMusic) audioMusic.Stop(); }
}
