using Engine.Core;
using Frame.Hub;
using Tests.Frame.Startup;
using VarkMobileAds;

namespace Tests.Frame;

public class GoToSceneTests
{
    sealed class StepLog : Behaviour
    {
        public readonly List<string> fired = new();
        public void Mark(string what) => fired.Add(what);
    }

    /// <summary>The app, plus a test scene "Sequenced" holding a sequencer with six steps and both review events.</summary>
    static (AppHost app, Func<StepLog> log) AppWithSequencedScene()
    {
        var app = new AppHost();
        app.Runtime.Scenes.AddToBuild(new SceneDefinition("Sequenced", _ =>
        {
            var log = new SceneObject("Log").AddComponent<StepLog>();
            var seq = new SceneObject("GoToScene").AddComponent<GoToScene>();
            seq.eventReview_on.AddPersistent(log, l => l.Mark("review on"));
            seq.eventReview_end.AddPersistent(log, l => l.Mark("review end"));
            seq.eventGame = Enumerable.Range(0, 6).Select(i =>
            {
                var e = new SceneEvent();
                e.AddPersistent(log, l => l.Mark("step " + i));
                return e;
            }).ToArray();
        }));
        Assert.True(app.StepUntilScene("Qen_Choose"));
        return (app, () => SceneObject.FindObjectOfType<StepLog>());
    }

    static void Open(AppHost app, string scene)
    {
        app.Runtime.Scenes.Load(scene);
        app.Host.Step(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheReviewEventFiresBeforeStepZero(bool review)
    {
        var (app, log) = AppWithSequencedScene();
        using var _app = app;
        Constants.isReview = review;
        Open(app, "Sequenced");
        Assert.Equal(new[] { review ? "review on" : "review end", "step 0" }, log().fired);
    }

    [Fact]
    public void ADelayedNextStepIsFixedWhenScheduledAndOutOfRangeStepsFireNothing()
    {
        var (app, log) = AppWithSequencedScene();
        using var _app = app;
        Open(app, "Sequenced");
        var seq = GoToScene.instance;
        seq.StartEvent(3);
        seq.Start_NextEvent_Delay(2);
        seq.StartEvent(5);
        app.Host.Advance(1.9f);
        Assert.DoesNotContain("step 4", log().fired);
        app.Host.Advance(0.2f);
        Assert.Equal("step 4", log().fired.Last());
        seq.StartEvent(9);
        seq.StartEvent(-1);
        Assert.Equal("step 4", log().fired.Last());
        seq.StartEvent_Delay1s(1);
        app.Host.Advance(1.05f);
        Assert.Equal("step 1", log().fired.Last());
    }

    [Theory]
    [InlineData(false, "H", "S", "HR", "SR", "H")]
    [InlineData(false, "", "S", "HR", "SR", "S")]
    [InlineData(false, "", "", "HR", "SR", null)]
    [InlineData(true, "H", "S", "HR", "SR", "HR")]
    [InlineData(true, "H", "S", "", "SR", "SR")]
    [InlineData(true, "H", "S", "", "", null)]
    public void HomeResolution(bool review, string home, string start, string homeReview, string startReview, string expected)
    {
        var settings = new AdSettings { homeScene = home, sceneLoad = start, homeScene_review = homeReview, sceneLoad_review = startReview };
        Assert.Equal(expected, GoToScene.HomeSceneName(settings, review));
        Assert.Null(GoToScene.HomeSceneName(null, review));
    }

    [Fact]
    public void GoHomeResetsAPausedTimeScaleAndLoadsAfterThreeTenths()
    {
        var (app, _) = AppWithSequencedScene();
        using var _app = app;
        Open(app, "Sequenced");
        Time.TimeScale = 0;
        GoToScene.instance.Go_Home();
        Assert.Equal(1f, Time.TimeScale);
        app.Host.Advance(0.25f);
        Assert.Equal("Sequenced", app.ActiveScene);
        app.Host.Advance(0.1f);
        Assert.Equal("Qen_Choose", app.ActiveScene);
    }

    [Fact]
    public void GoHomeWithBothNamesEmptyLoadsBuildIndexZeroAtOnce()
    {
        var (app, _) = AppWithSequencedScene();
        using var _app = app;
        Open(app, "Sequenced");
        var settings = Constants.adSettings;
        settings.homeScene = "";
        settings.sceneLoad = "";
        GoToScene.instance.Go_Home();
        app.Host.Step();
        Assert.Equal("Boot", app.ActiveScene);
    }

    [Fact]
    public void UnknownNamesAndNextPastTheEndLogAnErrorAndDoNothing()
    {
        var (app, _) = AppWithSequencedScene();
        using var _app = app;
        Open(app, "Sequenced");
        var seq = GoToScene.instance;
        Time.TimeScale = 0.5f;
        seq.loadTheScene("Nowhere");
        Assert.Equal(0.5f, Time.TimeScale);
        seq.OnClick_NextScene();
        app.Host.Advance(0.5f);
        Assert.Equal("Sequenced", app.ActiveScene);
        Assert.Equal(2, app.Lines.Lines.Count(l => l.Level == Engine.Logging.LogLevel.Error && l.Message.StartsWith("GoToScene:")));
        Assert.Equal(-1, GoToScene.sceneIndexFromName("Nowhere"));
        Assert.Equal("Qen_Choose", GoToScene.sceneNameFromIndex(GoToScene.sceneIndexFromName("Qen_Choose")));
    }

    [Fact]
    public void NextSceneKeepsTheTimeScaleAndRateOpensTheStorePage()
    {
        var (app, _) = AppWithSequencedScene();
        using var _app = app;
        var seq = new SceneObject("GoToScene").AddComponent<GoToScene>();
        app.Host.Step();
        Time.TimeScale = 0.5f;
        seq.OnClick_NextScene();
        app.Host.Step();
        Assert.Equal(app.Runtime.Scenes.NameOf(app.Runtime.Scenes.IndexOf("Qen_Choose") + 1), app.ActiveScene);
        Assert.Equal(0.5f, Time.TimeScale);
        seq = new SceneObject("GoToScene").AddComponent<GoToScene>();
        seq.btnRate();
        Assert.Equal("https://play.google.com/store/apps/details?id=" + app.Runtime.Platform.AppIdentifier, app.Runtime.Platform.OpenedUrls.Last());
    }

    [Fact]
    public void HomeWorksWhenTheAppDidNotStartThroughLoadScene()
    {
        using var world = new AdsWorld();
        world.Settings.homeScene = "Empty";
        world.Host.Runtime.Scenes.AddToBuild(new SceneDefinition("Elsewhere", _ => new SceneObject("GoToScene").AddComponent<GoToScene>()));
        world.Host.Runtime.Scenes.Load("Elsewhere");
        world.Host.Step(2);
        Assert.Null(LoadData_ATT.instance);
        GoToScene.instance.Go_Home();
        world.Host.Advance(0.4f);
        Assert.Equal("Empty", world.Host.Runtime.Scenes.ActiveScene.Name);
    }
}
