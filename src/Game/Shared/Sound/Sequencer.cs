using Engine.Audio;
using Engine.Logging;

namespace Art;

// Reads a small text score and renders it. Tokens are "NOTE:beats" separated by spaces, where NOTE
// is a name such as C4, F#5 or Bb3 (C4 = middle C), several joined with '+' for a chord, or '-'
// for a rest; '|' marks bar lines and is ignored. Unreadable tokens are logged and played as rests.
internal static class Sequencer
{
    /// <summary>Renders the score from the buffer's start; each note sounds for 'gate' of its written length.</summary>
    public static void Play(float[] buffer, float bpm, string score, Tone tone, float gate = 0.9f)
    {
        float secondsPerBeat = 60f / bpm, beat = 0f;
        foreach (var token in score.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            int colon = token.IndexOf(':');
            if (colon < 0 || !float.TryParse(token.AsSpan(colon + 1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float beats))
            {
                Log.Warning($"Sequencer: cannot read '{token}'");
                continue;
            }
            var notes = token[..colon];
            if (notes != "-")
            {
                foreach (var name in notes.Split('+'))
                {
                    int midi = Midi(name);
                    if (midi < 0) Log.Warning($"Sequencer: unknown note '{name}'");
                    else Synth.RenderNote(buffer, beat * secondsPerBeat, beats * secondsPerBeat * gate, midi, tone);
                }
            }
            beat += beats;
        }
    }

    /// <summary>MIDI number of a note name like "C4" or "F#5", or -1 if it cannot be read.</summary>
    public static int Midi(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        int semitone = char.ToUpperInvariant(name[0]) switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -100 };
        int i = 1;
        if (i < name.Length && name[i] == '#') { semitone++; i++; }
        else if (i < name.Length && name[i] == 'b') { semitone--; i++; }
        if (semitone < -1 || !int.TryParse(name.AsSpan(i), out int octave)) return -1;
        return 12 * (octave + 1) + semitone;
    }
}
