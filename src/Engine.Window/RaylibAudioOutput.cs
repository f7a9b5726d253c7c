using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Window;

/// <summary>
/// Plays clips on the computer's sound device. Each clip is loaded once; every one-shot plays through
/// its own alias of it so the same sound can overlap itself, and a looping clip streams from memory.
/// Volumes are in [0, 1]. Without a device (or without the native library) it stays silent: every call
/// still returns normally, so the app runs the same on a machine with no sound card.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Loaded clips kept before idle ones are released.</summary>
    const int MaxLoadedClips = 128;

    sealed class LoadedClip { public Sound Sound; public long LastUsed; public int Voices; }

    sealed class Voice
    {
        public LoadedClip Clip;
        public Sound Alias;
        public bool Streaming;
        public Music Music;
        public IntPtr Data;
    }

    readonly Dictionary<AudioClip, LoadedClip> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    readonly bool ownsDevice;
    int nextVoice;
    long tick;
    bool disposed, reportedFailure;

    public bool Available { get; private set; }

    public RaylibAudioOutput()
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady()) { Raylib.InitAudioDevice(); ownsDevice = true; }
            Available = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            Available = false;
            Log.Warning($"Sound is off: the audio library could not start ({e.GetType().Name}: {e.Message})");
            return;
        }
        if (!Available) Log.Warning("Sound is off: no audio device could be opened");
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = ++nextVoice;
        if (!Available || disposed || clip?.Samples is null || clip.Samples.Length == 0) return id;
        try
        {
            var voice = loop ? StartStream(clip, volume) : StartOneShot(clip, volume);
            if (voice is not null) voices[id] = voice;
        }
        catch (Exception e) { Fail($"playing '{clip.Name}'", e); }
        return id;
    }

    Voice StartOneShot(AudioClip clip, float volume)
    {
        var loaded = Load(clip);
        if (loaded is null) return null;
        var alias = Raylib.LoadSoundAlias(loaded.Sound);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0, 1));
        Raylib.PlaySound(alias);
        loaded.Voices++;
        return new Voice { Clip = loaded, Alias = alias };
    }

    unsafe Voice StartStream(AudioClip clip, float volume)
    {
        var wav = WavEncoder.Encode(clip);
        // The stream reads the file lazily, so its bytes must stay put (outside the managed heap)
        // until the stream is unloaded.
        var data = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>((void*)data, wav.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free((void*)data);
            Log.Warning($"Could not stream sound '{clip.Name}'");
            return null;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0, 1));
        Raylib.PlayMusicStream(music);
        return new Voice { Streaming = true, Music = music, Data = data };
    }

    LoadedClip Load(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded)) { loaded.LastUsed = ++tick; return loaded; }
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        if (!Raylib.IsWaveValid(wave)) { Log.Warning($"Could not decode sound '{clip.Name}'"); return null; }
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound)) { Log.Warning($"Could not load sound '{clip.Name}'"); return null; }
        if (clips.Count >= MaxLoadedClips) ReleaseIdleClips();
        loaded = new LoadedClip { Sound = sound, LastUsed = ++tick };
        clips[clip] = loaded;
        return loaded;
    }

    /// <summary>Unloads the least recently played half of the clips that nothing is playing now
    /// (games that make a fresh clip per sound would otherwise pile them up).</summary>
    void ReleaseIdleClips()
    {
        var idle = clips.Where(kv => kv.Value.Voices == 0).OrderBy(kv => kv.Value.LastUsed).Take(MaxLoadedClips / 2).ToList();
        foreach (var (clip, loaded) in idle) { Raylib.UnloadSound(loaded.Sound); clips.Remove(clip); }
    }

    public void Stop(int voice)
    {
        if (disposed || !voices.Remove(voice, out var v)) return;
        try { Release(v, stop: true); }
        catch (Exception e) { Fail("stopping a sound", e); }
    }

    public void SetVolume(int voice, float volume)
    {
        if (disposed || !voices.TryGetValue(voice, out var v)) return;
        try
        {
            volume = Math.Clamp(volume, 0, 1);
            if (v.Streaming) Raylib.SetMusicVolume(v.Music, volume);
            else Raylib.SetSoundVolume(v.Alias, volume);
        }
        catch (Exception e) { Fail("changing a volume", e); }
    }

    public void Update()
    {
        if (disposed || voices.Count == 0) return;
        try
        {
            finished.Clear();
            foreach (var (id, v) in voices)
            {
                if (v.Streaming) Raylib.UpdateMusicStream(v.Music);
                else if (!Raylib.IsSoundPlaying(v.Alias)) finished.Add(id);
            }
            foreach (var id in finished) { Release(voices[id], stop: false); voices.Remove(id); }
        }
        catch (Exception e) { Fail("updating sounds", e); }
    }

    unsafe void Release(Voice v, bool stop)
    {
        if (v.Streaming)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            NativeMemory.Free((void*)v.Data);
            return;
        }
        if (stop) Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        v.Clip.Voices--;
    }

    /// <summary>Reports the first failure; a broken device should not flood the log once per sound.</summary>
    void Fail(string what, Exception e)
    {
        if (reportedFailure) return;
        reportedFailure = true;
        Log.Error($"Sound failed while {what}: {e.Message}");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!Available) return;
        try
        {
            foreach (var v in voices.Values) Release(v, stop: true);
            voices.Clear();
            foreach (var c in clips.Values) Raylib.UnloadSound(c.Sound);
            clips.Clear();
            if (ownsDevice) Raylib.CloseAudioDevice();
        }
        catch (Exception e) { Fail("closing the sound device", e); }
        Available = false;
    }
}
