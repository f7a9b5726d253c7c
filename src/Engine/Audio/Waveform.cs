namespace Engine.Audio;

/// <summary>Basic oscillator shapes the synthesiser can play.</summary>
public enum Waveform
{
    Sine,
    /// <summary>Pulse wave; its duty cycle comes from <see cref="Tone.Duty"/>.</summary>
    Square,
    Triangle,
    /// <summary>Rising ramp.</summary>
    Saw,
    /// <summary>White noise; a non-zero pitch holds each random value for one cycle, giving a coarser, pitched hiss.</summary>
    Noise,
}
