/*
 * Builds the shooting game's sounds in code as sample arrays. Each cue starts from a silent
 * buffer, renders a tone and a shorter noise layer into it from the start, and hands it to Finish
 * last.
 */
using Engine.Audio;
using static Art.SoundCues;

namespace Art;

// The shooting game's shot, hit and miss.
internal static class ShooterCues
{
    public static float[] Shoot()
    {
        // The buffer is exactly as long as the tone layer, so lengthening that layer means
        // lengthening the buffer too.
        var b = Synth.Silence(0.2f);
        Synth.Render(b, 0, 0.2f, T(Waveform.Square, 1200, 0.5f, Envelope.Pluck(0.06f), 180, 4000));
        // The noise layer stops at 0.08, leaving the tone alone for the rest.
        Synth.Render(b, 0, 0.08f, T(Waveform.Noise, 0, 0.3f, Envelope.Pluck(0.03f), 0, 3000) with { Seed = 29 });
        return Finish(b, 0.7f);
    }

    public static float[] Hit()
    {
        var b = Synth.Silence(0.26f);
        Synth.Render(b, 0, 0.26f, T(Waveform.Sine, 180, 0.9f, Envelope.Pluck(0.08f), 50));
        Synth.Render(b, 0, 0.12f, T(Waveform.Noise, 0, 0.6f, Envelope.Pluck(0.03f), 0, 1500) with { Seed = 31 });
        return Finish(b, 0.85f);
    }

    public static float[] Miss()
    {
        var b = Synth.Silence(0.3f);
        Synth.Render(b, 0, 0.3f, T(Waveform.Sine, 600, 0.5f, Envelope.Adsr(0.01f, 0.1f, 0.5f, 0.15f), 250));
        Synth.Render(b, 0, 0.25f, T(Waveform.Noise, 0, 0.15f, Envelope.Pluck(0.08f), 0, 900) with { Seed = 37 });
        return Finish(b, 0.6f);
    }
}
