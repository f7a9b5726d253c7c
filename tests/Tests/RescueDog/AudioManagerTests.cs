/*
 * Covers the music manager that outlives scene loads, and the SetPosition component that places
 * walls at the screen edge. The first tests use a RescueWorld and move between its scenes,
 * checking that one manager and one music source survive. The others use Bare, a host with an
 * empty scene, to look at a component alone. AudioManager.instance is static and so shared between
 * hosts, which is why it is cleared before and after a bare manager is made.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Pelmo;

namespace Tests.RescueDog;

public sealed class AudioManagerTests
{
    [Fact]
    public void The_first_copy_is_kept_across_loads_and_later_copies_remove_themselves_without_a_second_track()
    {
        using var w = new RescueWorld(withLevel: true);
        var first = w.Audio;
        Assert.True(first.musicSource.IsPlaying);
        w.Tap("BtnPlay");
        Assert.Equal("Level", w.ActiveScene);
        w.Runtime.Scenes.Load("Home");
        w.Host.Step(2);
        Assert.Same(first, AudioManager.instance);
        Assert.Single(SceneObject.FindObjectsOfType<AudioManager>());
        Assert.True(first.musicSource.IsPlaying);
        // The log covers the whole run, so a second copy that played even briefly before removing
        // itself would show here.
        Assert.Single(w.Plays("music_rescue"));
        Assert.True(w.Plays("music_rescue").Single().Loop);
    }

    static Engine.Hosting.HeadlessHost Bare(int width = 540, int height = 960)
    {
        // Cleared before the host starts, since a manager left by an earlier test would make the
        // next one a later copy.
        AudioManager.instance = null;
        var host = new Engine.Hosting.HeadlessHost(null, width, height);
        global::Frame.ArtLibrary.Register(host.Runtime.Assets);
        host.Runtime.Scenes.AddToBuild(new SceneDefinition("Empty", _ => { }));
        host.Runtime.Scenes.Load(0);
        host.Step();
        return host;
    }

    [Fact]
    public void Before_any_switch_the_states_are_off_and_the_sources_keep_their_volumes()
    {
        using var host = Bare();
        RescueAudio.CreateManager();
        var fresh = AudioManager.instance;
        Assert.NotNull(fresh);
        Assert.Equal(0, fresh.soundState);
        Assert.Equal(0, fresh.musicState);
        // A state of 0 goes with full volume: untouched switches do not mute.
        Assert.Equal(1f, fresh.buttonAudio.Volume);
        Assert.Equal("music_rescue", fresh.musicSource.Clip.Name);
        AudioManager.instance = null;
    }

    // The kept copy lives to the end of the app, so its track must not run on in the hub or another game.
    [Fact]
    public void The_music_stops_outside_the_rescue_game_and_starts_again_on_return()
    {
        using var w = new RescueWorld();
        var music = w.Audio.musicSource;
        // Leaves for the hub, where the kept source still exists but has to be silent.
        w.Tap("BtnBack");
        Assert.Equal(RescueWorld.Hub, w.ActiveScene);
        Assert.False(music.IsPlaying);
        w.Runtime.Scenes.Load("Home");
        w.Host.Step(2);
        Assert.Same(music, w.Audio.musicSource);
        Assert.True(music.IsPlaying);
        // One play from the start and one from the return, both on the same source.
        Assert.Equal(2, w.Plays("music_rescue").Count());
    }

    [Theory]
    [InlineData(-1f, 540, 960)]
    [InlineData(1f, 540, 960)]
    [InlineData(1f, 1200, 900)]
    public void SetPosition_puts_its_object_half_a_unit_beyond_the_screen_edge(float side, int width, int height)
    {
        using var host = Bare(width, height);
        var camera = new SceneObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.OrthographicSize = 11.04f;
        var wall = new SceneObject("Wall");
        // Starts away from the result on all axes: x is replaced, y is reset to 0 and z is kept.
        wall.Transform.Position = new Vector3(3, 4, 2);
        wall.AddComponent<SetPosition>().side = side;
        host.Step();
        // Half the visible width is the orthographic size times the aspect. 540 by 960 gives 6.21,
        // so the wall sits at 6.71 either side; 1200 by 900 gives 14.72 and 15.22.
        float edge = 11.04f * width / height;
        Assert.Equal(side * (edge + 0.5f), wall.Transform.Position.X, 3);
        Assert.Equal(0f, wall.Transform.Position.Y);
        Assert.Equal(2f, wall.Transform.Position.Z);
    }
}
