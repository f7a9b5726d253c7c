/*
 * Follows the start-up from "LoadScene" to the first real scene by stepping a headless host frame
 * by frame. The controller moves through checkReview, checkATT, goNextScene and done, one status
 * per frame, and the tests read its fields, the active scene and the log on the way. The
 * controller outlives scene loads and stays reachable through LoadData_ATT.instance. Other tests
 * cover logging, refused scene names, the bootstrap copies and a second controller.
 */
using Engine.Core;
using VarkMobileAds;

namespace Tests.Frame.Startup;

public class StartupSequenceTests
{
    [Fact]
    public void WithoutAFileIdTheStartSceneLoadsInTheFourthFrameWithReviewOff()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("LoadScene"));
        var controller = LoadData_ATT.instance;
        Assert.NotNull(controller);
        Assert.True(controller.objLoading.ActiveSelf);
        var seen = new List<Status>();
        // The status is read after each step, so the list shows what each of the three frames left
        // behind while the scene stayed the same.
        for (int frame = 1; frame <= 3; frame++)
        {
            app.Host.Step();
            seen.Add(controller.myStatus);
            Assert.Equal("LoadScene", app.ActiveScene);
        }
        Assert.Equal(new[] { Status.checkReview, Status.checkATT, Status.goNextScene }, seen);
        app.Host.Step();
        Assert.Equal("Qen_Choose", app.ActiveScene);
        Assert.Equal(Status.done, controller.myStatus);
        Assert.False(Constants.isReview);
        Assert.False(controller.isReview);
        Assert.True(controller.isDone);
        Assert.False(controller.isDataChange);
        Assert.False(controller.objLoading.ActiveSelf);
        Assert.Equal("Qen_Choose", controller.strSceneLoad);
    }

    [Fact]
    public void LogLinesAppearInStepOrderWhenLoggingStaysOn()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        var lines = app.Lines.Lines.Select(l => l.Message).ToList();
        int att = lines.IndexOf("Vemo iOS Support: App Tracking Transparency status not checked, because the platform is not iOS.");
        int review = lines.IndexOf("Constants.isReview = False");
        // IndexOf gives -1 for a missing line, so a review index above a non-negative consent
        // index proves that both lines exist and are in order.
        Assert.True(att >= 0 && review > att);
    }

    [Fact]
    public void TheFirstSceneSwitchesLoggingOffAndAimsAtSixtyFrames()
    {
        // Without the lock on logging the first scene is able to switch it off. The sink stays
        // attached, so the missing review line below shows that nothing was logged.
        using var app = new AppHost(keepLogging: false);
        Assert.True(app.StepUntilScene("LoadScene"));
        Assert.False(Engine.Logging.Log.Enabled);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.True(app.StepUntilScene("Qen_Choose"));
        Assert.DoesNotContain(app.Lines.Lines, l => l.Message.StartsWith("Constants.isReview"));
    }

    /// <summary>
    /// The first value is raw JSON and goes into the settings unquoted; the second is how the error
    /// message shows it, with "none" for null and quotes around text, even empty text.
    /// </summary>
    [Theory]
    [InlineData("null", "none")]
    [InlineData("\"\"", "\"\"")]
    [InlineData("\"Boot\"", "\"Boot\"")]
    [InlineData("\"LoadScene\"", "\"LoadScene\"")]
    [InlineData("\"Qen_Choose2\"", "\"Qen_Choose2\"")]
    public void AStartSceneTheStartUpMayNotOpenIsRefusedByNameAndTheHubOpens(string json, string shown)
    {
        using var app = new AppHost("{\"sceneLoad\": " + json + "}");
        Assert.True(app.StepUntilScene("LoadScene"));
        var controller = LoadData_ATT.instance;
        // Four steps are the same number a good name needs, so a refused name costs no extra
        // frame.
        app.Host.Step(4);
        Assert.Equal("Qen_Choose", app.ActiveScene);
        Assert.Equal(Status.done, controller.myStatus);
        Assert.False(controller.objLoading.ActiveSelf);
        Assert.Equal("Qen_Choose", controller.strSceneLoad);
        Assert.Contains(app.Lines.Lines, l => l.Level == Engine.Logging.LogLevel.Error &&
            l.Message == $"Start-up: sceneLoad names {shown}, which is not a scene the start-up can open; opening \"Qen_Choose\" instead");

        // The play button must use the replaced name too, not go back to the refused one.
        controller.btnGoPlay();
        app.Host.Step(2);
        Assert.Equal("Qen_Choose", app.ActiveScene);
    }

    [Fact]
    public void TheBootstrapPollsUntilDoneAndActsOncePerCopy()
    {
        using var app = new AppHost();
        int Acted() => app.Lines.Lines.Count(l => l.Message == "init Ads");
        Assert.True(app.StepUntilScene("Qen_Choose"));
        // The copies have not acted when the hub first shows; they poll, so some time has to pass
        // before the count is read.
        Assert.Equal(0, Acted());
        app.Host.Advance(0.5f);
        // Copies: the load of "LoadScene" itself, the consent step, and the load of the start scene.
        Assert.Equal(3, Acted());
        // Loading the hub again brings one more copy, which raises the total from 3 to 4 and shows
        // that the earlier copies do not act twice.
        app.Runtime.Scenes.Load("Qen_Choose");
        app.Host.Advance(0.5f);
        Assert.Equal(4, Acted());
    }

    [Fact]
    public void ASecondStartUpControllerDestroysItself()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        var first = LoadData_ATT.instance;
        app.Runtime.Scenes.Load("LoadScene");
        // Five steps are one more than a fresh controller needs to leave "LoadScene". The scene is
        // still active afterwards, so the second controller did not run its sequence and the
        // first, already done, did not repeat its own.
        app.Host.Step(5);
        Assert.Same(first, LoadData_ATT.instance);
        Assert.Single(SceneObject.FindObjectsOfType<LoadData_ATT>());
        Assert.Equal("LoadScene", app.ActiveScene);
    }
}
