using System.Net;
using System.Text;
using Tests.Services;
using Tests.Startup;
using VarkMobileAds;

namespace Tests.Frame;

public class RemoteConfigurationTests
{
    const string UrlError = "URL error- khả năng ko có mạng hoặc bị lỗi Url -> Skip to CheckATT";
    const string ContentError = "Request error - nội dung file sai -> Skip to CheckATT";

    static readonly List<string> SeenPaths = new();

    static async Task Serve(HttpListenerContext context, CancellationToken stopping)
    {
        lock (SeenPaths) SeenPaths.Add(context.Request.RawUrl);
        var id = context.Request.QueryString["id"];
        byte[] body = id switch
        {
            "valid" or "file id&x" => Encoding.UTF8.GetBytes(RemoteDocuments.Valid),
            "review1" => Encoding.UTF8.GetBytes(RemoteDocuments.ReviewOn),
            "review2" => Encoding.UTF8.GetBytes(RemoteDocuments.ReviewTwo),
            "html" => Encoding.UTF8.GetBytes(RemoteDocuments.Html),
            "array" => Encoding.UTF8.GetBytes(RemoteDocuments.Array),
            "types" => Encoding.UTF8.GetBytes(RemoteDocuments.WrongTypes),
            "bom" => RemoteDocuments.WithBom,
            "empty" => System.Array.Empty<byte>(),
            _ => null,
        };
        if (id == "stall")
        {
            await Task.Delay(TimeSpan.FromSeconds(30), stopping);
            return;
        }
        if (body is null) { context.Response.StatusCode = 404; body = Encoding.UTF8.GetBytes("Not Found"); }
        await context.Response.OutputStream.WriteAsync(body, stopping);
    }

    /// <summary>Starts the app against a base address and steps (in real time, for the network) until start-up is done.</summary>
    static AppHost StartWith(string urlBase, string fileId, string extra = "")
    {
        var app = new AppHost($"{{\"url_Base\": \"{urlBase}\", \"url_Data\": \"{fileId}\", \"sceneLoad_review\": \"AdsTest\"{extra}}}");
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            app.Host.Step();
            if (LoadData_ATT.instance is { myStatus: Status.done }) break;
            if (LoadData_ATT.instance is { myStatus: Status.loadData }) Thread.Sleep(5);
        }
        app.Host.Step(2);
        return app;
    }

    [Theory]
    [InlineData("valid", null, true, false, "Qen_Choose")]
    [InlineData("review1", null, true, true, "AdsTest")]
    [InlineData("review2", null, true, false, "Qen_Choose")]
    [InlineData("bom", null, true, true, "AdsTest")]
    [InlineData("types", null, true, false, "Qen_Choose")]
    [InlineData("missing", ContentError, false, false, "Qen_Choose")]
    [InlineData("empty", ContentError, false, false, "Qen_Choose")]
    [InlineData("html", ContentError, false, false, "Qen_Choose")]
    [InlineData("array", ContentError, false, false, "Qen_Choose")]
    public void DownloadOutcomes(string fileId, string warning, bool parsed, bool review, string startScene)
    {
        using var server = new LoopbackHttpServer(Serve);
        using var app = StartWith(server.BaseUrl, fileId);
        var controller = LoadData_ATT.instance;
        var warnings = app.Lines.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Warning).Select(l => l.Message).ToList();
        if (warning is null) Assert.DoesNotContain(warnings, w => w == UrlError || w == ContentError);
        else Assert.Contains(warning, warnings);
        Assert.Equal(parsed, controller.isDone);
        Assert.Equal(review, Constants.isReview);
        Assert.Equal(review, controller.isReview);
        Assert.Equal(startScene, app.ActiveScene);
        if (!parsed)
        {
            // The skip path leaves the asset as built: no ids replaced, no draw.
            Assert.True(controller.isDataChange);
            Assert.Equal(0, controller.adSettings.banAds);
            Assert.Equal("", controller.adSettings.advertisers[1].platforms[0].appId);
        }
    }

    [Fact]
    public void AValidDocumentIsCopiedIntoTheSettingsAndTheFileIdIsEscaped()
    {
        using var server = new LoopbackHttpServer(Serve);
        using var app = StartWith(server.BaseUrl, "file id&x");
        lock (SeenPaths) Assert.Contains("/uc?export=download&id=file%20id%26x", SeenPaths);
        var s = LoadData_ATT.instance.adSettings;
        Assert.Equal(2, s.banAds);
        Assert.Equal(5, s.Qen_EventChoice);
        Assert.Equal(30, s.percentCall);
        Assert.Equal("ca-app-remote", s.admob_Android_gameID);
        Assert.Equal("o1", s.admob_Android_OpenAd);
        Assert.Equal("", s.admob_Android_nativeID);
        var first = s.advertisers[1].platforms[0];
        Assert.Equal(("Remote", "ca-app-remote", "b1", "i1", "r1", "o1"), (first.gameName, first.appId, first.bannerId, first.interstitialId, first.rewardedId, first.appOpenId));
        Assert.Equal(("Second", "4242"), (s.advertisers[4].platforms[0].gameName, s.advertisers[4].platforms[0].appId));
        Assert.False(LoadData_ATT.instance.isDataChange);
    }

    [Fact]
    public void ARefusedConnectionTakesTheUrlErrorSkipPath()
    {
        using var app = StartWith($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/", "valid");
        Assert.Contains(app.Lines.Lines, l => l.Message == UrlError);
        Assert.False(LoadData_ATT.instance.isDone);
        Assert.Equal("Qen_Choose", app.ActiveScene);
    }

    [Fact]
    public void AStalledServerTripsTheTimeOutAndStartUpGoesOn()
    {
        using var server = new LoopbackHttpServer(Serve);
        using var app = StartWith(server.BaseUrl, "stall");
        Assert.Contains(app.Lines.Lines, l => l.Message == UrlError);
        Assert.Contains(app.Lines.Lines, l => l.Message.Contains("timed out"));
        Assert.Equal(Status.done, LoadData_ATT.instance.myStatus);
        Assert.Equal("Qen_Choose", app.ActiveScene);
    }

    [Theory]
    [InlineData("", "id")]
    [InlineData("http://127.0.0.1:1/", "")]
    public void AnEmptyBaseOrFileIdMakesNoRequest(string urlBase, string fileId)
    {
        Assert.Null(LoadData_ATT.RemoteUrl(urlBase, fileId));
    }

    [Fact]
    public void AFileIdWithoutABaseAddressSkipsWithoutARequest()
    {
        using var app = StartWith("", "valid");
        Assert.Contains(app.Lines.Lines, l => l.Message == UrlError);
        Assert.False(LoadData_ATT.instance.isDone);
        Assert.Equal("Qen_Choose", app.ActiveScene);
    }

    [Theory]
    [InlineData("\"\"")]
    [InlineData("\"Boot\"")]
    [InlineData("\"Nowhere\"")]
    public void InReviewModeAReviewStartSceneTheStartUpMayNotOpenIsRefusedAndTheHubOpens(string name)
    {
        using var server = new LoopbackHttpServer(Serve);
        using var app = StartWith(server.BaseUrl, "review1", ", \"sceneLoad_review\": " + name);
        Assert.True(Constants.isReview);
        Assert.Equal("Qen_Choose", app.ActiveScene);
        Assert.Contains(app.Lines.Lines, l => l.Level == Engine.Logging.LogLevel.Error &&
            l.Message.StartsWith($"Start-up: sceneLoad_review names {name}, which is not a scene"));
    }
}
