using Engine.Audio;
using static Art.SoundCues;

namespace Art;

// The tile game's "no more moves" buzzer.
internal static class TileCues
{
    // A low saw wobbled fast in pitch: reads as a bee up close, or as a "wrong" buzzer.
    public static float[] Buzz()
    {
        var b = Synth.Silence(0.6f);
        Synth.Render(b, 0, 0.6f, T(Waveform.Saw, 140, 0.5f, Envelope.Adsr(0.03f, 0.1f, 0.8f, 0.15f), 0, 1200) with { VibratoHz = 22, VibratoSemitones = 0.6f });
        Synth.Render(b, 0, 0.6f, T(Waveform.Square, 141, 0.2f, Envelope.Adsr(0.03f, 0.1f, 0.8f, 0.15f), 0, 900) with { Duty = 0.2f });
        return Finish(b, 0.7f);
    }
}
