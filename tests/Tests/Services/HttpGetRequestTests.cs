using System.Net;
using System.Text;
using Engine.Net;

namespace Tests.Services;

public sealed class HttpGetRequestTests : IDisposable
{
    private readonly LoopbackHttpServer server = new LoopbackHttpServer(Respond);

    public void Dispose() => server.Dispose();

    [Fact]
    public void SuccessfulGetReturnsTheBody()
    {
        var request = new HttpGetRequest(server.BaseUrl + "ok", TimeSpan.FromSeconds(10));
        WaitUntilDone(request);

        Assert.True(request.Succeeded);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("hello, wörld", request.Text);
        Assert.Null(request.Error);
        Assert.False(request.TimedOut);
    }

    [Fact]
    public void ErrorStatusFailsWithTheStatusLine()
    {
        var request = new HttpGetRequest(server.BaseUrl + "missing", TimeSpan.FromSeconds(10));
        WaitUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("HTTP/1.1 404 Not Found", request.Error);
        Assert.Equal("no such page", request.Text);
    }

    [Fact]
    public void LeadingByteOrderMarkIsRemoved()
    {
        var request = new HttpGetRequest(server.BaseUrl + "bom", TimeSpan.FromSeconds(10));
        WaitUntilDone(request);

        Assert.True(request.Succeeded);
        Assert.Equal("{\"a\":1}", request.Text);
    }

    [Fact]
    public void StalledResponseTimesOut()
    {
        var request = new HttpGetRequest(server.BaseUrl + "stall", TimeSpan.FromSeconds(0.5));
        WaitUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.True(request.TimedOut);
        Assert.Equal(0, request.StatusCode);
        Assert.Equal("timed out after 0.5 s", request.Error);
    }

    [Fact]
    public void RefusedConnectionFailsWithoutStatus()
    {
        int port = LoopbackHttpServer.FreePort();
        var request = new HttpGetRequest($"http://127.0.0.1:{port}/", TimeSpan.FromSeconds(10));
        WaitUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.False(request.TimedOut);
        Assert.Equal(0, request.StatusCode);
        Assert.StartsWith("connection refused: ", request.Error);
    }

    [Fact]
    public void AbortFinishesARunningRequestAtOnce()
    {
        var request = new HttpGetRequest(server.BaseUrl + "stall", TimeSpan.FromSeconds(10));
        request.Abort();

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Equal("aborted", request.Error);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    [InlineData("/relative/path")]
    [InlineData("")]
    [InlineData(null)]
    public void OnlyHttpAndHttpsAreAllowed(string url)
    {
        var request = new HttpGetRequest(url, TimeSpan.FromSeconds(10));

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Equal(0, request.StatusCode);
        Assert.StartsWith("unsupported URL", request.Error);
    }

    private static void WaitUntilDone(HttpGetRequest request)
    {
        for (int waited = 0; !request.IsDone && waited < 10_000; waited += 10)
        {
            Thread.Sleep(10);
        }

        Assert.True(request.IsDone, "request did not finish within 10 s");
    }

    private static async Task Respond(HttpListenerContext context, CancellationToken stopping)
    {
        HttpListenerResponse response = context.Response;
        byte[] body;
        switch (context.Request.Url.AbsolutePath)
        {
            case "/ok":
                body = Encoding.UTF8.GetBytes("hello, wörld");
                break;
            case "/bom":
                body = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"a\":1}")).ToArray();
                break;
            case "/stall":
                await Task.Delay(3000, stopping);
                body = Encoding.UTF8.GetBytes("too late");
                break;
            default:
                response.StatusCode = 404;
                body = Encoding.UTF8.GetBytes("no such page");
                break;
        }

        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body, stopping);
    }
}
