/*
 * Checks the hub screen on a headless app: which game entries can be used, and whether the title
 * stays in view. The expected entries come from AppSetup.Games and the scene list, so a game added
 * there is checked as well, but the fixed button count must then be raised.
 */
using Engine.Core;
using Engine.UI;

namespace Tests.Frame.Startup;

public class HubTests
{
    [Fact]
    public void EveryGameHasAnEntryAndEntriesWithoutScenesAreDisabled()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Step();
        var buttons = SceneObject.FindObjectsOfType<Button>().Where(b => b.Name.StartsWith("Game ")).ToList();
        Assert.Equal(5, buttons.Count);
        // An entry is enabled exactly when its scene has an index in the build; a negative index
        // means the scene is not there.
        foreach (var entry in global::Frame.AppSetup.Games.Select(g => g.Hub))
            Assert.Equal(app.Runtime.Scenes.IndexOf(entry.Scene) >= 0, buttons.Single(b => b.Name == "Game " + entry.Title).Interactable);
        var soon = global::Frame.AppSetup.Games.Select(g => g.Hub).FirstOrDefault(e => app.Runtime.Scenes.IndexOf(e.Scene) < 0);
        // When every game has its scene there is no disabled entry to tap, and the test ends here
        // as passed.
        if (soon is null) return;
        // The tap itself must land; what the disabled button must not do is leave the hub.
        Assert.True(app.Host.TapObject("Game " + soon.Title));
        app.Host.Step(2);
        Assert.Equal("Qen_Choose", app.ActiveScene);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 900)]
    [InlineData(400, 1000)]
    public void HubTitleStaysOnScreenAtAnyWindowShape(int width, int height)
    {
        using var app = new AppHost();
        // The window is resized before the hub loads, so the hub opens at the tested shape.
        app.Host.Resize(width, height);
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Step();
        var title = SceneObject.Find("Title");
        var at = Engine.Hosting.ScreenPoints.Of(app.Runtime, title).Value;
        Assert.InRange(at.X, 0, width);
        Assert.InRange(at.Y, 0, height);
    }
}
