/*
 * Checks the sound and music managers of the tile game: the on/off switches, voice numbers, the
 * choice of track, and what happens to the pair when it is created twice or the scene changes.
 * TileAudio.CreateManagers puts both managers in place, and the tests then reach them through
 * their static instances. Sound cues are judged by the clip names in the runtime's audio history,
 * music by the state of its audio source.
 */
using Engine.Core;
using Mosaro;

namespace Tests.TileMatch;

public sealed class AudioTests : IDisposable
{
    readonly TileWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Evaluated afresh at each use, so it shows the history as it stands at the assertion.
    /// </summary>
    static IEnumerable<string> Played => Runtime.Current.Audio.History.Select(p => p.Clip);

    /// <summary>
    /// Clears the history after creating the managers, so a test counts only the cues it asks for
    /// itself.
    /// </summary>
    static SoundManager Sounds()
    {
        TileAudio.CreateManagers();
        Runtime.Current.Audio.ClearHistory();
        return SoundManager.instance;
    }

    [Fact]
    public void WithSoundOffNoCuePlays()
    {
        var sm = Sounds();
        Config.isSound = false;
        sm.PlaySound_Click(); sm.PlaySound_Notification(); sm.PlaySound_BlockClick(); sm.PlaySound_Voice(1);
        Assert.Empty(Played);
        // The same manager plays again once the flag is back, so the flag is read at each call. A
        // history of one clip also shows that the four muted cues were dropped, not queued.
        Config.isSound = true;
        sm.PlaySound_Notification();
        Assert.Equal(new[] { "notification" }, Played);
    }

    /// <summary>
    /// Voice numbers start at 1: 1 and 5 are the ends of the range, 0 and 6 lie just outside. A
    /// null clip means that nothing may play.
    /// </summary>
    [Theory]
    [InlineData(1, "cheer")]
    [InlineData(5, "notification")]
    [InlineData(0, null)]
    [InlineData(6, null)]
    [InlineData(-3, null)]
    public void VoiceNumbersOutsideTheClipsPlayNothing(int index, string clip)
    {
        Sounds().PlaySound_Voice(index);
        Assert.Equal(clip is null ? Array.Empty<string>() : new[] { clip }, Played);
    }

    [Fact]
    public void MusicOffAndOnResumesTheSameTrack()
    {
        TileAudio.CreateManagers();
        var music = MusicManager.instance;
        music.PlayMusicBG();
        var first = music.audioMusic.Clip;
        Assert.NotNull(first);
        Assert.True(music.audioMusic.Loop && music.audioMusic.IsPlaying);
        music.StopMusicBG();
        Assert.False(music.audioMusic.IsPlaying);
        // The first pass stops music that is already stopped, which must do no harm. Only the clip
        // left after the fifth restart is compared, by reference.
        for (int i = 0; i < 5; i++) { music.StopMusicBG(); music.PlayMusicBG(); }
        Assert.Same(first, music.audioMusic.Clip);
    }

    [Fact]
    public void WithMusicOffNoTrackIsChosen()
    {
        TileAudio.CreateManagers();
        Config.isMusic = false;
        MusicManager.instance.PlayMusicBG();
        Assert.Null(MusicManager.instance.audioMusic.Clip);
        // The log line accompanies the choice of a track, so its absence shows that the switch is
        // tested before choosing.
        Assert.False(world.Lines.Contains("random play"));
    }

    [Fact]
    public void AnEmptyMusicListPlaysNothing()
    {
        TileAudio.CreateManagers();
        MusicManager.instance.listBgMusic.Clear();
        MusicManager.instance.PlayMusicBG();
        Assert.False(MusicManager.instance.audioMusic.IsPlaying);
    }

    [Fact]
    public void ASecondPairReplacesTheFirstAndOnlyOneTrackPlays()
    {
        TileAudio.CreateManagers();
        var oldMusic = MusicManager.instance;
        var oldSound = SoundManager.instance;
        oldMusic.PlayMusicBG();
        TileAudio.CreateManagers();
        MusicManager.instance.PlayMusicBG();
        // Gives the engine a frame to finish removing the old pair before the checks.
        world.Host.Step();
        Assert.NotSame(oldMusic, MusicManager.instance);
        // Both variables still hold their objects; the engine's == reports a destroyed object as
        // equal to null.
        Assert.True(oldMusic == null && oldSound == null);
        Assert.Single(Object.FindObjectsOfType<MusicManager>());
        Assert.True(MusicManager.instance.audioMusic.IsPlaying);
    }

    [Fact]
    public void ManagersSurviveASceneLoad()
    {
        // The scene builds nothing, so managers found after the load can only be the ones created
        // before it.
        Runtime.Current.Scenes.AddToBuild(new SceneDefinition("Other", _ => { }));
        TileAudio.CreateManagers();
        Runtime.Current.Scenes.Load("Other");
        world.Host.Step(2);
        Assert.True(SoundManager.instance && MusicManager.instance);
    }
}

/// <summary>
/// A type in this namespace wins over one brought in by a using, so the short name Object means
/// this class here, and "file" hides it from the other tests.
/// </summary>
file static class Object
{
    public static T[] FindObjectsOfType<T>() where T : class => SceneObject.FindObjectsOfType<T>();
}
