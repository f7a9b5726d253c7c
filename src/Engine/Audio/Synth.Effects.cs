using System.Runtime.CompilerServices;

namespace Engine.Audio;

// Whole-buffer processing applied after notes are mixed in.
public static partial class Synth
{
    /// <summary>Adds another buffer into this one, starting 'start' seconds in and scaled by gain.</summary>
    public static void Mix(float[] buffer, float[] source, float start, float gain = 1f)
    {
        if (buffer == null || source == null || float.IsNaN(start)) return;
        int offset = (int)MathF.Round(start * SampleRate);
        int from = Math.Max(0, -offset), to = Math.Min(source.Length, buffer.Length - offset);
        for (int i = from; i < to; i++) buffer[i + offset] += source[i] * gain;
    }

    /// <summary>One-pole low-pass filter in place; cutoff in Hz.</summary>
    public static void LowPass(float[] buffer, float cutoffHz)
    {
        if (buffer == null || !(cutoffHz > 0f)) return;
        float a = 1f - MathF.Exp(-MathF.Tau * MathF.Min(cutoffHz, SampleRate * 0.45f) / SampleRate), y = 0f;
        for (int i = 0; i < buffer.Length; i++) { y += a * (buffer[i] - y); buffer[i] = y; }
    }

    /// <summary>One-pole high-pass filter in place (removes rumble and offset); cutoff in Hz.</summary>
    public static void HighPass(float[] buffer, float cutoffHz)
    {
        if (buffer == null || !(cutoffHz > 0f)) return;
        float a = 1f - MathF.Exp(-MathF.Tau * MathF.Min(cutoffHz, SampleRate * 0.45f) / SampleRate), low = 0f;
        for (int i = 0; i < buffer.Length; i++) { low += a * (buffer[i] - low); buffer[i] -= low; }
    }

    /// <summary>Feedback echo in place: each repeat comes 'delay' seconds later, scaled by feedback (0..0.95), blended in by mix.</summary>
    public static void Echo(float[] buffer, float delay, float feedback, float mix)
    {
        if (buffer == null) return;
        int d = SampleCount(delay);
        if (d <= 0 || d >= buffer.Length) return;
        feedback = Math.Clamp(float.IsNaN(feedback) ? 0f : feedback, 0f, 0.95f);
        var wet = new float[buffer.Length];
        for (int i = d; i < buffer.Length; i++) wet[i] = (buffer[i - d] + wet[i - d]) * feedback;
        for (int i = 0; i < buffer.Length; i++) buffer[i] += wet[i] * mix;
    }

    /// <summary>Largest absolute sample value.</summary>
    public static float Peak(float[] buffer)
    {
        if (buffer == null) return 0f;
        float m = 0f;
        foreach (float s in buffer) { float a = MathF.Abs(s); if (a > m) m = a; }
        return m;
    }

    /// <summary>Scales the buffer so its loudest sample reaches the given peak (0..1); silent buffers are left alone.</summary>
    public static void Normalize(float[] buffer, float peak = 0.9f)
    {
        float m = Peak(buffer);
        if (m < 1e-6f || float.IsNaN(m) || float.IsInfinity(m) || float.IsNaN(peak)) return;
        float k = Math.Clamp(peak, 0f, 1f) / m;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>Linear fades at the start and end (seconds), so a clip begins and ends at zero.</summary>
    public static void FadeEdges(float[] buffer, float fadeIn, float fadeOut)
    {
        if (buffer == null) return;
        int a = Math.Min(SampleCount(fadeIn), buffer.Length), b = Math.Min(SampleCount(fadeOut), buffer.Length);
        for (int i = 0; i < a; i++) buffer[i] *= i / (float)a;
        for (int i = 0; i < b; i++) buffer[buffer.Length - 1 - i] *= i / (float)b;
    }

    /// <summary>Replaces NaNs with silence and limits every sample to [-1, 1].</summary>
    public static void Clamp(float[] buffer)
    {
        if (buffer == null) return;
        for (int i = 0; i < buffer.Length; i++)
        {
            float s = buffer[i];
            buffer[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
    }
}
