using Engine.Audio;
using static Art.SoundCues;

namespace Art;

// Sounds of the rescue game's actors.
internal static class RescueCues
{
    // Two quick rising-then-falling sine chirps with a little throat noise: a small dog's yelp.
    public static float[] DogYelp()
    {
        var b = Synth.Silence(0.42f);
        for (int i = 0; i < 2; i++)
        {
            float start = i * 0.17f;
            Synth.Render(b, start, 0.09f, T(Waveform.Sine, 620, 0.7f, Envelope.Adsr(0.005f, 0.03f, 0.7f, 0.04f), 1250) with { VibratoHz = 30, VibratoSemitones = 0.4f });
            Synth.Render(b, start + 0.07f, 0.12f, T(Waveform.Triangle, 1250, 0.5f, Envelope.Pluck(0.05f), 700));
            Synth.Render(b, start, 0.12f, T(Waveform.Noise, 0, 0.12f, Envelope.Pluck(0.04f), 0, 2500) with { Seed = 41 + i });
        }
        return Finish(b, 0.75f);
    }

    // A bright noise crack followed by high inharmonic pings falling away: glass giving way.
    public static float[] GlassBreak()
    {
        var b = Synth.Silence(0.8f);
        Synth.Render(b, 0, 0.25f, T(Waveform.Noise, 0, 0.8f, Envelope.Pluck(0.05f), 0, 9000) with { EndCutoffHz = 3000, Seed = 43 });
        float[] pings = { 3520, 4870, 6210, 2960, 5400 };
        for (int i = 0; i < pings.Length; i++)
            Synth.Render(b, 0.02f + i * 0.045f, 0.5f, T(Waveform.Sine, pings[i], 0.35f, Envelope.Pluck(0.07f)));
        return Finish(b, 0.7f);
    }

    // A low sawtooth hum that wobbles fast in pitch, quiet and seamless enough to loop: a flying bee.
    public static float[] BeeBuzz()
    {
        var b = Synth.Silence(0.5f);
        Synth.Render(b, 0, 0.5f, T(Waveform.Saw, 190, 0.35f, Envelope.Adsr(0.002f, 0.01f, 1f, 0.002f), 0, 1400) with { VibratoHz = 24, VibratoSemitones = 0.6f });
        return Finish(b, 0.45f);
    }
}
