using System.Net;
using System.Text;
using Tests.Services;
using Tests.Frame.Startup;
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
            "malformed" => Encoding.UTF8.GetBytes(RemoteDocuments.Malformed),
            "nul" => Encoding.UTF8.GetBytes(RemoteDocuments.Nul),
            "types" => Encoding.UTF8.GetBytes(RemoteDocuments.WrongTypes),
            "bom" => RemoteDocuments.WithBom,
            "empty" => System.Array.Empty<byte>(),
            _ => null,
        };
        if (await ServeHostile(context, id, stopping)) return;
        if (id == "stall")
        {
            await Task.Delay(TimeSpan.FromSeconds(30), stopping);
            return;
        }
        if (body is null) { context.Response.StatusCode = 404; body = Encoding.UTF8.GetBytes("Not Found"); }
        await context.Response.OutputStream.WriteAsync(body, stopping);
    }

    /// <summary>A review-on document padded with blanks to a length in bytes: valid JSON of any size.</summary>
    static byte[] ReviewOnPaddedTo(int length) =>
        Encoding.UTF8.GetBytes(RemoteDocuments.ReviewOn[..^1] + new string(' ', length - RemoteDocuments.ReviewOn.Length) + "}");

    /// <summary>Answers too large or redirected too far or to another scheme; false for every other file id.</summary>
    static async Task<bool> ServeHostile(HttpListenerContext context, string id, CancellationToken stopping)
    {
        var response = context.Response;
        if (id is not null && id.StartsWith("hop") && int.TryParse(id[3..], out int left) && left > 0)
        {
            response.StatusCode = 302;
            response.RedirectLocation = "/uc?export=download&id=hop" + (left - 1);
            return true;
        }
        switch (id)
        {
            case "hop0":
            case "padded-exact":
                await response.OutputStream.WriteAsync(ReviewOnPaddedTo(LoadData_ATT.MaxDocumentBytes), stopping);
                return true;
            case "padded-over":
                var over = ReviewOnPaddedTo(LoadData_ATT.MaxDocumentBytes + 1);
                response.ContentLength64 = over.Length;
                await response.OutputStream.WriteAsync(over, stopping);
                return true;
            case "endless":
                response.SendChunked = true;
                await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("{ \"isReview_GG\": 1"), stopping);
                var blanks = Encoding.UTF8.GetBytes(new string(' ', 8192));
                while (true) await response.OutputStream.WriteAsync(blanks, stopping);
            case "gzip":
            case "gzip-over":
                response.AddHeader("Content-Encoding", "gzip");
                var plain = id == "gzip" ? Encoding.UTF8.GetBytes(RemoteDocuments.ReviewOn) : ReviewOnPaddedTo(300 * 1024);
                using (var packed = new MemoryStream())
                {
                    using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.Optimal)) gzip.Write(plain);
                    await response.OutputStream.WriteAsync(packed.ToArray(), stopping);
                }
                return true;
            case "to-ftp":
                response.StatusCode = 302;
                response.RedirectLocation = "ftp://127.0.0.1/uc?export=download&id=valid";
                return true;
            default:
                return false;
        }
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

    [Theory]
    [InlineData("html", "it is not JSON: '<' is an invalid start of a value.")]
    [InlineData("nul", "it is not JSON: '0x00' is an invalid start of a value.")]
    [InlineData("malformed", "it is not JSON: ")]
    [InlineData("array", "it is a JSON array, not an object")]
    [InlineData("empty", "the text is empty")]
    public void ABodyThatIsNotADocumentIsLoggedWithItsCause(string fileId, string cause)
    {
        using var server = new LoopbackHttpServer(Serve);
        using var app = StartWith(server.BaseUrl, fileId);
        var warnings = app.Lines.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Warning).Select(l => l.Message).ToList();
        int at = warnings.IndexOf(ContentError);
        Assert.True(at >= 0, string.Join("\n", warnings));
        Assert.StartsWith("Remote configuration: the reply is not a JSON object: " + cause, warnings[at + 1]);
        Assert.False(LoadData_ATT.instance.isDone);
        Assert.Equal("Qen_Choose", app.ActiveScene);
    }

    [Fact]
    public void ANegativeContentLengthIsRefusedAtOnceNotWaitedOut()
    {
        using var server = new RawHttpServer("HTTP/1.1 200 OK\r\nContent-Length: -5\r\n\r\n" + RemoteDocuments.ReviewOn);
        using var app = StartWith(server.BaseUrl, "valid");
        var warnings = app.Lines.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Contains(ContentError, warnings);
        // Refused for what it is, not ended by the 10 s time-out (which would read "timed out").
        Assert.Contains("Remote configuration refused: Content-Length '-5' is not a length in bytes", warnings);
        Assert.DoesNotContain(UrlError, warnings);
        Assert.False(Constants.isReview);
        Assert.Equal("Qen_Choose", app.ActiveScene);
    }

    [Theory]
    [InlineData("padded-exact", null)]
    [InlineData("padded-over", "body of 262145 bytes declared, over the limit of 262144 bytes")]
    [InlineData("endless", "body over the limit of 262144 bytes")]
    [InlineData("gzip", null)]
    [InlineData("gzip-over", "body over the limit of 262144 bytes after decompression")]
    [InlineData("hop3", null)]
    [InlineData("hop4", "more than 3 redirects")]
    [InlineData("to-ftp", "redirect to ftp://127.0.0.1/")]
    public void ABodyOverTheLimitOrABadRedirectTakesTheRequestErrorSkipPathNamingTheCause(string fileId, string cause)
    {
        // Every body here turns review on if it is taken: a refusal shows as review off.
        using var server = new LoopbackHttpServer(Serve);
        using var app = StartWith(server.BaseUrl, fileId);
        var warnings = app.Lines.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Warning).Select(l => l.Message).ToList();
        bool taken = cause is null;
        Assert.Equal(taken, Constants.isReview);
        Assert.Equal(taken, LoadData_ATT.instance.isDone);
        Assert.Equal(taken ? "AdsTest" : "Qen_Choose", app.ActiveScene);
        if (taken)
        {
            Assert.DoesNotContain(warnings, w => w == UrlError || w == ContentError || w.StartsWith("Remote configuration refused"));
        }
        else
        {
            Assert.Contains(ContentError, warnings);
            Assert.Contains(warnings, w => w.StartsWith("Remote configuration refused: " + cause));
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
        var started = System.Diagnostics.Stopwatch.StartNew();
        using var app = StartWith(server.BaseUrl, "stall", ", \"url_TimeoutSeconds\": 0.5");
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(8), $"start-up took {started.Elapsed.TotalSeconds:0.0} s, not the settings' 0.5 s limit");
        Assert.Contains(app.Lines.Lines, l => l.Message == UrlError);
        Assert.Contains(app.Lines.Lines, l => l.Message.Contains("timed out"));
        Assert.Equal(Status.done, LoadData_ATT.instance.myStatus);
        Assert.Equal("Qen_Choose", app.ActiveScene);
    }

    [Theory]
    [InlineData(null, 10)]
    [InlineData(0.5f, 0.5)]
    [InlineData(30f, 30)]
    [InlineData(0f, 10)]
    [InlineData(-1f, 10)]
    [InlineData(float.NaN, 10)]
    [InlineData(float.PositiveInfinity, 10)]
    [InlineData(1e30f, 10)]
    public void TheDownloadLimitIsTheSettingsPositiveTimeOutElseTenSeconds(float? setting, double seconds)
    {
        var settings = new AdSettings();
        if (setting is float value) settings.url_TimeoutSeconds = value;
        Assert.Equal(TimeSpan.FromSeconds(seconds), LoadData_ATT.DownloadTimeout(settings));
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
