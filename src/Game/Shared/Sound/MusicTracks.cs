using Engine.Audio;
using static Art.SoundCues;

namespace Art;

// Background loops, and the instruments and finishing every loop shares (each game's own loop sits in
// its folder). Each is a whole number of bars; the last notes fade out exactly at the loop point and
// nothing sounds at sample 0, so playback can wrap without a click or a gap.
internal static class MusicTracks
{
    internal static readonly Tone Lead = T(Waveform.Triangle, 0, 0.34f, Envelope.Adsr(0.01f, 0.15f, 0.6f, 0.12f));
    internal static readonly Tone Bass = T(Waveform.Triangle, 0, 0.4f, Envelope.Pluck(0.3f), 0, 900);
    internal static readonly Tone Pad = T(Waveform.Triangle, 0, 0.07f, Envelope.Adsr(0.3f, 0.5f, 0.7f, 0.6f));
    internal static readonly Tone Marimba = T(Waveform.Sine, 0, 0.3f, Envelope.Pluck(0.12f));

    /// <summary>Gentle title loop, 90 BPM, four bars: about 10.7 s.</summary>
    public static float[] Menu()
    {
        const float bpm = 90;
        var b = Synth.Silence(16 * 60f / bpm);
        Sequencer.Play(b, bpm, "E5:1 G5:1 A5:.5 G5:.5 E5:1 | C5:1 D5:.5 E5:.5 A4:2 | F5:1 E5:.5 D5:.5 C5:1 A4:1 | D5:1 E5:.5 D5:.5 B4:2", Lead);
        Sequencer.Play(b, bpm, "C3:2 G3:2 | A2:2 E3:2 | F2:2 C3:2 | G2:2 D3:1 -:1", Bass);
        Sequencer.Play(b, bpm, "C4+E4+G4:4 | A3+C4+E4:4 | F3+A3+C4:4 | G3+B3+D4:4", Pad, 1f);
        Hats(b, bpm, 16, 0.05f, 2);
        return Master(b);
    }

    /// <summary>Relaxed hub loop of marimba-like chords, 100 BPM, four bars: 9.6 s.</summary>
    public static float[] Shell()
    {
        const float bpm = 100;
        var b = Synth.Silence(16 * 60f / bpm);
        Sequencer.Play(b, bpm, "D4:.5 F4:.5 A4:.5 C5:.5 A4:.5 F4:.5 A4:1 | D4:.5 G4:.5 B4:.5 F5:.5 D5:.5 B4:.5 G4:1 | " +
                               "C4:.5 E4:.5 G4:.5 B4:.5 G4:.5 E4:.5 G4:1 | A3:.5 C4:.5 E4:.5 G4:.5 E4:.5 C4:.5 A3:1", Marimba, 1f);
        Sequencer.Play(b, bpm, "-:2 A5:1 C6:1 | B5:2 G5:2 | -:2 E5:1 G5:1 | A5:2 -:2", Lead with { Wave = Waveform.Sine, Volume = 0.22f });
        Sequencer.Play(b, bpm, "D3:2 A2:2 | G2:2 D3:2 | C3:2 G2:2 | A2:2 E2:2", Bass);
        Hats(b, bpm, 16, 0.035f, 2);
        return Master(b);
    }

    // Soft off-beat ticks; 'every' beats apart, skipping the very last so the loop ends quietly.
    internal static void Hats(float[] b, float bpm, int beats, float volume, int every)
    {
        for (int beat = 0; beat < beats - 1; beat += every)
            Synth.Render(b, (beat + 0.5f) * 60f / bpm, 0.05f, T(Waveform.Noise, 0, volume, Envelope.Pluck(0.012f), 0, 9000) with { Seed = beat + 1 });
    }

    internal static float[] Master(float[] b)
    {
        Synth.HighPass(b, 30f);
        Synth.Normalize(b, 0.7f);
        Synth.FadeEdges(b, 0.003f, 0.02f);
        return b;
    }
}
