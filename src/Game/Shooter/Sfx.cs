using Engine.Audio;
using Engine.Core;

namespace Brivo;

/// <summary>The game's one way of sounding a clip on a component's own audio source.</summary>
internal static class Sfx
{
    /// <summary>Sets the clip on the object's source (added when missing) and plays it, unless that source is playing.</summary>
    public static void PlayUnlessBusy(Behaviour owner, AudioClip clip)
    {
        var source = Source(owner);
        if (source.IsPlaying) return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Plays a clip once over whatever the object's source is playing.</summary>
    public static void PlayOnce(Behaviour owner, AudioClip clip)
    {
        if (clip is null) return;
        Source(owner).PlayOneShot(clip);
    }

    static AudioSource Source(Behaviour owner) =>
        owner.SceneObject.GetComponent<AudioSource>() ?? owner.SceneObject.AddComponent<AudioSource>();
}
