using System.Numerics;
using Engine.Core;
using Frame.Hub;

namespace Tests.Frame;

public class GhepFixingTests
{
    [Fact]
    public void OneListedObjectGoesPerPositionPerFrameAndDuplicatesLoseOnlyOne()
    {
        using var world = new AdsWorld(initialize: false);
        new SceneObject("A"); new SceneObject("B"); new SceneObject("B");
        var fixer = new SceneObject("Fixer").AddComponent<Ghep_Fixing>();
        fixer.txtName2Kill = new List<string> { "A", "B", "Late" };
        world.Host.Step();
        Assert.Null(SceneObject.Find("A"));
        Assert.Equal(2, SceneObject.FindObjectsOfType<Transform>().Count(t => t.SceneObject.Name == "B"));
        world.Host.Step();
        Assert.Single(SceneObject.FindObjectsOfType<Transform>(), t => t.SceneObject.Name == "B");
        Assert.Equal(new[] { "Late" }, fixer.txtName2Kill);
        world.Host.Step(3);
        var late = new SceneObject("Late");
        SceneObject.DontDestroyOnLoad(late);
        world.Host.Step();
        Assert.True(late == null);
        Assert.Empty(fixer.txtName2Kill);
    }

    [Theory]
    [InlineData(0f, -9.81f)]
    [InlineData(-20f, -20f)]
    public void GravityIsSetOnlyWhenNotZero(float gravity, float expected)
    {
        using var world = new AdsWorld(initialize: false);
        world.Host.Runtime.Physics.Gravity = new Vector2(0, -9.81f);
        new SceneObject("Fixer").AddComponent<Ghep_Fixing>().Gravity2d = gravity;
        world.Host.Step();
        Assert.Equal(new Vector2(0, expected), world.Host.Runtime.Physics.Gravity);
    }
}
