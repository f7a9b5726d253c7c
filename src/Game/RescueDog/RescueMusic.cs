/*
 * Synthesizes the rescue game's background loop into one sample buffer: each voice is played into
 * it in turn, and the mixed result goes through Master before it is returned.
 */
using Engine.Audio;
using static Art.MusicTracks;
using static Art.SoundCues;

namespace Art;

// The rescue game's loop, made from the shared instruments.
internal static class RescueMusic
{
    /// <summary>Bouncy loop for the rescue game, 100 BPM, four bars: 9.6 s.</summary>
    public static float[] Rescue()
    {
        const float bpm = 100;
        // Sixteen beats of 60 / 100 = 0.6 s each. Every part below adds up to four beats a bar
        // over four bars, rests ("-") included, so a changed note length has to be made up within
        // its bar or the parts drift apart.
        var b = Synth.Silence(16 * 60f / bpm);
        var lead = Lead with { Wave = Waveform.Square, Duty = 0.5f, Volume = 0.12f, CutoffHz = 2400 };
        const string tune = "C5:.5 E5:.5 G5:.5 E5:.5 A5:1 G5:1 | F5:.5 A5:.5 G5:.5 F5:.5 E5:2 | " +
                            "D5:.5 F5:.5 A5:.5 F5:.5 G5:1 E5:1 | D5:.5 E5:.5 D5:.5 B4:.5 C5:2";
        Sequencer.Play(b, bpm, tune, lead, 0.7f);
        Sequencer.Play(b, bpm, tune, Marimba with { Volume = 0.25f }, 0.8f);
        Sequencer.Play(b, bpm, "C3:1 G2:1 C3:1 G2:1 | F2:1 C3:1 C3:1 G2:1 | D3:1 A2:1 G2:1 D3:1 | G2:1 D3:1 C3:1 -:1", Bass, 0.8f);
        Sequencer.Play(b, bpm, "C4+E4+G4:4 | F3+A3+C4:2 C4+E4+G4:2 | D4+F4+A4:2 G3+B3+D4:2 | G3+B3+D4:2 C4+E4+G4:2", Pad, 1f);
        Hats(b, bpm, 16, 0.05f, 1);
        return Master(b);
    }
}
