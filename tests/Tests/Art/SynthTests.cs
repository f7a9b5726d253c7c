/*
 * Tests the synthesizer by rendering tones into silent buffers and measuring the result. Pitch is
 * estimated by counting sign changes with ZeroCrossings, and loudness by the peak over chosen
 * stretches of samples. The expected positions assume 44100 samples per second, so 4410 samples
 * are a tenth of a second.
 */
using Engine.Audio;

namespace Tests.Art;

public class SynthTests
{
    static int ZeroCrossings(float[] s, int from, int to)
    {
        int n = 0;
        // Each sample is compared with the one before it, so the loop cannot start below 1. Zero
        // counts as positive, so touching zero from above is no crossing.
        for (int i = Math.Max(1, from); i < to; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void OscillatorsPlayAtTheRequestedPitch(Waveform wave)
    {
        var b = Synth.Silence(1f);
        Synth.Render(b, 0, 1f, new Tone(wave, 440, 0.5f));
        // Each cycle crosses zero twice, so 440 Hz for one second gives about 880.
        Assert.InRange(ZeroCrossings(b, 0, b.Length), 876, 884);
        Assert.InRange(Synth.Peak(b), 0.45f, 0.55f);
    }

    [Fact]
    public void PitchSweepsReachTheirTarget()
    {
        var b = Synth.Silence(1f);
        Synth.Render(b, 0, 1f, new Tone(Waveform.Sine, 200, 0.5f) { EndHz = 800 });
        // A tenth of a second holds 40 crossings at a steady 200 Hz and 160 at 800 Hz. The pitch
        // is already moving in both windows, so the first range reaches above 40 and the second
        // stays below 160.
        int early = ZeroCrossings(b, 0, 4410), late = ZeroCrossings(b, b.Length - 4410, b.Length);
        Assert.InRange(early, 40, 46);
        Assert.InRange(late, 144, 156);
    }

    [Fact]
    public void EnvelopesShapeTheNoteAndEndAtZero()
    {
        var b = Synth.Silence(1f);
        // The note fills samples 4410 to 26459. The windows below look before it, just after the
        // attack peak, in the sustain at half level, at its last sample and after its end.
        Synth.Render(b, 0.1f, 0.5f, new Tone(Waveform.Sine, 300, 1f, Envelope.Adsr(0.05f, 0.1f, 0.5f, 0.2f)));
        Assert.Equal(0f, b.Take(4410).Max(MathF.Abs));
        Assert.InRange(b.Skip(4410 + 2205).Take(2205).Max(MathF.Abs), 0.9f, 1.01f);
        Assert.InRange(b.Skip(4410 + 8820).Take(2205).Max(MathF.Abs), 0.45f, 0.55f);
        Assert.True(MathF.Abs(b[4410 + 22049]) < 0.01f);
        Assert.Equal(0f, b.Skip(4410 + 22050).Max(MathF.Abs));
        Assert.InRange(Envelope.Pluck(0.1f).Level(0.1f, 1f), 0.33f, 0.4f);
    }

    [Fact]
    public void NormaliseAndFadesBehave()
    {
        var b = Synth.Silence(0.5f);
        Synth.Render(b, 0, 0.5f, new Tone(Waveform.Noise, 0, 0.2f) { Seed = 4 });
        Synth.Normalize(b, 0.8f);
        // The peak is measured before the fades, which could lower it if the loudest sample lies
        // near an edge.
        Assert.InRange(Synth.Peak(b), 0.799f, 0.801f);
        Synth.FadeEdges(b, 0.01f, 0.01f);
        Assert.Equal(0f, b[0]);
        Assert.True(MathF.Abs(b[^1]) < 0.001f);
    }

    [Fact]
    public void OutOfRangeRequestsAreIgnored()
    {
        var b = Synth.Silence(0.1f);
        Synth.Render(null, 0, 1, new Tone(Waveform.Sine, 440, 1));
        Synth.Render(b, 5f, 1f, new Tone(Waveform.Sine, 440, 1));
        Synth.Render(b, 0, float.NaN, new Tone(Waveform.Sine, 440, 1));
        Synth.Render(b, float.NaN, 1, new Tone(Waveform.Sine, 440, 1));
        Synth.Render(b, -1e9f, 1e9f, new Tone(Waveform.Sine, 440, 1));
        Synth.Render(b, 0, 0.1f, new Tone(Waveform.Sine, float.PositiveInfinity, 1));
        // Normalizing a silent buffer must leave it silent, although there is no peak to scale
        // from.
        Synth.Normalize(b);
        Assert.Equal(0f, Synth.Peak(b));
        // Here the tone may sound, but its unusable settings must not put NaN into the buffer.
        Synth.Render(b, 0, 0.1f, new Tone(Waveform.Saw, 300, 0.5f) { EndHz = float.PositiveInfinity, VibratoHz = float.NaN, CutoffHz = float.NegativeInfinity });
        Assert.DoesNotContain(b, float.IsNaN);
        // Clearing removes that sound, so the peak below can come only from the next note. It
        // starts 0.05 seconds early, and its remaining 0.05 seconds must still be heard.
        Array.Clear(b);
        Synth.Render(b, -0.05f, 0.1f, new Tone(Waveform.Sine, 440, 1));
        Assert.True(Synth.Peak(b) > 0.5f);
        Assert.Empty(Synth.Silence(-1f));
    }
}
