using Engine.Audio;
using static Art.MusicTracks;
using static Art.SoundCues;

namespace Art;

// The tile game's in-level loop, made from the shared instruments.
internal static class TileMusic
{
    /// <summary>Brighter in-game loop, 120 BPM, eight bars: 16 s.</summary>
    public static float[] Play()
    {
        const float bpm = 120;
        var b = Synth.Silence(32 * 60f / bpm);
        var lead = Lead with { Wave = Waveform.Square, Duty = 0.25f, Volume = 0.14f, CutoffHz = 2600 };
        const string tune =
            "G5:.5 E5:.5 G5:.5 A5:.5 G5:1 E5:1 | D5:.5 E5:.5 G5:1 D5:2 | E5:.5 C5:.5 E5:.5 G5:.5 A5:1 G5:1 | F5:1 E5:.5 D5:.5 C5:2 | " +
            "G5:.5 E5:.5 G5:.5 A5:.5 C6:1 A5:1 | B5:.5 A5:.5 G5:1 D5:2 | E5:.5 G5:.5 A5:.5 G5:.5 E5:1 D5:1 | C5:1 D5:.5 E5:.5 C5:2";
        Sequencer.Play(b, bpm, tune, lead, 0.8f);
        Sequencer.Play(b, bpm, tune, Lead with { Volume = 0.2f }, 0.8f);

        // The accompaniment repeats every four bars and dies away inside them, so it is rendered
        // once and laid down twice.
        var bed = Synth.Silence(16 * 60f / bpm);
        Sequencer.Play(bed, bpm, "C3:1 C3:.5 G3:.5 C3:1 G2:1 | G2:1 G2:.5 D3:.5 G2:1 D3:1 | A2:1 A2:.5 E3:.5 A2:1 E3:1 | F2:1 F2:.5 C3:.5 F2:1 C3:1", Bass);
        Sequencer.Play(bed, bpm, "C4+E4+G4:4 | B3+D4+G4:4 | A3+C4+E4:4 | A3+C4+F4:4", Pad, 1f);
        for (int beat = 0; beat < 16; beat += 2)
            Synth.Render(bed, beat * 60f / bpm, 0.2f, T(Waveform.Sine, 120, 0.5f, Envelope.Pluck(0.06f), 45));
        Hats(bed, bpm, 16, 0.06f, 1);
        Synth.Mix(b, bed, 0f);
        Synth.Mix(b, bed, 16 * 60f / bpm);
        return Master(b);
    }
}
