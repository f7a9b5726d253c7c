using Engine.Core;
using Frame.Ads;
using Tests.Frame.Startup;
using VarkMobileAds;

namespace Tests.Frame;

public class BootstrapTests
{
    [Fact]
    public void AfterStartUpTheSdkIsInitialisedAndTheBannerIsUpAtTheTop()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Advance(0.6f);
        Assert.True(Advertisements.Instance.IsInitialized);
        Assert.True(SimulatedAdNetwork.Instance.IsBannerShowing);
        Assert.Equal(BannerPosition.TOP, SceneObject.FindObjectOfType<AdBannerStrip>().Position);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheBootstrapInterstitialNeverShowsInReviewMode(bool review, bool expectShown)
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("LoadScene"));
        var controller = LoadData_ATT.instance;
        controller.isShowInter = true;
        Assert.True(app.StepUntilScene("Qen_Choose"));
        Constants.isReview = review;
        app.Host.Advance(1.5f);
        app.Runtime.Scenes.Load("Qen_Choose");
        app.Host.Advance(0.3f);
        Assert.Equal(expectShown, SimulatedAdNetwork.FullScreenShowing);
    }

    [Fact]
    public void ABannerSwitchedOffOnTheControllerIsNeitherShownNorHidden()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("LoadScene"));
        LoadData_ATT.instance.isBanner = false;
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Advance(0.6f);
        Assert.False(SimulatedAdNetwork.Instance.IsBannerShowing);
    }

    [Fact]
    public void WithAnInitVarkTheControllersBootstrapStandsAside()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("LoadScene"));
        var vark = new SceneObject("Init_Vark").AddComponent<Init_Vark>();
        vark.isBanner = false;
        vark.isFixTimeScale = true;
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Advance(0.6f);
        Assert.DoesNotContain(app.Lines.Lines, l => l.Message == "init Ads");
        Assert.True(Advertisements.Instance.IsInitialized);
        Assert.False(SimulatedAdNetwork.Instance.IsBannerShowing);
        Assert.Same(vark, Init_Vark.instance);

        var copy = new SceneObject("Init_Vark copy").AddComponent<Init_Vark>();
        app.Host.Step();
        Assert.True(copy == null);
        Time.TimeScale = 0;
        app.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheAppOpenAdOfTheControllerShowsAfterStartUpWhenAsked()
    {
        using var app = new AppHost();
        Assert.True(app.StepUntilScene("LoadScene"));
        LoadData_ATT.instance.isShowOpenAd = true;
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Advance(1.5f);
        Assert.Equal(AdKind.AppOpen, SimulatedAdNetwork.Instance.FullScreenKind);
        Assert.Equal(1, SimulatedAdNetwork.Instance.LoadRequests(AdKind.AppOpen));
    }
}
