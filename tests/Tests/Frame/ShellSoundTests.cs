/*
 * Checks the shell's sound player on a headless app that has reached the hub. Effects are judged
 * by the clip names in the audio history, music by the state of the player's music source. Players
 * come from ShellSound.Create, and the host must step once before their music is looked at,
 * because the track is chosen in that step and not on creation.
 */
using Engine.Core;
using Frame.Sound;
using Tests.Frame.Startup;

namespace Tests.Frame;

public class ShellSoundTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The history is cleared after the
    /// step, so it holds only what the test itself plays.
    /// </summary>
    static (AppHost app, Qen_SoundManager player) PlayerInHub()
    {
        var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        var player = ShellSound.Create();
        app.Host.Step();
        app.Runtime.Audio.ClearHistory();
        return (app, player);
    }

    [Fact]
    public void EffectsOverlapAndAnIndexOutsideTheListPlaysNothing()
    {
        var (app, player) = PlayerInHub();
        using var _ = app;
        Assert.Same(player, Qen_SoundManager.instance);
        player.soundMerge();
        player.soundCheering();
        player.soundClick();
        // Indexes 3 and -1 must neither throw nor add a fourth entry to the history.
        player.sound(3);
        player.sound(-1);
        Assert.Equal(new[] { "merge", "cheer", "click" }, app.Runtime.Audio.History.Select(p => p.Clip));
    }

    [Fact]
    public void MusicStartsWithADrawnTrackAndCanBeSwitchedOffAndOn()
    {
        var (app, player) = PlayerInHub();
        using var _ = app;
        Assert.True(player.MusicSource.IsPlaying);
        Assert.Contains(player.MusicSource.Clip.Name, ShellSound.MusicClips);
        player.music_Enable(false);
        Assert.False(player.MusicSource.IsPlaying);
        player.music_Enable(true);
        Assert.True(player.MusicSource.IsPlaying);
    }

    [Fact]
    public void ASingleTrackIsAlwaysTheOneChosenAndNoTrackMeansNoMusic()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        var single = ShellSound.Create();
        // With one clip left the draw has a single possible result, so the check does not depend
        // on chance.
        single.musicClips = new[] { single.musicClips[^1] };
        var empty = ShellSound.Create();
        empty.musicClips = Array.Empty<Engine.Audio.AudioClip>();
        app.Host.Step();
        Assert.Same(single.musicClips[0], single.MusicSource.Clip);
        Assert.Null(empty.MusicSource.Clip);
        // The player created last holds the instance, even though the earlier one still exists.
        Assert.Same(empty, Qen_SoundManager.instance);
        SceneObject.Destroy(empty.SceneObject);
        Assert.True(Qen_SoundManager.instance == null);
    }
}
