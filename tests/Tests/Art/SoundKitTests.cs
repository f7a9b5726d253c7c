/*
 * Checks the generated sound effects and music for presence, loudness, length and clean loop ends,
 * and checks the bytes WavEncoder writes. The clips come from GeneratedArt, which generates them
 * once for all tests, so the samples must be left unchanged. Cues and Music hold the expected
 * names and also decide which length limits apply to a clip.
 */
using Engine.Audio;

namespace Tests.Art;

public class SoundKitTests
{
    static readonly string[] Cues =
    {
        "click", "pop", "block_click", "match", "merge", "cheer", "win", "lose", "coin", "notification",
        "whoosh", "spin_tick", "reward", "shoot", "hit", "miss", "buzz", "dog_yelp", "glass_break", "bee_buzz",
    };

    static readonly string[] Music = { "music_menu", "music_play", "music_shell", "music_rescue" };

    [Fact]
    public void EveryNamedClipIsGeneratedOnce()
    {
        // The dictionary holds one clip per name, so a name generated twice makes the list longer
        // and fails here.
        Assert.Equal(GeneratedArt.ClipList.Count, GeneratedArt.Clips.Count);
        var missing = Cues.Concat(Music).Where(n => !GeneratedArt.Clips.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void ClipsAreAudibleFiniteAndWithinFullScale()
    {
        foreach (var clip in GeneratedArt.Clips.Values)
        {
            Assert.Equal(44100, clip.SampleRate);
            double sum = 0;
            float peak = 0;
            foreach (float s in clip.Samples)
            {
                Assert.False(float.IsNaN(s) || float.IsInfinity(s), clip.Name);
                Assert.InRange(s, -1f, 1f);
                peak = MathF.Max(peak, MathF.Abs(s));
                sum += s * s;
            }
            // The peak catches a clip that is too quiet throughout, and the root mean square below
            // catches one that is silent apart from a spike. A single sample of 0.5 in 44100
            // passes the first check but gives only about 0.002 in the second.
            Assert.True(peak > 0.3f, $"{clip.Name} peak {peak}");
            Assert.True(Math.Sqrt(sum / clip.Samples.Length) > 0.01, $"{clip.Name} is nearly silent");
        }
    }

    [Fact]
    public void CuesAreShortAndMusicLoopsLastEightToSixteenSeconds()
    {
        foreach (var name in Cues) Assert.InRange(GeneratedArt.Clips[name].Length, 0.02f, 3f);
        // The extra 0.01 seconds lets a sixteen-second loop run over by up to 441 samples.
        foreach (var name in Music) Assert.InRange(GeneratedArt.Clips[name].Length, 8f, 16.01f);
    }

    // A loop that starts and ends at rest wraps without an audible click.
    [Fact]
    public void MusicLoopsStartAndEndAtSilence()
    {
        foreach (var name in Music)
        {
            var s = GeneratedArt.Clips[name].Samples;
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, name);
            // Sixteen samples are about a third of a millisecond, enough to catch a jump right
            // after a quiet first sample.
            Assert.True(s.Take(16).Max(MathF.Abs) < 0.05f, $"{name} starts with a jump");
            Assert.True(s.Skip(s.Length - 16).Max(MathF.Abs) < 0.05f, $"{name} ends with a jump");
        }
    }

    [Fact]
    public void WavEncoderWritesPlayable16BitMono()
    {
        // The input covers silence, a middle value, negative full scale, a value beyond full scale
        // and NaN.
        var bytes = WavEncoder.Encode(new[] { 0f, 0.5f, -1f, 2f, float.NaN }, 44100);
        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size leaves out the first eight bytes, so this 54-byte file stores 46.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        // Format 1 at offset 20 means plain PCM. The fields after it are the channel count, sample
        // rate, bits per sample and number of data bytes.
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(10, BitConverter.ToInt32(bytes, 40));
        // Samples are scaled by 32767, so 0.5 gives 16383.5 and rounds to 16384. The value 2 is
        // clamped to full scale, and NaN becomes silence.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 0 }, Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(bytes, 44 + i * 2)));
        // Null input gives a header with no samples. The casts choose between the two overloads.
        Assert.Equal(44, WavEncoder.Encode((float[])null).Length);
        Assert.Equal(44, WavEncoder.Encode((AudioClip)null).Length);
    }
}
