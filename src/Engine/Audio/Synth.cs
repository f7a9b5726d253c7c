using System.Runtime.CompilerServices;

namespace Engine.Audio;

/// <summary>
/// A tiny synthesiser for sound effects and background loops. Buffers are mono float
/// samples at <see cref="SampleRate"/>; notes are mixed into them, so several calls layer up.
/// Times are in seconds, pitches in Hz. Out-of-range times are clipped to the buffer, never thrown.
/// </summary>
public static partial class Synth
{
    /// <summary>Samples per second of every buffer made here.</summary>
    public const int SampleRate = 44100;

    /// <summary>Number of samples covering the given seconds (at least 0).</summary>
    public static int SampleCount(float seconds) =>
        float.IsNaN(seconds) || seconds <= 0f ? 0 : (int)MathF.Min(MathF.Round(seconds * SampleRate), 60f * 60f * SampleRate);

    /// <summary>A silent buffer of the given length in seconds.</summary>
    public static float[] Silence(float seconds) => new float[SampleCount(seconds)];

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz; fractions allowed).</summary>
    public static float NoteHz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>Mixes one note into the buffer, starting at 'start' and lasting 'duration' seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(float[] buffer, float start, float duration, in Tone tone)
    {
        if (buffer == null || !(duration > 0f) || !(tone.Hz >= 0f) || !float.IsFinite(tone.Hz) || !float.IsFinite(tone.Volume)) return;
        int count = SampleCount(duration);
        if (!(start * SampleRate + count > 0f) || !(start * SampleRate < buffer.Length)) return;
        int first = (int)MathF.Round(start * SampleRate);
        int begin = Math.Max(0, first), end = Math.Min(buffer.Length, first + count);
        if (begin >= end) return;

        float hz = tone.Hz, endHz = Positive(tone.EndHz, hz);
        float cut = Positive(tone.CutoffHz, 0f), endCut = Positive(tone.EndCutoffHz, cut);
        bool filtered = cut > 0f;
        float duty = tone.Duty > 0f && tone.Duty < 1f ? tone.Duty : 0.5f;
        float logRatio = hz > 0f ? MathF.Log(endHz / hz) : 0f;
        float cutLog = filtered ? MathF.Log(endCut / cut) : 0f;
        float vibStep = Positive(tone.VibratoHz, 0f) / SampleRate;
        float vibDepth = Math.Clamp(Positive(tone.VibratoSemitones, 0f), 0f, 48f) * (MathF.Log(2f) / 12f);
        float invCount = 1f / count, invRate = 1f / SampleRate;
        uint rng = (uint)tone.Seed * 2654435761u + 0x9E3779B9u;
        if (rng == 0) rng = 1;

        float phase = 0f, vibPhase = 0f;
        float noiseValue = NextNoise(ref rng), lowState = 0f, alpha = 1f;
        var envelope = tone.Envelope;
        var wave = tone.Wave;
        float volume = tone.Volume;
        // Pitch, filter and loudness change slowly, so they are refreshed every 16 samples
        // (about 0.4 ms) and the loudness is interpolated in between.
        // A note that began before the buffer skips straight to the first block that lands in it.
        for (int blockStart = first + (begin - first) / 16 * 16; blockStart < end; blockStart += 16)
        {
            int k = blockStart - first;
            int blockEnd = Math.Min(blockStart + 16, end), next16 = Math.Min(k + 16, count);
            float u = k * invCount;
            float env = envelope.Level(k * invRate, duration);
            float gain = volume * env;
            float gainStep = volume * (envelope.Level(next16 * invRate, duration) - env) / (next16 - k);
            float f = logRatio != 0f ? hz * MathF.Exp(logRatio * u) : hz;
            if (filtered) alpha = 1f - MathF.Exp(-MathF.Tau * MathF.Min(cut * MathF.Exp(cutLog * u), SampleRate * 0.45f) * invRate);
            if (vibDepth != 0f)
            {
                f *= MathF.Exp(vibDepth * FastSin(vibPhase));
                vibPhase += vibStep * 16f;
                vibPhase -= MathF.Floor(vibPhase);
            }
            float inc = MathF.Min(f, SampleRate * 0.5f) * invRate;
            for (int i = blockStart; i < blockEnd; i++)
            {
                float s;
                switch (wave)
                {
                    case Waveform.Square: s = phase < duty ? 1f : -1f; break;
                    case Waveform.Triangle: s = 4f * MathF.Abs(phase - 0.5f) - 1f; break;
                    case Waveform.Saw: s = 2f * phase - 1f; break;
                    case Waveform.Noise:
                        if (inc <= 0f || phase + inc >= 1f) noiseValue = NextNoise(ref rng);
                        s = noiseValue;
                        break;
                    default: s = FastSin(phase); break;
                }
                phase += inc;
                if (phase >= 1f) phase -= 1f;
                if (filtered) { lowState += alpha * (s - lowState); s = lowState; }
                if (i >= begin) buffer[i] += s * gain;
                gain += gainStep;
            }
        }
    }

    /// <summary>Mixes a note given as a MIDI number (60 = middle C) with the other settings of the tone.</summary>
    public static void RenderNote(float[] buffer, float start, float duration, float midiNote, Tone tone)
    {
        tone.Hz = NoteHz(midiNote);
        tone.EndHz = 0f;
        Render(buffer, start, duration, tone);
    }

    /// <summary>Sine of a phase given in whole cycles; a fast polynomial good to about 0.1%.</summary>
    public static float FastSin(float cycles)
    {
        float p = cycles - MathF.Floor(cycles + 0.5f);
        float y = 8f * p - 16f * p * MathF.Abs(p);
        return 0.225f * (y * MathF.Abs(y) - y) + y;
    }

    // The value if it is a usable positive number, else the fallback.
    static float Positive(float v, float fallback) => v > 0f && float.IsFinite(v) ? v : fallback;

    static float NextNoise(ref uint state)
    {
        state ^= state << 13; state ^= state >> 17; state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
