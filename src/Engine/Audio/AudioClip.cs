namespace Engine.Audio;

/// <summary>A mono sound held as float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public float[] Samples { get; }
    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }
    /// <summary>Duration in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name; Samples = samples; SampleRate = sampleRate;
    }

    public override string ToString() => Name;
}
