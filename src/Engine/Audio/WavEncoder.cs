using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Packs float samples into a 16-bit PCM mono RIFF/WAVE file held in memory.</summary>
public static class WavEncoder
{
    const int HeaderSize = 44;

    /// <summary>WAV file bytes for samples in [-1, 1] (louder values are clipped, NaNs become silence). Null gives an empty, valid file.</summary>
    public static byte[] Encode(float[] samples, int sampleRate = 44100)
    {
        samples ??= Array.Empty<float>();
        if (sampleRate <= 0) sampleRate = 44100;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        int o = HeaderSize;
        foreach (float f in samples)
        {
            float s = float.IsNaN(f) ? 0f : Math.Clamp(f, -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[o..], (short)MathF.Round(s * 32767f));
            o += 2;
        }
        return bytes;
    }

    /// <summary>WAV file bytes for a clip; null gives an empty, valid file.</summary>
    public static byte[] Encode(AudioClip clip) => Encode(clip?.Samples, clip?.SampleRate ?? 44100);
}
