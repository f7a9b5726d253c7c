namespace Engine.Audio;

/// <summary>
/// Settings for one synthesised note. Frequencies are in Hz; a zero end value means "same as the start".
/// Pitch and filter sweeps are exponential, so they sound even across octaves.
/// </summary>
public struct Tone
{
    public Waveform Wave;
    /// <summary>Starting pitch in Hz.</summary>
    public float Hz;
    /// <summary>Pitch reached at the note's end in Hz; 0 keeps the starting pitch.</summary>
    public float EndHz;
    /// <summary>Peak amplitude, usually 0..1.</summary>
    public float Volume;
    public Envelope Envelope;
    /// <summary>One-pole low-pass cutoff in Hz at the start; 0 leaves the sound unfiltered.</summary>
    public float CutoffHz;
    /// <summary>Cutoff reached at the note's end in Hz; 0 keeps the starting cutoff.</summary>
    public float EndCutoffHz;
    /// <summary>Vibrato rate in Hz.</summary>
    public float VibratoHz;
    /// <summary>Vibrato depth in semitones either side of the pitch.</summary>
    public float VibratoSemitones;
    /// <summary>Fraction of each cycle a square wave spends high (0..1); 0 means 0.5.</summary>
    public float Duty;
    /// <summary>Seed for noise, so the same settings always give the same samples.</summary>
    public int Seed;

    public Tone(Waveform wave, float hz, float volume, Envelope envelope = default)
    {
        this = default;
        Wave = wave; Hz = hz; Volume = volume; Envelope = envelope;
    }
}
