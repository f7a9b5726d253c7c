using Tests.Frame.Startup;
using VarkMobileAds;

namespace Tests.Frame;

public class CopyRulesTests
{
    static AdSettings FreshAsset() => new()
    {
        advertisers = Enumerable.Range(0, 5).Select(_ => new AdvertiserEntry()).ToList(),
        admob_Android_gameID = "built-in-1", admob_Android_gameID2 = "built-in-2",
    };

    static LoadData_ATT StartedController(AppHost app, AdSettings asset)
    {
        Assert.True(app.StepUntilScene("Qen_Choose"));
        var controller = LoadData_ATT.instance;
        controller.adSettings = asset;
        return controller;
    }

    /// <summary>Runs the review step once on a document, as after a download.</summary>
    static void RunReviewStep(AppHost app, LoadData_ATT controller, Qen_DATA document, bool dataChange)
    {
        controller.url_Data = "id";
        controller.data = document;
        controller.isDataChange = dataChange;
        controller.myStatus = Status.checkReview;
        controller.isWorking = false;
        app.Host.Step();
        controller.isWorking = true;
    }

    [Theory]
    [InlineData(3, 3, false, false)]
    [InlineData(3, 4, false, true)]
    [InlineData(5, 2, true, true)]
    [InlineData(0, 0, true, true)]
    public void TheDocumentReplacesTheSettingsOnlyWhenNewerOrAskedTo(int assetVersion, int remoteVersion, bool dataChange, bool applied)
    {
        using var app = new AppHost();
        var asset = FreshAsset();
        asset.Qen_EventChoice = assetVersion;
        var controller = StartedController(app, asset);
        var document = new Qen_DATA { isReview_GG = 1, Qen_EventChoice = remoteVersion, banAds = 3, percentCall = 70, admob_Android_gameID = "remote" };
        RunReviewStep(app, controller, document, dataChange);
        Assert.True(Constants.isReview);
        Assert.Equal(Status.checkATT, controller.myStatus);
        Assert.Equal(applied ? 3 : 0, asset.banAds);
        Assert.Equal(applied ? remoteVersion : assetVersion, asset.Qen_EventChoice);
        Assert.Equal(applied ? 70 : 30, asset.percentCall);
        Assert.Equal(applied ? "remote" : "built-in-1", asset.admob_Android_gameID);
        Assert.Equal(!applied && dataChange, controller.isDataChange);
    }

    [Fact]
    public void SetOneNeedsAnAppIdAndNativeIdsAreNeverCopied()
    {
        using var app = new AppHost();
        var asset = FreshAsset();
        var controller = StartedController(app, asset);
        controller.Get_Admob_Data(new Qen_DATA
        {
            admob_Android_gameID = "", admob_Android_bannerID = "ignored",
            admob_ios_gameID = "ios-app", admob_ios_nativeID = "native", admob_ios_openAdID = "ios-open",
            admod_android2_enable = true, admob_Android_gameID2 = "remote-2", admob_Android_nativeID2 = "native-2",
        });
        Assert.Equal("built-in-1", asset.admob_Android_gameID);
        Assert.Equal("", asset.admob_Android_bannerID);
        Assert.Equal("ios-app", asset.admob_ios_gameID);
        Assert.Equal("ios-open", asset.admob_ios_OpenAd);
        Assert.Equal("ios-app", asset.advertisers[1].platforms[1].appId);
        Assert.Equal("", asset.admob_ios_nativeID);
        Assert.True(asset.admod_android2_enable);
        Assert.Equal("remote-2", asset.admob_Android_gameID2);
        Assert.Equal("", asset.admob_Android_nativeID2);
        Assert.Equal(30, asset.percentCall);
        Assert.Contains(app.Lines.Lines, l => l.Message == "data.admob_ios_gameID != null ");
    }

    [Fact]
    public void AFalseSetTwoFlagLeavesSetTwoAndAZeroSecondNetworkIdLeavesItsEntry()
    {
        using var app = new AppHost();
        var asset = FreshAsset();
        asset.admod_android2_enable = true;
        var controller = StartedController(app, asset);
        controller.Get_Admob_Data(new Qen_DATA { admod_android2_enable = false, admob_Android_gameID2 = "remote-2" });
        controller.Get_Vemo_Data(new Qen_DATA { vemo_android_ID = 0, vemo_android_Name = "ignored", vemo_ios_ID = 77, vemo_ios_Name = "Second" });
        Assert.True(asset.admod_android2_enable);
        Assert.Equal("built-in-2", asset.admob_Android_gameID2);
        Assert.Equal("", asset.advertisers[4].platforms[0].gameName);
        Assert.Equal(("Second", "77"), (asset.advertisers[4].platforms[1].gameName, asset.advertisers[4].platforms[1].appId));
    }

    [Theory]
    [InlineData(0.001f, "built-in-2")]
    [InlineData(0f, "built-in-1")]
    public void TheDrawPicksSetTwoOnlyBelowThePercentage(float aboveDraw, string expected)
    {
        using var app = new AppHost();
        var asset = FreshAsset();
        asset.admod_android2_enable = true;
        var controller = StartedController(app, asset);
        var random = app.Runtime.Random;
        random.Reseed(42);
        float draw = random.Range(0f, 100f);
        random.Reseed(42);
        asset.percentCall = draw + aboveDraw;
        controller.Switch_Admob_1vs2();
        Assert.Equal(expected, asset.advertisers[1].platforms[0].appId);
        Assert.Contains(app.Lines.Lines, l => l.Message == "Switch android Admob");
    }

    [Fact]
    public void WithoutSetTwoEnabledNoDrawIsMade()
    {
        using var app = new AppHost();
        var asset = FreshAsset();
        var controller = StartedController(app, asset);
        controller.Switch_Admob_1vs2();
        Assert.Equal("", asset.advertisers[1].platforms[0].appId);
        Assert.DoesNotContain(app.Lines.Lines, l => l.Message == "Switch android Admob");
    }

    [Fact]
    public void AnAssetWithoutAdvertiserEntriesIsReportedNotFatal()
    {
        using var app = new AppHost();
        var asset = new AdSettings();
        var controller = StartedController(app, asset);
        controller.Get_Admob_Data(new Qen_DATA { admob_Android_gameID = "remote" });
        Assert.Equal("remote", asset.admob_Android_gameID);
        Assert.Contains(app.Lines.Lines, l => l.Level == Engine.Logging.LogLevel.Warning && l.Message.Contains("no advertiser entry"));
    }

    [Fact]
    public void DocumentKeysMatchExactlyAndWrongTypesKeepDefaults()
    {
        Assert.True(Qen_DATA.TryParse("""{ "isreview_gg": 1, "isReview_GG": "1", "banAds": 2.0, "percentCall": 12.5, "admod_ios2_enable": 1 }""", out var d));
        Assert.Equal(0, d.isReview_GG);
        Assert.Equal(2, d.banAds);
        Assert.Equal(12.5f, d.percentCall);
        Assert.False(d.admod_ios2_enable);
        Assert.False(Qen_DATA.TryParse("   ", out _));
        Assert.False(Qen_DATA.TryParse("42", out _));
    }
}
