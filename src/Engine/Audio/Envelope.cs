namespace Engine.Audio;

/// <summary>
/// Loudness over the life of one note, from 0 to 1. Times are in seconds. Every envelope reaches
/// zero exactly at the note's end so notes never click when they stop. The default value is a plain
/// gate: full volume with a few milliseconds of fade at each end.
/// </summary>
public readonly struct Envelope
{
    const float Edge = 0.004f;

    readonly int kind; // 0 gate, 1 ADSR, 2 exponential decay
    readonly float attack, decay, sustain, release;

    Envelope(int kind, float attack, float decay, float sustain, float release)
    {
        this.kind = kind;
        this.attack = Sanitise(attack);
        this.decay = Sanitise(decay);
        this.sustain = Math.Clamp(float.IsNaN(sustain) ? 0f : sustain, 0f, 1f);
        this.release = Sanitise(release);
    }

    /// <summary>Full volume with short fades at both ends.</summary>
    public static Envelope Gate => default;

    /// <summary>Rises over attack, falls over decay to the sustain level (0..1), and fades out over the note's last 'release' seconds.</summary>
    public static Envelope Adsr(float attack, float decay, float sustain, float release) => new(1, attack, decay, sustain, release);

    /// <summary>Plucked or struck sound: rises over attack then falls exponentially, losing about 63% of its level every 'decay' seconds.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(2, attack, decay, 0f, 0f);

    /// <summary>Level (0..1) at time t into a note lasting the given duration.</summary>
    public float Level(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float remaining = duration - t;
        switch (kind)
        {
            case 1:
            {
                float level;
                if (t < attack) level = t / attack;
                else if (t < attack + decay) level = 1f - (1f - sustain) * ((t - attack) / decay);
                else level = sustain;
                float rel = MathF.Max(release, Edge);
                return remaining < rel ? level * remaining / rel : level;
            }
            case 2:
            {
                float a = MathF.Max(attack, 0.0005f);
                float level = t < a ? t / a : MathF.Exp(-(t - a) / MathF.Max(decay, 1e-4f));
                return remaining < Edge ? level * remaining / Edge : level;
            }
            default:
                return MathF.Min(1f, MathF.Min(t, remaining) / Edge);
        }
    }

    static float Sanitise(float seconds) => float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
}
