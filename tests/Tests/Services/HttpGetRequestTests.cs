/*
 * Runs HttpGetRequest against HTTP servers on the loopback address. A request starts when it is
 * constructed; a test then polls it with WaitUntilDone and reads the result properties. The path
 * in the URL picks the answer, which Respond scripts case by case, while RawHttpServer sends
 * header text that HttpListener would not. Results fall into separate kinds: success, an error
 * status, a timeout, an abort, a failed connection and a refusal by the request's own limits. A
 * status code of 0 means that no response arrived.
 */
using System.Net;
using System.Text;
using Engine.Net;

namespace Tests.Services;

public sealed class HttpGetRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each test has its own server, which Dispose stops.
    /// </summary>
    private readonly LoopbackHttpServer server = new LoopbackHttpServer(Respond);

    public void Dispose() => server.Dispose();

    [Fact]
    public void SuccessfulGetReturnsTheBody()
    {
        var request = new HttpGetRequest(server.BaseUrl + "ok", TimeSpan.FromSeconds(10));
        WaitUntilDone(request);

        Assert.True(request.Succeeded);
        Assert.Equal(200, request.StatusCode);
        // The ö takes two bytes in UTF-8, so decoding byte by byte would fail here.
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
        // An error status still delivers its body when that body is within the size limit; compare
        // the huge-404 row below.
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
        // Shorter than the 3 s that the stall path waits before answering, so the timeout comes
        // first.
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
        // There is no WaitUntilDone here: the request must be done when Abort returns, although
        // the server is still seconds from answering.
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

        // Checked without waiting, because such a URL is turned down in the constructor. Null and
        // malformed text end as a failed request, not as an exception.
        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Equal(0, request.StatusCode);
        Assert.StartsWith("unsupported URL", request.Error);
    }

    /// <summary>
    /// Three redirects are followed: hop/3 passes through 2 and 1 to 0 and arrives, while hop/4
    /// would need a fourth. A body of exactly 262144 bytes passes. The huge-404 row fails by its
    /// status and does not count as refused, but its oversized body is dropped.
    /// </summary>
    [Theory]
    [InlineData("hop/3", true, false, "arrived")]
    [InlineData("hop/4", false, true, "more than 3 redirects")]
    [InlineData("to-ftp", false, true, "redirect to ftp://127.0.0.1/config refused")]
    [InlineData("to-file", false, true, "redirect to file:///etc/passwd refused")]
    [InlineData("exact", true, false, null)]
    [InlineData("declared", false, true, "body of 1200000000 bytes declared, over the limit of 262144 bytes")]
    [InlineData("endless", false, true, "body over the limit of 262144 bytes")]
    [InlineData("gzip-bomb", false, true, "body over the limit of 262144 bytes after decompression")]
    [InlineData("tiny-members", false, true, "body over the limit of 262144 bytes")]
    [InlineData("gzip", true, false, "hello, gzip")]
    [InlineData("huge-404", false, false, "HTTP/1.1 404 Not Found")]
    public void BodiesAndRedirectsAreHeldToTheLimits(string path, bool succeeded, bool refused, string expected)
    {
        // Well under the 10 s limit each: a refusal never waits for the rest of the body.
        var request = new HttpGetRequest(server.BaseUrl + path, TimeSpan.FromSeconds(10));
        WaitUntilDone(request);

        Assert.Equal(succeeded, request.Succeeded);
        Assert.Equal(refused, request.Refused);
        Assert.False(request.TimedOut);
        if (succeeded)
        {
            // A null in the row stands for ExactBody, since an attribute argument must be a
            // constant and the body is built at run time.
            Assert.Equal(expected ?? ExactBody, request.Text);
        }
        else
        {
            // These failures come after response headers have arrived, so unlike a refused
            // connection they carry a status. No partial text is handed out.
            Assert.NotEqual(0, request.StatusCode);
            Assert.Null(request.Text);
            Assert.StartsWith(expected, request.Error);
        }
    }

    /// <summary>
    /// HttpListener takes the length as a number and throws on a negative one, so these header
    /// values need the raw server.
    /// </summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("-1")]
    [InlineData("twelve")]
    [InlineData("12 13")]
    public void AContentLengthThatIsNotALengthIsRefusedAtOnce(string length)
    {
        // The server sends a few body bytes and then keeps the connection open, as a stalled one would.
        using var raw = new RawHttpServer($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\n\r\n{{\"a\":1}}");
        var request = new HttpGetRequest(raw.BaseUrl + "config", TimeSpan.FromSeconds(10));
        WaitUntilDone(request);

        Assert.True(request.Refused, request.Error);
        // The connection stays open, so a client that waited for the rest of the body would time
        // out instead.
        Assert.False(request.TimedOut);
        Assert.False(request.Succeeded);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal($"Content-Length '{length}' is not a length in bytes", request.Error);
    }

    /// <summary>
    /// Polls every 10 ms for up to 1,000 rounds, then fails the test, so a request that never ends
    /// cannot hang the run.
    /// </summary>
    private static void WaitUntilDone(HttpGetRequest request)
    {
        for (int waited = 0; !request.IsDone && waited < 10_000; waited += 10)
        {
            Thread.Sleep(10);
        }

        Assert.True(request.IsDone, "request did not finish within 10 s");
    }

    /// <summary>
    /// Redirects and unending bodies return from their own branch; the other cases set body and
    /// share the sending code at the end. Each delay and write takes the stopping token, so a
    /// waiting handler can be cancelled.
    /// </summary>
    private static async Task Respond(HttpListenerContext context, CancellationToken stopping)
    {
        HttpListenerResponse response = context.Response;
        byte[] body;
        string path = context.Request.Url.AbsolutePath;
        if (path.StartsWith("/hop/"))
        {
            int left = int.Parse(path["/hop/".Length..]);
            if (left > 0)
            {
                response.StatusCode = 302;
                // The location is relative: "2" sent from /hop/3 resolves to /hop/2. At 0 the path
                // is rewritten to /arrived and answered below.
                response.RedirectLocation = (left - 1).ToString();
                return;
            }

            path = "/arrived";
        }

        switch (path)
        {
            case "/arrived":
                body = Encoding.UTF8.GetBytes("arrived");
                break;
            case "/to-ftp":
                response.StatusCode = 302;
                response.RedirectLocation = "ftp://127.0.0.1/config";
                return;
            case "/to-file":
                response.StatusCode = 301;
                response.RedirectLocation = "file:///etc/passwd";
                return;
            case "/exact":
                body = Encoding.UTF8.GetBytes(ExactBody);
                break;
            case "/declared":
                // Declares 1.2 GB, sends 10 bytes and then waits 30 s, longer than the client's 10
                // s timeout. Only a client that refuses on the header alone finishes without
                // timing out.
                response.ContentLength64 = 1_200_000_000;
                await response.OutputStream.WriteAsync(new byte[10], stopping);
                await Task.Delay(30_000, stopping);
                return;
            case "/endless":
                // No length is declared, so the client has to count as it reads: 32 pieces of 8192
                // bytes make exactly 262144, and the next one goes over.
                await Endless(response, new byte[8192], stopping);
                return;
            case "/gzip-bomb":
                response.AddHeader("Content-Encoding", "gzip");
                // Ten megabytes of zeros pack to far less than the limit, so only a count of the
                // unpacked bytes can catch this body.
                body = Gzip(new byte[10 * 1024 * 1024]);
                break;
            case "/tiny-members":
                response.AddHeader("Content-Encoding", "gzip");
                // Each piece is a complete gzip member that unpacks to one byte but has at least
                // 18 bytes of header and trailer. The received bytes thus grow much faster than
                // the unpacked ones, and a limit on unpacked bytes alone would react late.
                await Endless(response, Gzip(new byte[] { 32 }), stopping);
                return;
            case "/gzip":
                response.AddHeader("Content-Encoding", "gzip");
                body = Gzip(Encoding.UTF8.GetBytes("hello, gzip"));
                break;
            case "/huge-404":
                response.StatusCode = 404;
                body = new byte[1024 * 1024];
                break;
            case "/ok":
                body = Encoding.UTF8.GetBytes("hello, wörld");
                break;
            case "/bom":
                // The preamble is the UTF-8 byte order mark, which the client has to strip.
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

        // Counted in bytes after encoding or packing, and set before the write because the headers
        // go out with the first body bytes.
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body, stopping);
    }

    /// <summary>Exactly the 256 KB a body may have.</summary>
    private static readonly string ExactBody = new string('x', 256 * 1024);

    private static byte[] Gzip(byte[] data)
    {
        using var packed = new MemoryStream();
        // The inner using must end before ToArray, since GZipStream writes its last data and
        // trailer when disposed.
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.Optimal))
        {
            gzip.Write(data);
        }

        return packed.ToArray();
    }

    /// <summary>A chunked body that never ends: the piece again and again until the client goes away.</summary>
    private static async Task Endless(HttpListenerResponse response, byte[] piece, CancellationToken stopping)
    {
        response.SendChunked = true;
        // Ends through the token, or through a write that throws once the client has closed the
        // connection.
        while (!stopping.IsCancellationRequested)
        {
            await response.OutputStream.WriteAsync(piece, stopping);
        }
    }
}
