namespace Art;

/// <summary>A generated clip: its asset name and the synthesiser that makes its samples (mono, 44100 Hz).</summary>
public sealed record SoundCue(string Name, Func<float[]> Make);
