/*
 * Checks when a requested scene becomes active, what survives a switch and how unknown names are
 * refused. xUnit makes a new instance for each test case, so each starts with its own headless
 * host, scenes A and B in the build, and an empty list that the SceneLoaded handler fills in load
 * order. Tests request a load and then drive frames, with BeginFrame and EndFrame where the moment
 * inside a frame matters and with Step elsewhere.
 */
using Engine.Core;
using Engine.Hosting;

namespace Tests.Core;

public class SceneLoadTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> loaded = new();

    public SceneLoadTests()
    {
        foreach (var name in new[] { "A", "B" })
            host.Runtime.Scenes.AddToBuild(new SceneDefinition(name, _ => new SceneObject("in " + name)));
        host.Runtime.Scenes.SceneLoaded += s => loaded.Add(s.Name);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void SynchronousLoadTakesEffectAtTheEndOfTheFrameAndTheCallerRunsOn()
    {
        host.Runtime.BeginFrame(1 / 60f);
        Assert.True(host.Runtime.Scenes.Load("A"));
        // Load has only accepted the request here; the switch waits for EndFrame, so the name is
        // still empty.
        Assert.Equal("", host.Runtime.Scenes.ActiveScene.Name);
        host.Runtime.EndFrame();
        Assert.Equal("A", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "A" }, loaded);
        Assert.NotNull(SceneObject.Find("in A"));
    }

    [Fact]
    public void AsynchronousLoadCompletesOnALaterFrame()
    {
        host.Runtime.BeginFrame(1 / 60f);
        var op = host.Runtime.Scenes.LoadAsync("B");
        host.Runtime.EndFrame();
        Assert.False(op.IsDone);
        Assert.Equal("", host.Runtime.Scenes.ActiveScene.Name);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("B", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void PersistentObjectsSurviveAndSceneObjectsDoNot()
    {
        host.Runtime.Scenes.Load("A");
        host.Step();
        var keep = new SceneObject("keep");
        SceneObject.DontDestroyOnLoad(keep);
        var inA = SceneObject.Find("in A");
        host.Runtime.Scenes.Load("B");
        host.Step();
        // The local still holds its reference, so this needs SceneObject's own == to count a
        // destroyed object as null. Assert.Null would test the bare reference.
        Assert.True(inA == null);
        Assert.Same(keep, SceneObject.Find("keep"));
        Assert.Equal(new[] { "A", "B" }, loaded);
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData(null)]
    public void UnknownSceneIsRefused(string name)
    {
        Assert.False(host.Runtime.Scenes.Load(name));
        Assert.Null(host.Runtime.Scenes.LoadAsync(name));
        host.Step();
        Assert.Empty(loaded);
    }

    [Fact]
    public void ReloadBuildsTheSceneAgain()
    {
        // Scenes can be loaded by build index too: 1 is B, the second one added in the
        // constructor.
        host.Runtime.Scenes.Load(1);
        host.Step();
        var first = SceneObject.Find("in B");
        host.Runtime.Scenes.Reload();
        host.Step();
        Assert.True(first == null);
        Assert.NotNull(SceneObject.Find("in B"));
    }
}
