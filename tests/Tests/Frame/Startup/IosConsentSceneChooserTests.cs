/*
 * Checks the component that writes the consent line and then opens the start scene for the current
 * mode. Each test lets the normal start-up finish, moves to another scene, adds the chooser to the
 * start-up controller's object and calls CheckATT. The scene change shows two steps later. Review
 * mode and scene names are shared through Constants, so a test must set them after start-up has
 * written its own values.
 */
using Engine.Core;
using VarkMobileAds;

namespace Tests.Frame.Startup;

public class IosConsentSceneChooserTests
{
    static IosConsentSceneChooser ChooserBesideTheController() =>
        LoadData_ATT.instance.SceneObject.AddComponent<IosConsentSceneChooser>();

    /// <summary>
    /// Review mode decides which of the two names is read. The hub opens when that name is empty,
    /// is "LoadScene" or is not a known scene; the other name is not tried, as the row with
    /// "AdsTest" and an empty review name shows.
    /// </summary>
    [Theory]
    [InlineData(false, "AdsTest", "FloorTiles", "AdsTest")]
    [InlineData(true, "AdsTest", "FloorTiles", "FloorTiles")]
    [InlineData(false, "", "FloorTiles", "Qen_Choose")]
    [InlineData(true, "AdsTest", "", "Qen_Choose")]
    [InlineData(true, "AdsTest", "LoadScene", "Qen_Choose")]
    [InlineData(false, "Nowhere", "FloorTiles", "Qen_Choose")]
    public void ItWritesTheConsentLineAndOpensTheStartSceneOfTheMode(bool review, string start, string startReview, string expected)
    {
        using var app = new AppHost($"{{\"sceneLoad\": \"{start}\", \"sceneLoad_review\": \"{startReview}\"}}");
        Assert.True(app.Host.StepUntil(() => LoadData_ATT.instance is { myStatus: Status.done }, 300));
        // Leaving for a scene that no row expects proves that the chooser made the later change.
        app.Runtime.Scenes.Load("TapThree");
        app.Host.Step(2);
        Constants.isReview = review;
        // Start-up may already have written the same line, so only the increase of one is checked.
        int before = app.Lines.Lines.Count(l => l.Message == LoadData_ATT.ConsentNotCheckedLine);

        ChooserBesideTheController().CheckATT();
        app.Host.Step(2);

        Assert.Same(IosConsentSceneChooser.instance, LoadData_ATT.instance.SceneObject.GetComponent<IosConsentSceneChooser>());
        Assert.Equal(before + 1, app.Lines.Lines.Count(l => l.Message == LoadData_ATT.ConsentNotCheckedLine));
        Assert.Equal(expected, app.ActiveScene);
    }

    [Fact]
    public void NamesNotYetTakenFromTheSettingsAreReadRatherThanTakenAsEmpty()
    {
        // Between the review step and the controller's own scene choice the names are still unset.
        using var app = new AppHost("{\"sceneLoad\": \"AdsTest\"}");
        Assert.True(app.Host.StepUntil(() => LoadData_ATT.instance is { myStatus: Status.done }, 300));
        app.Runtime.Scenes.Load("TapThree");
        app.Host.Step(2);
        // Both shared values are cleared, so the name has to be read from the settings again. If
        // null were taken as an empty name, the hub would open instead of "AdsTest".
        Constants.adSettings = null;
        Constants.sceneLoad = null;

        ChooserBesideTheController().CheckATT();
        app.Host.Step(2);

        Assert.Equal("AdsTest", app.ActiveScene);
    }
}
