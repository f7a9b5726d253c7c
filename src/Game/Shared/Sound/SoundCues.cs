/*
 * Builds short game sounds from code by layering plucked, sustained and noise tones from Synth. A
 * cue allocates its own buffer with Synth.Silence, mixes layers into it at start times in seconds,
 * and hands it to Finish as the last step. T, N and Bell are the shared shorthand for the tones.
 * No state is kept between calls, and SoundKit lists the cue methods as delegates that run when
 * GenerateAll turns them into clips. When timings change, the buffer length has to be kept in step
 * with the last layer's end.
 */
using Engine.Audio;

namespace Art;

// Interface and reward sounds. Each returns a finished buffer: mixed, normalised and faded at the ends.
internal static class SoundCues
{
    /// <summary>
    /// Settings without a parameter here, such as Seed, Duty, vibrato and EndCutoffHz, are added by
    /// callers using "with". Calls that go through RenderNote pass 0 for hz because the pitch comes
    /// from their note number. In a call ending "0, 6000" the 0 is endHz and 6000 the cutoff.
    /// </summary>
    internal static Tone T(Waveform w, float hz, float volume, Envelope e, float endHz = 0f, float cutoff = 0f) =>
        new(w, hz, volume, e) { EndHz = endHz, CutoffHz = cutoff };

    /// <summary>
    /// Works in place and returns the same array. Normalising sets the final level, so layer
    /// volumes inside a cue only matter relative to each other, while peak sets how loud cues are
    /// against one another. Anything mixed in afterwards would miss both the level and the edge
    /// fades.
    /// </summary>
    internal static float[] Finish(float[] b, float peak)
    {
        Synth.Normalize(b, peak);
        Synth.FadeEdges(b, 0.001f, 0.005f);
        return b;
    }

    /// <summary>
    /// Takes a float so that pitches between semitones can be written, such as 62.5 in Lose.
    /// </summary>
    static float N(float midi) => Synth.NoteHz(midi);

    // Sine plus an inharmonic partial at 2.76× gives a small-bell colour.
    internal static void Bell(float[] b, float start, float midi, float volume, float decay)
    {
        // The main tone lasts four decays and the partial five of its own shorter ones. With decay
        // 0.16 that is 0.64 s and 0.32 s, so a buffer needs at least start + 4 × decay.
        Synth.Render(b, start, decay * 4f, T(Waveform.Sine, N(midi), volume, Envelope.Pluck(decay)));
        Synth.Render(b, start, decay * 2f, T(Waveform.Sine, N(midi) * 2.76f, volume * 0.3f, Envelope.Pluck(decay * 0.4f)));
    }

    public static float[] Click()
    {
        var b = Synth.Silence(0.06f);
        Synth.Render(b, 0, 0.06f, T(Waveform.Sine, 1800, 0.7f, Envelope.Pluck(0.012f), 1100));
        Synth.Render(b, 0, 0.02f, T(Waveform.Noise, 0, 0.25f, Envelope.Pluck(0.004f), 0, 6000) with { Seed = 3 });
        return Finish(b, 0.6f);
    }

    public static float[] Pop()
    {
        var b = Synth.Silence(0.16f);
        Synth.Render(b, 0, 0.16f, T(Waveform.Sine, 380, 0.8f, Envelope.Pluck(0.04f), 1000));
        // Runs an octave under the sine at both ends of the slide: 190 to 500 against 380 to 1000.
        Synth.Render(b, 0, 0.1f, T(Waveform.Triangle, 190, 0.3f, Envelope.Pluck(0.025f), 500));
        return Finish(b, 0.75f);
    }

    public static float[] BlockClick()
    {
        var b = Synth.Silence(0.1f);
        Synth.Render(b, 0, 0.1f, T(Waveform.Triangle, 540, 0.7f, Envelope.Pluck(0.02f), 470));
        Synth.Render(b, 0, 0.05f, T(Waveform.Sine, 1080, 0.3f, Envelope.Pluck(0.01f)));
        Synth.Render(b, 0, 0.03f, T(Waveform.Noise, 0, 0.35f, Envelope.Pluck(0.006f), 0, 2500) with { Seed = 5 });
        return Finish(b, 0.7f);
    }

    public static float[] Match()
    {
        var b = Synth.Silence(0.9f);
        float[] notes = { 88, 91, 96 };
        // The last bell starts at 0.14 and ends at 0.78, which leaves the rest of the 0.9 s buffer
        // for the echo.
        for (int i = 0; i < notes.Length; i++) Bell(b, i * 0.07f, notes[i], 0.5f, 0.16f);
        Synth.Render(b, 0.14f, 0.35f, T(Waveform.Noise, 0, 0.06f, Envelope.Pluck(0.08f), 0, 9000) with { Seed = 7 });
        // Echo comes before Finish so that the repeats count towards the peak.
        Synth.Echo(b, 0.09f, 0.3f, 0.5f);
        return Finish(b, 0.8f);
    }

    public static float[] Merge()
    {
        var b = Synth.Silence(0.32f);
        Synth.Render(b, 0, 0.32f, T(Waveform.Square, 180, 0.4f, Envelope.Pluck(0.09f), 520, 1800) with { Duty = 0.3f });
        // Slides an octave above the square wave, 360 to 1040 over 180 to 520.
        Synth.Render(b, 0, 0.3f, T(Waveform.Sine, 360, 0.6f, Envelope.Adsr(0.01f, 0.1f, 0.5f, 0.15f), 1040));
        return Finish(b, 0.8f);
    }

    public static float[] Cheer()
    {
        var b = Synth.Silence(1.4f);
        float[] arp = { 72, 76, 79, 84 };
        for (int i = 0; i < arp.Length; i++)
        {
            Synth.RenderNote(b, i * 0.08f, 0.2f, arp[i], T(Waveform.Triangle, 0, 0.5f, Envelope.Pluck(0.08f)));
            Synth.RenderNote(b, i * 0.08f, 0.15f, arp[i], T(Waveform.Square, 0, 0.15f, Envelope.Pluck(0.05f), 0, 3000));
        }
        // The chord enters at 0.32, where a fifth arpeggio step would fall (4 × 0.08).
        foreach (float m in new float[] { 84, 88, 91 })
            Synth.RenderNote(b, 0.32f, 1.0f, m, T(Waveform.Triangle, 0, 0.3f, Envelope.Adsr(0.01f, 0.2f, 0.6f, 0.5f)) with { VibratoHz = 5.5f, VibratoSemitones = 0.15f });
        // Two detuned bands of noise swelling and fading read as a small crowd cheering.
        Synth.Render(b, 0.05f, 1.3f, T(Waveform.Noise, 0, 0.22f, Envelope.Adsr(0.15f, 0.3f, 0.55f, 0.6f), 0, 1800) with { EndCutoffHz = 900, Seed = 11 });
        Synth.Render(b, 0.1f, 1.2f, T(Waveform.Noise, 2400, 0.12f, Envelope.Adsr(0.2f, 0.3f, 0.5f, 0.5f), 0, 3000) with { VibratoHz = 7, VibratoSemitones = 3, Seed = 13 });
        return Finish(b, 0.8f);
    }

    public static float[] Win()
    {
        var b = Synth.Silence(1.9f);
        float[] run = { 79, 84, 88 };
        for (int i = 0; i < run.Length; i++)
        {
            Synth.RenderNote(b, i * 0.13f, 0.14f, run[i], T(Waveform.Square, 0, 0.22f, Envelope.Adsr(0.005f, 0.05f, 0.7f, 0.03f), 0, 4000) with { Duty = 0.25f });
            Synth.RenderNote(b, i * 0.13f, 0.14f, run[i], T(Waveform.Triangle, 0, 0.4f, Envelope.Gate));
        }
        // The run's last note ends at 0.26 + 0.14 = 0.40, just before this chord at 0.42, which
        // rings until 1.87 in a 1.9 s buffer.
        foreach (float m in new float[] { 84, 88, 91, 96 })
        {
            Synth.RenderNote(b, 0.42f, 1.45f, m, T(Waveform.Triangle, 0, 0.28f, Envelope.Adsr(0.01f, 0.3f, 0.55f, 0.7f)) with { VibratoHz = 5f, VibratoSemitones = 0.12f });
            Synth.RenderNote(b, 0.42f, 0.9f, m, T(Waveform.Square, 0, 0.07f, Envelope.Pluck(0.25f), 0, 3500) with { Duty = 0.25f });
        }
        Synth.RenderNote(b, 0.42f, 1.2f, 48, T(Waveform.Sine, 0, 0.4f, Envelope.Pluck(0.4f)));
        return Finish(b, 0.85f);
    }

    public static float[] Lose()
    {
        var b = Synth.Silence(1.6f);
        float[] notes = { 67, 66, 65 };
        for (int i = 0; i < notes.Length; i++)
            Synth.RenderNote(b, i * 0.3f, 0.28f, notes[i], T(Waveform.Triangle, 0, 0.55f, Envelope.Adsr(0.01f, 0.1f, 0.7f, 0.08f)));
        // Carries the semitone descent 67, 66, 65 on to 64, then sags by one and a half semitones.
        // The saw below makes the same slide an octave lower, and both end exactly with the buffer
        // at 1.6.
        Synth.Render(b, 0.9f, 0.7f, T(Waveform.Triangle, N(64), 0.55f, Envelope.Adsr(0.01f, 0.2f, 0.7f, 0.35f), N(62.5f)) with { VibratoHz = 6, VibratoSemitones = 0.3f });
        Synth.Render(b, 0.9f, 0.7f, T(Waveform.Saw, N(52), 0.15f, Envelope.Adsr(0.01f, 0.2f, 0.6f, 0.35f), N(50.5f), 900));
        return Finish(b, 0.75f);
    }

    public static float[] Coin()
    {
        var b = Synth.Silence(0.42f);
        Synth.RenderNote(b, 0, 0.075f, 83, T(Waveform.Square, 0, 0.4f, Envelope.Gate, 0, 5000));
        // Starts 0.005 s before the first note ends, so no gap opens between them.
        Synth.RenderNote(b, 0.07f, 0.35f, 88, T(Waveform.Square, 0, 0.4f, Envelope.Pluck(0.11f), 0, 5000));
        Synth.RenderNote(b, 0.07f, 0.35f, 100, T(Waveform.Sine, 0, 0.15f, Envelope.Pluck(0.06f)));
        return Finish(b, 0.7f);
    }

    public static float[] Notification()
    {
        var b = Synth.Silence(0.75f);
        Bell(b, 0, 81, 0.6f, 0.15f);
        // Ends at 0.14 + 4 × 0.15 = 0.74, so a later start or longer decay needs more than the
        // 0.75 s buffer.
        Bell(b, 0.14f, 88, 0.6f, 0.15f);
        return Finish(b, 0.7f);
    }

    public static float[] Whoosh()
    {
        var b = Synth.Silence(0.45f);
        // The cutoff opens tenfold here while the quieter layer below closes from 1200 to 600. The
        // two layers use different seeds.
        Synth.Render(b, 0, 0.45f, T(Waveform.Noise, 0, 0.8f, Envelope.Adsr(0.2f, 0.1f, 0.6f, 0.15f), 0, 350) with { EndCutoffHz = 3500, Seed = 17 });
        Synth.Render(b, 0.05f, 0.35f, T(Waveform.Noise, 0, 0.4f, Envelope.Adsr(0.15f, 0.05f, 0.5f, 0.15f), 0, 1200) with { EndCutoffHz = 600, Seed = 19 });
        return Finish(b, 0.6f);
    }

    public static float[] SpinTick()
    {
        var b = Synth.Silence(0.03f);
        Synth.Render(b, 0, 0.03f, T(Waveform.Square, 2400, 0.5f, Envelope.Pluck(0.004f), 0, 6000));
        Synth.Render(b, 0, 0.03f, T(Waveform.Sine, 1200, 0.5f, Envelope.Pluck(0.006f)));
        return Finish(b, 0.5f);
    }

    public static float[] Reward()
    {
        var b = Synth.Silence(1.1f);
        float[] notes = { 84, 88, 91, 96, 100 };
        for (int i = 0; i < notes.Length; i++) Bell(b, i * 0.06f, notes[i], 0.45f, 0.18f);
        Synth.Render(b, 0, 0.9f, T(Waveform.Noise, 0, 0.05f, Envelope.Adsr(0.2f, 0.2f, 0.5f, 0.4f), 0, 9000) with { Seed = 23 });
        Synth.Echo(b, 0.11f, 0.3f, 0.45f);
        return Finish(b, 0.8f);
    }
}
